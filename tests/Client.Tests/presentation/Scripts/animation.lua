-- The keyframe animator as scripts use it, pinned from Lua. Each function is one test, run as a coroutine on the
-- headless host: wait(n) lets n frames of a quarter second run.
local A = CS.Platform.Animation
local R = CS.Platform.Rendering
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

local function near(actual, expected, what)
  if math.abs(actual - expected) > 1e-3 then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

local function event(time, text)
  local e = A.AnimationEvent()
  e.time = time
  e.functionName = "OnAnimationEventString"
  e.stringParameter = text
  return e
end

local function receiver(on, heard)
  local r = on:AddComponent(typeof(CS.Verso.AnimationEventLuaReceiver))
  r:SetLuaObject({ OnAnimationEventString = function(_, text) heard[#heard + 1] = text end })
end

function tests.a_clip_scales_its_object_and_its_events_reach_the_lua_table()
  local icon = SceneObject("lua-icon")
  local heard = {}
  receiver(icon, heard)
  local clip = A.AnimationClip("pulse")
  clip:SetCurve("", "localScale.x", R.AnimationCurve.Linear(0, 1, 1, 2), "")
  clip:AddEvent(event(0.5, "half"))
  local player = icon:AddComponent(typeof(A.Animation))
  player.clip = clip
  wait(1)
  near(icon.transform.localScale.X, 1.25, "a quarter of the way")
  eq(#heard, 0, "nothing yet")
  wait(3)
  eq(table.concat(heard, ","), "half", "the event once")
  eq(player.isPlaying, false, "a clip that does not loop ends")
end

function tests.a_trigger_moves_the_animator_and_an_unknown_one_is_refused_by_name()
  local icon = SceneObject("lua-reel-icon")
  local heard = {}
  receiver(icon, heard)
  local drop = A.AnimationClip("drop")
  drop:AddEvent(event(0, "landed"))
  drop.length = 0.5
  local controller = A.AnimatorController("icon")
  controller:AddParameter("Droped", A.AnimatorControllerParameterType.Trigger)
  controller:AddState("idle", nil, 1)
  controller:AddState("drop", drop, 1)
  controller:AddTransition("idle", "drop", "Droped", -1)
  controller:AddTransition("drop", "idle", "", 1)
  local animator = icon:AddComponent(typeof(A.Animator))
  animator.runtimeAnimatorController = controller
  eq(animator.parameterCount, 1, "one parameter")
  animator:SetTrigger("Droped")
  wait(1)
  eq(animator.currentStateName, "drop", "the trigger's transition")
  wait(1)
  eq(table.concat(heard, ","), "landed", "the drop clip's event")
  wait(2)
  eq(animator.currentStateName, "idle", "back after the exit time")
  local ok, err = pcall(function() animator:SetTrigger("Dropped") end)
  eq(ok, false, "refused")
  eq(string.find(tostring(err), "'Dropped' is not in the parameter list", 1, true) ~= nil, true, tostring(err))
end

return tests
