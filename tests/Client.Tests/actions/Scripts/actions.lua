-- The action surface scripts use, pinned from Lua. Each function is one test, run as a coroutine on the
-- headless host: wait(n) lets n frames of a quarter second run.
local V = CS.Vireo.Actions
local Vector3 = CS.System.Numerics.Vector3
local SceneObject = CS.Platform.Scene.SceneObject
local Ext = V.SceneObjectExt
local tests = {}

local function wait(n)
  for _ = 1, (n or 1) do coroutine.yield() end
end

local function near(actual, expected, what)
  if math.abs(actual - expected) > 1e-4 then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

local function eq(actual, expected, what)
  if actual ~= expected then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

function tests.a_sequence_built_in_lua_moves_then_calls_back()
  local go = SceneObject("lua-target")
  local called = 0
  local seq = V.Sequence.Create(V.MoveBy.Create(0.5, Vector3(8, 0, 0)), V.CallFunc.Create(function() called = called + 1 end))
  seq:AddAction(V.MoveTo.Create(0.5, Vector3(8, 4, 0), false))
  local returned = Ext.RunAction(go, seq)
  eq(returned, seq, "RunAction returns the action")
  wait(2)
  near(go.transform.localPosition.X, 8, "x after the first move")
  eq(called, 1, "callback in the frame the move ended")
  wait(2)
  near(go.transform.position.Y, 4, "world y after the second move")
  eq(seq.Done, true, "done")
end

function tests.lua_action_receives_progress_and_target()
  local go = SceneObject("lua-progress")
  local seen = {}
  local seenTarget
  Ext.RunAction(go, V.LuaAction.Create(1, function(progress, target)
    seen[#seen + 1] = progress
    seenTarget = target
  end))
  wait(4)
  eq(#seen, 4, "one call per frame")
  near(seen[1], 0.25, "first progress")
  eq(seen[4], 1, "last progress is exactly 1")
  eq(seenTarget, go, "the target object")
end

function tests.numberic_and_easing_wrappers()
  local go = SceneObject("lua-number")
  local values = {}
  Ext.RunAction(go, V.EaseQuadIn.Create(V.Numberic.Create(1, 0, 100, function(cur) values[#values + 1] = cur end)))
  wait(2)
  near(values[1], 6.25, "quad in at a quarter")
  near(values[2], 25, "quad in at a half")
  local back = V.EaseBackInOut.Create(V.DelayTime.Create(2))
  eq(back.Duration, 2, "wrapper duration")
  local elastic = V.EaseElasticOut.Create(V.DelayTime.Create(1), 0.5)
  eq(elastic.Duration, 1, "optional period")
end

function tests.tags_pause_and_repeat_counts()
  local manager = V.ActionManager.Instance
  local a, b = SceneObject("lua-a"), SceneObject("lua-b")
  local ticks = 0
  local rep = V.Repeat.Create(V.CallFunc.Create(function() ticks = ticks + 1 end), -1)
  rep.TagId = 42
  Ext.RunAction(a, rep)
  local move = Ext.RunAction(b, V.MoveBy.Create(1, Vector3(0, 4, 0)))
  move.TagId = 42
  wait(2)
  eq(ticks, 2, "forever repeats once a frame")
  manager.Pause = true
  wait(3)
  eq(ticks, 2, "paused")
  near(move.Elapsed, 0.5, "elapsed kept while paused")
  manager.Pause = false
  manager:StopAllActionsByTagId(42)
  eq(rep.Done and move.Done, true, "stopped by tag on both targets")
  local counted = V.Repeat.Create(V.DelayTime.Create(0), 3)
  eq(counted.times, 3, "times reads the count")
  counted.times = 1
  Ext.RunAction(a, counted)
  wait(1)
  eq(counted.Done, true, "one repetition left")
  Ext.StopAllActionsByTagId(b, 1)
  Ext.StopAllActions(a)
end

function tests.an_action_started_from_a_callback_runs_from_the_next_frame()
  local go = SceneObject("lua-chain")
  local inner
  Ext.RunAction(go, V.CallFunc.Create(function()
    inner = Ext.RunAction(go, V.ScaleTo.Create(0.5, Vector3(3, 3, 3)))
  end))
  wait(1)
  eq(inner.Done, false, "started, not yet stepped")
  near(go.transform.localScale.X, 1, "untouched in the frame it was started")
  wait(2)
  near(go.transform.localScale.X, 3, "scaled")
end

function tests.every_factory_is_reachable()
  local v = Vector3(1, 1, 1)
  local q = CS.System.Numerics.Quaternion(0, 0, 0, 1)
  local c = CS.Platform.Mathematics.Color(1, 0, 0, 1)
  local made = {
    V.MoveBy.Create(1, v), V.MoveTo.Create(1, v), V.ScaleBy.Create(1, v), V.ScaleTo.Create(1, v),
    V.RotateBy.Create(1, v), V.RotateTo.Create(1, v), V.RotateTo.Create(1, q), V.JumpBy.Create(1, v, 2, 3),
    V.JumpTo.Create(1, v, 2, 3, false), V.BezierTo.Create(1, v, v), V.FadeTo.Create(1, 0.5), V.FadeIn.Create(1),
    V.FadeOut.Create(1), V.Fade2dSpriteTo.Create(1, 0.5), V.Fade2dSpriteIn.Create(1), V.Fade2dSpriteOut.Create(1),
    V.TintBy.Create(1, c), V.TintTo.Create(1, c), V.Visible.Create(true), V.VisibleToggle.Create(),
    V.Active.Create(true), V.ActiveToggle.Create(), V.RemoveSelf.Create(), V.RemoveSelf.Create(true),
    V.DelayTime.Create(1), V.Parallel.Create(V.DelayTime.Create(1), V.DelayTime.Create(2)),
  }
  for i, action in ipairs(made) do
    eq(action.Done, false, "factory " .. i)
  end
  local inner = V.DelayTime.Create(1)
  local eases = {
    "EaseIn", "EaseOut", "EaseInOut", "EaseQuadIn", "EaseQuadOut", "EaseQuadInOut", "EaseCubicIn", "EaseCubicOut",
    "EaseCubicInOut", "EaseQuartIn", "EaseQuartOut", "EaseQuartInOut", "EaseQuintIn", "EaseQuintOut",
    "EaseQuintInOut", "EaseSinIn", "EaseSinOut", "EaseSinInOut", "EaseExpoIn", "EaseExpoOut", "EaseExpoInOut",
    "EaseCircIn", "EaseCircOut", "EaseCircInOut", "EaseElasticIn", "EaseElasticOut", "EaseElasticInOut",
    "EaseBackIn", "EaseBackOut", "EaseBackInOut", "EaseBounceOut", "EaseBounceIn", "EaseBounceInOut",
  }
  for _, name in ipairs(eases) do
    eq(V[name].Create(inner).Duration, 1, name)
  end
  eq(V.Parallel.Create(V.DelayTime.Create(1), V.DelayTime.Create(2)).Duration, 2, "parallel duration")
end

function tests.the_manager_starts_stops_and_actions_reset()
  local manager = V.ActionManager.Instance
  local go = SceneObject("lua-manager")
  local move = manager:StartAction(go, V.MoveBy.Create(0.5, Vector3(2, 0, 0)))
  eq(move:GetTarget(), go, "target")
  wait(2)
  eq(move.Done, true, "finished")
  move:reset()
  eq(move.Done, false, "reset")
  eq(move.Elapsed, 0, "elapsed reset")
  manager:StartAction(go, move)
  wait(2)
  near(go.transform.localPosition.X, 4, "ran again from where it stood")
  local tagged = manager:StartAction(go, V.DelayTime.Create(5))
  tagged.TagId = 9
  local other = manager:StartAction(go, V.DelayTime.Create(5))
  manager:StopAllActionsByTagId(go, 9)
  eq(tagged.Done, true, "stopped by target and tag")
  eq(other.Done, false, "other tag runs on")
  manager:StopAllActions(go)
  eq(other.Done, true, "stopped by target")
end

function tests.remove_self_destroys_the_target()
  local go = SceneObject("lua-removed")
  Ext.RunAction(go, V.Sequence.Create(V.DelayTime.Create(0.25), V.RemoveSelf.Create()))
  wait(1)
  eq(go.IsDestroyed, true, "destroyed at the end of the frame")
end

return tests
