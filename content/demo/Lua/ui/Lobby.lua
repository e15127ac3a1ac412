-- The lobby: the player's balance, the news line (a script the content update replaces) and the machine entry.
local CS = CS
local App = g_App

local Lobby = {}
Lobby.__index = Lobby

function Lobby.New(ctrl)
  return setmetatable({ ctrl = ctrl }, Lobby)
end

function Lobby:OnOpen()
  local news = require("game.News")
  self.news.text = news.text
  self.status.text = ""
  if App.UpdateReport and #App.UpdateReport.rejected > 0 then
    self.status.text = "Some downloaded content failed its checksum and was not used."
  end
  self:ShowBalance()
  App.Sound:PlayBGM("lobby")
  -- Marquee lights round the machine panel, stepped by scheduler tasks.
  self.marquee = require("ui.Marquee").Start(self.play.transform.parent)
  if App.Guide then App.Guide.Reached("lobby") end
  -- Screen effects: PLAY greys and the blurred "server unreachable" dialog shows while offline.
  self.effects = require("ui.Effects").Lobby(self)
end

function Lobby:OnClose()
  if self.marquee then self.marquee:Stop() end
  if self.effects then self.effects:Stop() end
end

function Lobby:ShowBalance()
  self.balance.text = "Coins " .. App.FormatCoins(App.PlayerData.balance or 0)
end

function Lobby:OnPlay()
  if App.MachineState then return end
  App.MachineState = App.Open("Machine")
  App.Close(App.LobbyState)
  App.LobbyState = nil
end

return Lobby
