-- The tutorial for a new player: the manager and overlay of guide/guide.template, whose steps highlight the
-- lobby's PLAY, then the machine's + and SPIN. Progress is kept per player id, so a restart shows nothing more
-- and another player id starts over. Windows call Guide.Reached(place) when they are ready for a step.
local CS = CS
local Ext = CS.Ext
local App = g_App

local Guide = {}

-- The stored player is a number: a numeric id is used as it is, any other id is hashed.
function Guide.PlayerNumber(id)
  local number = math.tointeger(tonumber(id))
  if number and number >= 0 and number < 0x7FFFFFFF then return number end
  local hash = 5381
  for i = 1, #id do hash = (hash * 33 + id:byte(i)) % 0x7FFFFFFF end
  return hash
end

function Guide.Start(playerId)
  local loader = CS.Vireo.StaticAssetLoader.Load("guide/guide.template", nil, CS.Vireo.LoaderMode.Sync)
  local guide = CS.Vireo.TemplateCopies.Instantiate(loader.TheAsset)
  CS.Platform.Scene.EngineObject.DontDestroyOnLoad(guide)
  guide:SetActive(true)
  Guide.manager = Ext.GuideManager.Instance
  Guide.manager:CheckID(Guide.PlayerNumber(playerId))
end

-- A window is on screen: the step for that place (if it is due) shows once its controls are drawn.
function Guide.Reached(place)
  if not Guide.manager then return end
  App.After(0, function() Guide.manager:Check(Ext.GuideType.Params, { place }) end)
end

return Guide
