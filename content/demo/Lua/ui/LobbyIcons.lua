-- Over the lobby: its machines (game/Machines.lua) as a row of LobbyIcons in the lobby's middle panel, which
-- UILobbyMiddleAdapter keeps fitted to any screen shape. An entry without open, or not available, is locked: its badge shows and it
-- is greyed (LobbyIcon:IsLock and the entry's ToGray); a click on an open one opens its machine. The row takes the
-- place of the lobby's machine pages. Opened and closed by the lobby (ui/Lobby.lua).
local CS = CS
local V = CS.Vireo
local Text = CS.Platform.UI.Text
local Button = CS.Platform.UI.Button
local ToGray = CS.Vireo.UI.ToGray
local Vector2 = CS.System.Numerics.Vector2
local App = g_App

-- In the panel's 1920 x 1080 units: the row's room beside the lobby's middle column, the gap, the widest entry.
local ROW_WIDTH, GAP, MAX_WIDTH, LEFT = 430, 15, 240, 5

local LobbyIcons = {}
LobbyIcons.__index = LobbyIcons

function LobbyIcons.New(ctrl)
  return setmetatable({ ctrl = ctrl, entries = {} }, LobbyIcons)
end

local function setText(entry, child, value)
  entry.transform:Find(child):GetComponent(typeof(Text)).text = value or ""
end

function LobbyIcons:OnOpen()
  local machines = require("game.Machines")
  local width = math.min(MAX_WIDTH, (ROW_WIDTH - (#machines - 1) * GAP) / math.max(1, #machines))
  for i, machine in ipairs(machines) do
    local entry = V.TemplateCopies.InstantiateUnder(self.entry, self.entry.transform.parent)
    entry.Name = "Entry_" .. machine.id
    local rt = entry.transform
    rt.anchoredPosition = Vector2(LEFT + (i - 1) * (width + GAP), 0)
    rt.sizeDelta = Vector2(width, rt.sizeDelta.Y)
    entry:SetActive(true)
    setText(entry, "Name", machine.title)
    setText(entry, "Kind", machine.kind)
    local locked = machine.open == nil or not machine.available()
    entry:GetComponent(typeof(V.LobbyIcon)):IsLock(locked)
    entry:GetComponent(typeof(ToGray)).Bright = not locked
    local button = entry:GetComponent(typeof(Button))
    button.interactable = not locked
    button.onClick:AddListener(function() if machine.open then machine.open() end end)
    self.entries[i] = entry
  end
  self.pages = App.LobbyWindow and App.LobbyWindow.machines
  if self.pages then self.pages.sceneObject:SetActive(false) end
end

function LobbyIcons:OnClose()
  if self.pages and not V.ObjectExt.IsNull(self.pages) then self.pages.sceneObject:SetActive(true) end
end

return LobbyIcons
