-- The loading window: reaches the game server (retrying while it is down), runs the content update with a
-- progress bar, then opens the lobby, as the step chain of game/LoadingChain.
local App = g_App

local Loading = {}
Loading.__index = Loading

function Loading.New(ctrl)
  return setmetatable({ ctrl = ctrl }, Loading)
end

function Loading:OnOpen()
  self.progressFill.fillAmount = 0
  self.version.text = "player " .. App.PlayerData.playerId .. " · server " .. App.server.ws
  -- The whole sequence (connect, log in, update, check, lobby) is one step chain.
  self.chain = require("game.LoadingChain").Start(self)
end

function Loading:onCloseStart() self.closed = true end
function Loading:OnClose() self.closed = true end

return Loading
