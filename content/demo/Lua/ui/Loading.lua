-- The loading window: reaches the game server (retrying while it is down), runs the content update with a
-- progress bar, then opens the lobby.
local CS = CS
local Log = CS.Vireo.Log
local App = g_App

local RETRY_SECONDS = 3

local Loading = {}
Loading.__index = Loading

function Loading.New(ctrl)
  return setmetatable({ ctrl = ctrl }, Loading)
end

function Loading:OnOpen()
  self.progressFill.fillAmount = 0
  self.version.text = "player " .. App.PlayerData.playerId .. " · server " .. App.server.ws
  self:Connect()
end

function Loading:Connect()
  self.status.text = "Connecting to the game server…"
  App.Net.Connect(function(ok, reason)
    if self.closed then return end
    if not ok then
      self.status.text = string.format("The game server cannot be reached. Retrying in %d s…\n(%s)", RETRY_SECONDS, reason)
      Log.Warning("Loading: the game server cannot be reached (" .. tostring(reason) .. "); retrying in " .. RETRY_SECONDS .. " s")
      App.After(RETRY_SECONDS, function() if not self.closed then self:Connect() end end)
      return
    end
    App.PlayerData.balance = App.Net.balance
    self.progressFill.fillAmount = 0.1
    self:RunUpdate()
  end)
end

function Loading:RunUpdate()
  require("game.Update").Run(App.server.content, {
    status = function(text) self.status.text = text end,
    progress = function(done, total)
      if total > 0 then self.progressFill.fillAmount = 0.1 + 0.9 * done / total end
    end,
    done = function(report)
      if report.failed then
        self.status.text = "The content update failed (" .. report.failed .. "). Retrying in " .. RETRY_SECONDS .. " s…"
        Log.Warning("Loading: the content update from " .. App.server.content .. " failed (" .. tostring(report.failed) .. "); retrying in " .. RETRY_SECONDS .. " s")
        App.After(RETRY_SECONDS, function() if not self.closed then self:RunUpdate() end end)
        return
      end
      App.UpdateReport = report
      self.progressFill.fillAmount = 1
      local text = string.format("Content ready: %d %s updated", #report.updated, #report.updated == 1 and "file" or "files")
      if #report.rejected > 0 then
        text = text .. string.format(", %d rejected (bad checksum; packaged copy kept)", #report.rejected)
      end
      self.status.text = text
      Log.Info("Loading: " .. text)
      CS.Ext.Helper.PushLuaLogToWeb("loading-done updated=" .. #report.updated .. " rejected=" .. #report.rejected)
      App.After(0.3, function()
        App.LobbyState = App.Open("Lobby")
        App.Close(App.LoadingState)
      end)
    end,
  })
end

function Loading:onCloseStart() self.closed = true end
function Loading:OnClose() self.closed = true end

return Loading
