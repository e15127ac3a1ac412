-- The lobby: the player's balance, the news line (a script the content update replaces) and the machine entry.
local CS = CS
local App = g_App

local Lobby = {}
Lobby.__index = Lobby

function Lobby.New(ctrl)
  return setmetatable({ ctrl = ctrl }, Lobby)
end

function Lobby:OnOpen()
  self.lists = require("ui.LobbyLists").Attach(self)
  -- the three machines on the lobby's pages, each with its PLAY: game/Machines.lua
  require("game.Machines").Attach(self)
  local news = require("game.News")
  self.news.text = news.text
  self.status.text = ""
  if App.UpdateReport and #App.UpdateReport.rejected > 0 then
    self.status.text = "Some downloaded content failed its checksum and was not used."
  end
  self:ShowBalance()
  App.Sound:PlayBGM("lobby")
  require("game.MachinePicture").Show(self.ctrl.transform, "Machine")
  -- Marquee lights round the machine panel, stepped by scheduler tasks.
  self.marquee = require("ui.Marquee").Start(self.play.transform.parent)
  -- Settings and localisation hook: tables the update changed reload, the labels follow the language switch,
  -- and the notice board window carries the switch.
  App.Settings.AfterUpdate(App.UpdateReport)
  App.Lang.Attach(self.ctrl)
  App.BillboardState = App.BillboardState or App.Open("Billboard")
  if App.Guide then App.Guide.Reached("lobby") end
  -- the shop bar (SHOP, Copy ID, notices) over the lobby: ui/ShopBar.lua
  App.LobbyWindow = self
  App.ShopBarState = App.Open("ShopBar")
  -- the machine entries as LobbyIcons (ui/LobbyIcons.lua, game/Machines.lua)
  App.LobbyIconsState = App.Open("LobbyIcons")
  -- Screen effects: PLAY greys and the blurred "server unreachable" dialog shows while offline.
  self.effects = require("ui.Effects").Lobby(self)
end

function Lobby:OnClose()
  if self.marquee then self.marquee:Stop() end
  if App.LobbyWindow == self then App.LobbyWindow = nil end
  if App.ShopBarState then App.Close(App.ShopBarState) App.ShopBarState = nil end
  if App.LobbyIconsState then App.Close(App.LobbyIconsState) App.LobbyIconsState = nil end
  if self.effects then self.effects:Stop() end
end

function Lobby:ShowBalance()
  self.balance.text = "Coins " .. App.FormatCoins(App.PlayerData.balance or 0)
end

function Lobby:OnPlay()
  if App.MachineState or App.MachineScene.IsLoading() then return end
  if App.BillboardState then App.Close(App.BillboardState) App.BillboardState = nil end
  -- Scene hook: the machine window opens in its own scene (sets App.MachineState once it is open).
  App.MachineScene.Open()
  App.Close(App.LobbyState)
  App.LobbyState = nil
end

return Lobby
