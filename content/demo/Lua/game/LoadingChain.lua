-- The loading sequence as one step chain: connect, wait for the login (with a time-out), fetch the content index
-- and the changed files, check the downloaded files' checksums on a worker, open the lobby. The status line shows
-- the step in progress. A step that fails shows why and lets the later steps pass by; the whole chain runs again
-- a few seconds later.
local CS = CS
local Log = CS.Vireo.Log
local VAsync = CS.Vireo.VAsync
local Time = CS.Platform.Timing.Time
local App = g_App

local RETRY_SECONDS = 3
local CONNECT_TIMEOUT = 10
local UPDATE_TIMEOUT = 120
local STEPS = 5

local LoadingChain = {}

--- Starts the sequence for the loading window (its status line and progress bar); returns the chain.
function LoadingChain.Start(window)
  local run = {}
  local check = CS.Ext.DownloadCheck()
  local function live() return not run.failed and not window.closed end
  local function show(step, text)
    window.status.text = string.format("%d/%d · %s", step, STEPS, text)
  end
  local function fail(text)
    run.failed = true
    window.status.text = text
    App.After(RETRY_SECONDS, function()
      if not window.closed then window.chain = LoadingChain.Start(window) end
    end)
  end

  local chain = VAsync.Start(function()
    show(1, "Connecting to the game server…")
    App.Net.Connect(function(ok, reason) run.connected, run.reason, run.answered = ok, reason, true end)
  end)

  -- The waits' time-outs are real seconds: a headless run's frames pass game time far faster than the network.
  local function within(seconds)
    local deadline = Time.realtimeSinceStartup + seconds
    return function() return Time.realtimeSinceStartup <= deadline end
  end
  local connecting, updating

  chain:Then(function()
      connecting = within(CONNECT_TIMEOUT)
      if live() then show(2, "Waiting for the game server…") end
    end)
    :When(function() return run.answered or not live() or not connecting() end, math.huge)
    :Then(function()
      if not live() then return end
      if not run.connected then
        local reason = run.reason or ("no answer within " .. CONNECT_TIMEOUT .. " s")
        Log.Warning("Loading: the game server cannot be reached (" .. tostring(reason) .. "); retrying in " .. RETRY_SECONDS .. " s")
        fail(string.format("The game server cannot be reached. Retrying in %d s…\n(%s)", RETRY_SECONDS, reason))
        return
      end
      App.PlayerData.balance = App.Net.balance
      window.progressFill.fillAmount = 0.1
      show(3, "Checking for new content…")
      updating = within(UPDATE_TIMEOUT)
      require("game.Update").Run(App.server.content, {
        status = function(text) if live() then show(3, text) end end,
        progress = function(done, total)
          if total > 0 and live() then window.progressFill.fillAmount = 0.1 + 0.8 * done / total end
        end,
        done = function(report) run.report = report end,
      })
    end)
    :When(function() return run.report ~= nil or not live() or (updating and not updating()) end, math.huge)
    :Then(function()
      if not live() then return end
      local report = run.report
      if not report or report.failed then
        local why = report and report.failed or ("no answer within " .. UPDATE_TIMEOUT .. " s")
        Log.Warning("Loading: the content update from " .. App.server.content .. " failed (" .. tostring(why) .. "); retrying in " .. RETRY_SECONDS .. " s")
        fail("The content update failed (" .. why .. "). Retrying in " .. RETRY_SECONDS .. " s…")
        return
      end
      for _, task in ipairs(report.saved) do check:Add(task.path, task.crc) end
      show(4, string.format("Checking %d downloaded %s…", check.Count, check.Count == 1 and "file" or "files"))
    end)
  check:AppendTo(chain)
  chain:Then(function()
      if not live() then return end
      local report = run.report
      App.UpdateReport = report
      window.progressFill.fillAmount = 1
      local text = string.format("Content ready: %d %s updated", #report.updated, #report.updated == 1 and "file" or "files")
      if #report.rejected > 0 then
        text = text .. string.format(", %d rejected (bad checksum; packaged copy kept)", #report.rejected)
      end
      if not check.State.IsOk then
        text = text .. ", changed on disk since the download: " .. tostring(check.State.Param)
        Log.Warning("Loading: downloaded files no longer match their checksum: " .. tostring(check.State.Param))
      end
      show(5, text .. " — opening the lobby")
      Log.Info("Loading: " .. text)
      CS.Ext.Helper.PushLuaLogToWeb("loading-done updated=" .. #report.updated .. " rejected=" .. #report.rejected)
    end)
    :WaitForSeconds(0.3)
    :Then(function()
      if not live() then return end
      App.LobbyState = App.Open("Lobby")
      App.Close(App.LoadingState)
    end)
  return chain
end

return LoadingChain
