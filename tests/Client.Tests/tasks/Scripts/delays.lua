-- The delay surface scripts use, pinned from Lua. Each function is one test, run as a coroutine on the
-- headless host: wait(n) lets n frames of a quarter second run.
local V = CS.Vireo
local SceneObject = CS.Platform.Scene.SceneObject
local tests = {}

local function wait(n)
  for _ = 1, (n or 1) do coroutine.yield() end
end

local function eq(actual, expected, what)
  if actual ~= expected then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

function tests.wait_for_seconds_calls_back_once_after_the_time()
  V.DelayManager.OnInit()
  local manager = V.DelayManager.Instance
  local calls = 0
  local handle = manager:WaitForSeconds(0.5, function() calls = calls + 1 end)
  eq(handle.IsDone, false, "running")
  wait(1)
  eq(calls, 0, "not yet")
  wait(1)
  eq(calls, 1, "called after half a second")
  eq(handle.IsDone, true, "finished")
  wait(2)
  eq(calls, 1, "once")
end

function tests.a_delay_bound_to_a_target_dies_with_it()
  V.DelayManager.OnInit()
  local manager = V.DelayManager.Instance
  local go = SceneObject("delay-target")
  local called = false
  manager:WaitForSeconds(1, function() called = true end, go)
  eq(go:GetComponent("Dalay") ~= nil, true, "runner added to the target")
  wait(1)
  CS.Platform.Scene.EngineObject.Destroy(go)
  wait(6)
  eq(called, false, "never called")
end

function tests.stop_and_stop_all_cancel_delays()
  V.DelayManager.OnInit()
  local manager = V.DelayManager.Instance
  local go = SceneObject("delay-stops")
  local calls = 0
  local count = function() calls = calls + 1 end
  local own = manager:WaitForSeconds(0.25, count)
  manager:Stop(own)
  local bound = manager:WaitForSeconds(0.25, count, go)
  manager:Stop(bound, go)
  manager:WaitForSeconds(0.25, count, go)
  manager:WaitForEndOfFrame(count, go)
  manager:StopAll(go)
  manager:WaitForSeconds(0.25, count)
  manager:StopAll()
  manager:StopAll(SceneObject("without-runner"))
  wait(2)
  eq(calls, 0, "every delay stopped")
end

function tests.end_of_frame_calls_come_in_the_same_frame()
  V.DelayManager.OnInit()
  local frame = CS.Platform.Timing.Time.frameCount
  local calledIn
  V.DelayManager.Instance:WaitForEndOfFrame(function() calledIn = CS.Platform.Timing.Time.frameCount end)
  wait(1)
  eq(calledIn, frame + 1, "called at the end of the next frame run")
end

function tests.invoke_delay_helper_delays_and_runs_when_enabled()
  local helper = V.InvokeDelayHelper.Create()
  eq(helper.sceneObject.Name, "InvokeDelayHelper", "object name")
  local order = {}
  helper:InvokeDelay(0.25, function() order[#order + 1] = "delay" end)
  helper:InvokeEndOfFrame(function() order[#order + 1] = "end" end)
  local stopped = helper:InvokeDelay(0.25, function() order[#order + 1] = "stopped" end)
  helper:StopDelay(stopped)
  helper:RunWhenEnabled(function() order[#order + 1] = "now" end)
  helper:RunWhenEnabled(nil)
  wait(1)
  eq(table.concat(order, ","), "now,delay,end", "order")

  local idle = SceneObject("idle")
  local queued = idle:AddComponent(typeof(V.InvokeDelayHelper))
  idle:SetActive(false)
  local runs = 0
  queued:RunWhenEnabled(function() runs = runs + 1 end)
  eq(runs, 0, "queued while inactive")
  idle:SetActive(true)
  eq(runs, 1, "run when enabled")
  idle:SetActive(false)
  idle:SetActive(true)
  eq(runs, 1, "once")
  queued:InvokeDelay(10, function() runs = runs + 1 end)
  queued:StopAllDelay()
  wait(1)
end

return tests
