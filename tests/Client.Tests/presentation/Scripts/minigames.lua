-- The mini-game components as scripts use them, pinned from Lua. Each function is one test, run as a coroutine on
-- the headless host: wait(n) lets n frames of a quarter second run.
local V = CS.Vireo
local Fish = CS.FishGame.FishController
local SceneObject = CS.Platform.Scene.SceneObject
local RectTransform = CS.Platform.Scene.RectTransform
local Image = CS.Platform.UI.Image
local Color = CS.Platform.Mathematics.Color
local Vector3 = CS.System.Numerics.Vector3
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

function tests.a_shake_upwards_moves_only_vertically_and_stopping_puts_it_back()
  local screen = SceneObject("lua-screen")
  screen.transform.localPosition = Vector3(10, 20, 0)
  local shake = screen:AddComponent(typeof(V.Shake))
  shake.Direction = V.Shake.EnumDirection.up
  shake.ShakeDelta = 1
  shake.ShakeFPS = 30
  wait(1)
  shake:StartShake()
  eq(shake.isShake, true, "shaking")
  local moved = false
  for _ = 1, 8 do
    wait(1)
    local p = screen.transform.localPosition
    eq(p.X, 10, "x stays")
    if p.Y ~= 20 then moved = true end
  end
  eq(moved, true, "y moved")
  shake:StopShake()
  eq(shake.isShake, false, "stopped")
  eq(screen.transform.localPosition.Y, 20, "back home")
end

function tests.equaliser_bars_take_targets_up_to_the_max_height()
  local bars = SceneObject("lua-bars", typeof(RectTransform))
  bars:SetActive(false)
  for i = 1, 3 do
    local bar = SceneObject("bar" .. i, typeof(RectTransform))
    bar.transform:SetParent(bars.transform, false)
    local image = bar:AddComponent(typeof(Image))
    image.type = 3 -- filled
    image.fillAmount = 0
  end
  local beat = bars:AddComponent(typeof(V.NoteBeat))
  beat.changeTime = 0.5
  beat.maxHeight = 0.6
  bars:SetActive(true)
  eq(beat.notes.Count, 3, "a note per bar")
  wait(4)
  for i = 0, beat.notes.Count - 1 do
    local note = beat.notes[i]
    if note.target < 0 or note.target > 0.6 then error("target out of range: " .. note.target) end
    if note.image.fillAmount <= 0 then error("bar " .. i .. " did not rise") end
  end
end

function tests.game_control_reads_beats_and_frequencies_by_group_and_name()
  local control = SceneObject("lua-game"):AddComponent(typeof(V.GameControl))
  local group = V.GameControl.ValueData()
  group.groupName = "spin"
  local data = V.GameControl.Data()
  data.name = "wait"
  data.value = 3
  group.datas:Add(data)
  control.waitIntervals:Add(group)
  control.aniFrequencys:Add(group)
  control.beatInterval = 0.25
  near(control:Time("spin.wait"), 0.75, "three beats")
  eq(control:Time("wait"), 0, "the empty group has none")
  eq(control:AniFrequency("spin.wait"), 3, "a whole number")
  -- Without a window there is nothing to call; it is logged, not raised.
  control:CallLuaFuncPar("OnHit")
end

function tests.a_fish_tints_through_its_renderer_and_fades_out()
  local fish = SceneObject("lua-fish", typeof(CS.Platform.Rendering.SpriteRenderer))
  local controller = fish:AddComponent(typeof(Fish))
  controller:SetColor(Color(1, 1, 1, 1))
  eq(controller:TintTo(1, Color(0, 0, 1, 1)), true, "a blend starts")
  wait(2)
  near(controller:GetColor().r, 0.5, "half way")
  wait(2)
  eq(controller:FadeTo(0, 0), true, "at once")
  near(controller:GetColor().a, 0, "faded")
  near(controller:GetColor().b, 1, "blue kept")
  local block = CS.Platform.Rendering.MaterialPropertyBlock()
  fish:GetComponent(typeof(CS.Platform.Rendering.SpriteRenderer)):GetPropertyBlock(block)
  near(block:GetColor("_Color").a, 0, "the renderer's block")
  eq(controller:SetAnimationSpeed(2), false, "no animation")
end

return tests
