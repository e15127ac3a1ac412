-- The frame-task surface scripts use, pinned from Lua: step chains, scheduler tasks, pools, the routine state
-- record and a window's state machine. Each function is one test, run as a coroutine on the headless host:
-- wait(n) lets n frames of a quarter second run.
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

-- A task as a table: MoveNext steps it, Current is what it yielded (nil: the next pass).
local function counter(limit, log)
  local task = { n = 0 }
  function task:MoveNext()
    self.n = self.n + 1
    log[#log + 1] = self.n
    return self.n < limit
  end
  return task
end

function tests.a_chain_runs_its_steps_in_order_across_frames()
  local order = {}
  local chain = V.VAsync.Start(function() order[#order + 1] = "start" end)
    :WaitForFrames(2)
    :Then(function() order[#order + 1] = "after frames" end)
    :WaitForSeconds(0.5)
    :Then(function() order[#order + 1] = "after seconds" end)
  eq(table.concat(order, ","), "start", "only the first step ran")
  -- Finished is set each time the chain runs dry, here by the first step, and never cleared.
  eq(chain.IsFinished, true, "set by the first step")
  wait(2)
  eq(table.concat(order, ","), "start,after frames", "after two frames")
  wait(2)
  eq(table.concat(order, ","), "start,after frames,after seconds", "after half a second")
  eq(chain.IsFinished, true, "still set")
end

function tests.when_waits_for_a_condition_and_goes_on_after_its_time_out()
  local ready, order = false, {}
  V.VAsync.Start():When(function() return ready end):Then(function() order[#order + 1] = "ready" end)
  V.VAsync.Start():Until(function() return false end, 0.5):Then(function() order[#order + 1] = "timed out" end)
  wait(3)
  eq(table.concat(order, ","), "timed out", "the time-out went on to the next step")
  ready = true
  wait(1)
  eq(table.concat(order, ","), "timed out,ready", "the condition held")
end

function tests.a_routine_step_takes_a_table_standing_for_a_routine()
  local log, done = {}, false
  local chain = V.VAsync.Start():Routine(counter(3, log)):Then(function() done = true end)
  eq(#log, 1, "first step inside the call")
  wait(2)
  eq(done, true, "continued when the routine ended")
  local finish = chain:WaitFinish()
  eq(finish.IsDone, true, "a finished chain's wait ends at once")
end

function tests.thread_refuses_a_lua_function()
  local chain = V.VAsync.Start()
  local ok, err = pcall(function() chain:Thread(function() end) end)
  eq(ok, false, "refused")
  eq(string.find(tostring(err), "worker thread", 1, true) ~= nil, true, "the error says why: " .. tostring(err))
  ok = pcall(function() chain:Thread(function() end, 5) end)
  eq(ok, false, "the form with an argument is refused too")
  local ran = false
  chain:Then(function() ran = true end)
  eq(ran, true, "the chain is not disturbed")
end

function tests.main_thread_calls_run_in_the_next_frame()
  local ran = 0
  V.VAsync.AddMainThreadCall(function() ran = ran + 1 end)
  eq(ran, 0, "not at once")
  wait(1)
  eq(ran, 1, "once, in the next frame")
  eq(V.VAsyncManager.Instance.sceneObject.Name, "[AsyncManager]", "the manager's object")
end

function tests.the_routine_state_record()
  local state = V.CRoutineState()
  eq(state.IsOk, true, "ok at creation")
  eq(state.Param, nil, "no value at creation")
  state.IsOk = false
  state.Param = "why"
  eq(state.IsOk, false, "written")
  eq(state.Param, "why", "written")
end

function tests.fiber_tasks_run_each_pass_and_can_be_paused_and_killed()
  local fiber = V.CFiber.Instance
  eq(fiber.sceneObject.Name, "CFiber", "made on demand")
  local log, other = {}, {}
  local id = fiber:PlayTask(counter(100, log))
  local second = fiber:PlayTask(counter(100, other))
  eq(#log, 1, "first step inside PlayTask")
  wait(2)
  eq(#log, 3, "one step a frame")
  eq(fiber:PauseTask(id), true, "paused")
  wait(2)
  eq(#log, 3, "a paused task is skipped")
  eq(fiber:ResumeTask(id), true, "resumed")
  wait(1)
  eq(#log, 4, "runs again")
  eq(fiber:KillTask(id), true, "killed")
  wait(2)
  eq(#log, 4, "a killed task never runs again")
  eq(#other, 8, "the other task ran on")
  eq(fiber:PauseTask(id), false, "an unknown id")
  fiber:KillTask(second)
  fiber.TimeScale = 2
  local fast = {}
  local quick = fiber:PlayTask(counter(100, fast))
  wait(1)
  eq(#fast, 3, "two passes a frame")
  fiber:KillTask(quick)
  eq(pcall(function() fiber.TimeScale = 0 end), false, "a time scale of 0 is refused")
  eq(fiber.TimeScale, 2, "and the scale stays")
  fiber.TimeScale = 1
end

function tests.fish_pools_hand_out_and_take_back_scene_objects()
  local Pool = CS.FishGame.ObjectPool
  local made, recycled = 0, 0
  Pool.CreatePool("dots", function()
    made = made + 1
    return SceneObject("dot" .. made)
  end, function() recycled = recycled + 1 end)
  local parent = SceneObject("row").transform
  local a = Pool.Spawn("dots", parent)
  local b = Pool.Spawn("dots", parent)
  eq(made, 2, "two made")
  eq(a.transform.parent, parent, "under the parent")
  Pool.Recycle(a)
  eq(recycled, 1, "the recycle callback saw it")
  eq(a.activeSelf, false, "idle objects are inactive")
  eq(Pool.Count("dots"), 1, "one idle")
  eq(Pool.Spawn("dots", parent), a, "handed out again")
  eq(made, 2, "none made")
  eq(Pool.Spawn("none", parent), nil, "no such pool")
  eq(pcall(function() Pool.CreatePool("", function() return SceneObject() end, nil) end), false, "an empty key is refused")
  Pool.Recycle(b)
  Pool.DestroyPool("dots")
end

function tests.template_pools_reuse_copies()
  local pool = V.ObjectPool.instance
  local template = SceneObject("bulb").transform
  pool:CreatePool(template)
  local copy = pool:Spawn(template)
  pool:Recycle(copy)
  eq(pool:Count(template), 1, "one idle copy")
  eq(pool:Spawn(template), copy, "the same copy")
end

function tests.a_window_state_machine_enters_and_breathes_its_states()
  local S = V.SlotMachineState
  local window = { log = {} }
  local function handler(name)
    return {
      OnEnter = function(self) self.log[#self.log + 1] = "enter " .. name end,
      OnExit = function(self) self.log[#self.log + 1] = "exit " .. name end,
    }
  end
  local handlers = { IDLE = handler("IDLE"), SPINNING = handler("SPINNING"), STOPPING = handler("STOPPING"),
    SHOWING_WIN = handler("SHOWING_WIN") }
  local breaths = 0
  handlers.SPINNING.OnBreathe = function() breaths = breaths + 1 end
  local states = SceneObject("machine"):AddComponent(typeof(V.SlotMachineStates))
  states:Begin(window, handlers, S.IDLE)
  states:SetState(S.SPINNING)
  eq(#window.log, 0, "a change waits for the next update")
  wait(2)
  eq(table.concat(window.log, ","), "exit IDLE,enter SPINNING", "changed at the update")
  eq(breaths, 2, "breathes every update")
  eq(states.CurState, S.SPINNING, "current state")
  handlers.SHOWING_WIN = nil
  local bad = SceneObject("bad"):AddComponent(typeof(V.SlotMachineStates))
  local ok, err = pcall(function() bad:Begin(window, handlers, S.IDLE) end)
  eq(ok, false, "a missing state handler is refused")
  eq(string.find(tostring(err), "SHOWING_WIN", 1, true) ~= nil, true, "the error names it: " .. tostring(err))
end

return tests
