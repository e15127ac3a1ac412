-- The machines the lobby offers, in the order it shows them: { id, title, kind, open, available }. open() leaves
-- the lobby for the machine; available() is false for a machine whose script is not in this content yet. An entry
-- without open is not playable yet: the lobby shows it locked and grey (ui/LobbyIcons.lua).
local App = g_App

local function always() return true end

-- Whether the content holds a script, asked without loading it (a failed require logs its loaders' errors).
local function hasScript(module)
  if package.loaded[module] then return true end
  local R = CS.Vireo.VResourceModule
  local path = string.lower(module:gsub("%.", "/")) .. ".txt"
  return R.ContainsResourceUrl(R.BundlesPathRelative .. R.GetAssetBundlePath(path))
end

-- A machine window opened in the lobby's scene, the lobby closed behind it.
local function leaveLobby()
  if App.BillboardState then App.Close(App.BillboardState) App.BillboardState = nil end
  if App.LobbyState then App.Close(App.LobbyState) App.LobbyState = nil end
end

local Machines = {
  {
    id = "fruit_tower", title = "Fruit Tower", kind = "5 reels · 3 rows · 5 lines", available = always,
    open = function() if App.LobbyWindow then App.LobbyWindow:OnPlay() end end,
  },
  {
    id = "fruit_roller", title = "Fruit Roller", kind = "roller reels · wild reels", available = always,
    open = function()
      if App.FruitRollerState then return end
      App.FruitRollerState = App.Open("FruitRoller")
      leaveLobby()
    end,
  },
  {
    id = "tower_giants", title = "Tower Giants", kind = "big icons over reels",
    available = function() return hasScript("ui.TowerGiants") end,
    open = function()
      local ok, giants = pcall(require, "ui.TowerGiants")
      if ok then giants.Open() else CS.Vireo.Log.Warning("Machines: Tower Giants cannot open: " .. tostring(giants)) end
    end,
  },
  { id = "coming_soon", title = "Coming soon", kind = "a new machine", available = function() return false end },
}

function Machines.Find(id)
  for _, entry in ipairs(Machines) do
    if entry.id == id then return entry end
  end
  return nil
end

--- Fills the lobby's machine pages from the list: names, kinds, and PLAY (greyed, "not yet available", for a
--- machine whose script is missing).
function Machines.Attach(lobby)
  local content = lobby.machines.transform:Find("Viewport/Content")
  local Text, Button = CS.Platform.UI.Text, CS.Platform.UI.Button
  for i, entry in ipairs(Machines) do
    local page = content:Find("Page" .. (i - 1))
    if page then
      local ready = entry.available()
      page:Find("Name"):GetComponent(typeof(Text)).text = entry.title
      page:Find("Kind"):GetComponent(typeof(Text)).text = ready and entry.kind or "not yet available"
      local play = page:Find("Play"):GetComponent(typeof(Button))
      play.interactable = ready
      if ready then play.onClick:AddListener(function() entry.open() end) end
    end
  end
end

return Machines
