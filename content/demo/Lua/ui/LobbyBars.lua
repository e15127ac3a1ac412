-- Equaliser bars beating in the lobby's corner (ui/lobby_bars.template from tools/DemoArt/make_lobby_bars.py):
-- a NoteBeat moves each bar to a new random height a few times a second, a faint reflection under each.
local CS = CS

local LobbyBars = {}

--- Puts the bars under the lobby window `root` (a transform), once per window.
function LobbyBars.Show(root)
  if root:Find("LobbyBars(Clone)") then return end
  local loader = CS.Vireo.StaticAssetLoader.Load("ui/lobby_bars.template", nil, CS.Vireo.LoaderMode.Sync)
  local bars = CS.Vireo.TemplateCopies.InstantiateUnder(loader.TheAsset, root)
  bars:SetActive(true)
  return bars
end

return LobbyBars
