-- The skeletal runtime and its controls as scripts use them, pinned from Lua. Each function is one test, run as a
-- coroutine on the headless host: wait(n) lets n frames of a quarter second run. `ctx` is a skeleton data asset
-- whose animations "two" (2 s) and "one" (1 s) each raise the event "coin" at their start.
local K = CS.Platform.Skeletal
local V = CS.Vireo
local SceneObject = CS.Platform.Scene.SceneObject
local RectTransform = CS.Platform.Scene.RectTransform
local tests = {}

local function wait(n)
  for _ = 1, (n or 1) do coroutine.yield() end
end

local function eq(actual, expected, what)
  if actual ~= expected then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

-- An object holding a skeleton graphic of the fixture, starting `start`, with `component` added before it wakes.
local function hero(asset, start, loop, component)
  local go = SceneObject("hero", typeof(RectTransform))
  go:SetActive(false)
  local graphic = go:AddComponent(typeof(K.SkeletonGraphic))
  graphic.skeletonDataAsset = asset
  graphic.startingAnimation = start or ""
  graphic.startingLoop = loop or false
  local added = component and go:AddComponent(typeof(component))
  go:SetActive(true)
  return go, graphic, added
end

function tests.a_graphic_plays_its_starting_animation_and_the_state_reports_to_lua(asset)
  local _, graphic = hero(asset, "one", false)
  local state = graphic.AnimationState
  eq(state.Data:FindAnimation("two").Duration, 2, "a duration looked up by name")
  local heard = {}
  state:Complete("+", function(entry) heard[#heard + 1] = "complete " .. entry.Animation.Name end)
  state:Event("+", function(entry, e) heard[#heard + 1] = e.Data.Name .. " " .. e.String end)
  local queued = state:AddAnimation(0, "two", true, 0)
  eq(queued.Delay, 1, "a delay of 0 waits for the end of the one before")
  wait(5)
  eq(table.concat(heard, ","), "coin one,complete one,coin two", "what the state raised")
  eq(state:GetCurrent(0).Animation.Name, "two", "the queued animation plays")
  eq(graphic.Skeleton:FindBone("root").Rotation > 0, true, "the skeleton is posed")
end

function tests.a_completion_callback_set_again_replaces_the_function_and_is_called_once(asset)
  local go, graphic, control = hero(asset, "one", true, V.SkeletonControl)
  control.STag = "banner"
  local calls = {}
  for window = 1, 3 do
    control:SetSkeletonCallBack(function(name, entry, tag)
      calls[#calls + 1] = table.concat({ window, name, entry.Animation.Name, tag }, " ")
    end)
  end
  wait(4)
  eq(table.concat(calls, ","), "3 hero one banner", "only the last function, once per completion")
  eq(control:GetDuration(), 1, "the starting animation's duration")
  control:SetTimeScale(4)
  eq(graphic.timeScale, 0.25, "lasting 4 s")
  go:SetActive(false)
end

function tests.each_event_registration_gets_its_own_tag_and_survives_a_rebuild_unless_cleared(asset)
  local _, graphic, events = hero(asset, "", false, V.SkeletonControlEvent)
  local heard = {}
  local function listen(tag)
    return function(kind, name, t, entry, e)
      heard[#heard + 1] = table.concat({ kind, name, t, entry.Animation.Name, e and e.Data.Name or "-" }, " ")
    end
  end
  eq(events:SetSkeletonStart(listen(1), 1), true, "the first registration subscribes")
  eq(events:SetSkeletonStart(listen(11), 11), false, "a second one only replaces")
  eq(events:SetSkeletonEvent(listen(2), 2), true, "event")
  eq(events:SetSkeletonComplete(listen(3), 3), true, "complete")
  eq(events:SetSkeletonEnd(listen(4), 4), true, "end")
  eq(events:SetSkeletonDispose(listen(5), 5), true, "dispose")
  eq(events:SetSkeletonInterrupt(listen(6), 6), true, "interrupt")
  eq(events.luaStart.tag, 11, "the stored tag")
  graphic.AnimationState:SetAnimation(0, "one", false)
  wait(4)
  graphic.AnimationState:SetAnimation(0, "two", false)
  eq(table.concat(heard, ","), table.concat({
    "start hero 11 one -", "event hero 2 one coin", "complete hero 3 one -",
    "interrupt hero 6 one -", "end hero 4 one -", "dispose hero 5 one -", "start hero 11 two -" }, ","), "in order, each with its tag")

  heard = {}
  graphic:Initialize(true)
  graphic.AnimationState:SetAnimation(0, "one", false)
  eq(heard[1], "start hero 11 one -", "moved to the new state")

  events.rebuildClear = true
  graphic:Initialize(true)
  heard = {}
  graphic.AnimationState:SetAnimation(0, "one", false)
  wait(1)
  eq(#heard, 0, "forgotten on a rebuild")
  eq(events.luaStart, nil, "no registration left")
end

function tests.a_play_script_from_lua_repeats_and_chains_its_lines(asset)
  local _, graphic, player = hero(asset, "", false, V.SkeletonControlS)
  player:RestartPlayAni("two\t\t5\none")
  local started = {}
  graphic.AnimationState:Start("+", function(entry) started[#started + 1] = entry.Animation.Name end)
  wait(24)
  eq(table.concat(started, ","), "two,two,one", "two more plays of 'two' (the first was set), then 'one'")
  eq(graphic.AnimationState:GetCurrent(0).Loop, true, "a last line of only a name loops")
end

return tests
