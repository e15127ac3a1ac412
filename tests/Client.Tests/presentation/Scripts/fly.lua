-- The fly effects, particle systems and trails as scripts use them, pinned from Lua. Each function is one test,
-- run as a coroutine on the headless host: wait(n) lets n frames of a quarter second run.
local V = CS.Vireo
local R = CS.Platform.Rendering
local Vector2 = CS.System.Numerics.Vector2
local Vector3 = CS.System.Numerics.Vector3
local SceneObject = CS.Platform.Scene.SceneObject
local tests = {}

local function wait(n)
  for _ = 1, (n or 1) do coroutine.yield() end
end

local function near(actual, expected, what)
  if math.abs(actual - expected) > 1e-3 then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

local function eq(actual, expected, what)
  if actual ~= expected then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

function tests.a_track_flight_reports_raw_fractions_and_ends_once_on_the_end_point()
  local coin = SceneObject("lua-coin")
  local fractions, ends = {}, 0
  V.FlyTarck.Fly(coin, Vector3(0, 0, 0), Vector3(100, 0, 0), 1, 0.5, 0.5, -1,
    function() ends = ends + 1 end,
    function(p) fractions[#fractions + 1] = p end,
    V.FlyTarck.EaseCubicOut(), 1)
  wait(2)
  eq(#fractions, 2, "a fraction each flying frame")
  near(fractions[2], 0.25, "the raw fraction, not the eased one")
  eq(coin.transform.position.X > 50, true, "cubic out is past half way at a quarter of the time")
  wait(6)
  eq(ends, 1, "ended once")
  near(coin.transform.position.X, 100, "on the end point")
  eq(coin.activeSelf, true, "kept shown")
end

function tests.a_firework_flies_to_its_end_transform_and_gives_its_id()
  local rocket = SceneObject("lua-rocket")
  local fly = rocket:AddComponent(typeof(V.FlyFireworks))
  local c1, target = SceneObject("lua-c1"), SceneObject("lua-end")
  c1.transform.position = Vector3(10, 60, 0)
  target.transform.position = Vector3(80, 20, 0)
  fly.c1 = c1.transform
  fly.endTransform = target.transform
  local got
  fly:SetEndCall(function(id) got = id end)
  local steps = 0
  fly:SetUpdateCall(function() steps = steps + 1 end)
  fly:Fly(9, 0.5, 0, 0, 0, V.FlyFireworks.EaseCubicIn(), true)
  wait(5)
  eq(got, 9, "the flight's id")
  eq(steps, 3, "fractions 0, 0.5 and 1")
  near(rocket.transform.position.X, 80, "end x")
  near(rocket.transform.position.Y, 20, "end y")
  fly:ResetFlyObject()
  near(rocket.transform.position.X, 0, "back at the start")
end

function tests.a_spline_flight_plays_the_sparkle_under_it_and_stops_it_at_the_end()
  local root = SceneObject("lua-spline")
  local spline = root:AddComponent(typeof(V.FlySpline))
  local coin = SceneObject("lua-spline-coin")
  coin.transform:SetParent(root.transform, false)
  local sparkle = coin:AddComponent(typeof(R.ParticleSystem))
  sparkle:Stop()
  local trail = coin:AddComponent(typeof(R.TrailRenderer))
  trail.emitting = false
  spline.flyObject = coin.transform
  spline.numberOfPoints = 4
  spline.speed = 8
  spline:Fly({ Vector2(0, 0), Vector2(10, 0), Vector2(20, 10), Vector2(30, 0), Vector2(40, 0) })
  near(coin.transform.position.X, 10, "starts on the second point")
  eq(sparkle.isPlaying, true, "sparkle plays")
  eq(trail.emitting, true, "trail emits")
  wait(1)
  eq(coin.transform.position.X > 10, true, "moves along")
  wait(4)
  eq(sparkle.isPlaying, false, "sparkle stopped")
  eq(trail.emitting, false, "trail stopped")
end

function tests.particle_systems_play_stop_and_clear_from_lua()
  local go = SceneObject("lua-sparks")
  local ps = go:AddComponent(typeof(R.ParticleSystem))
  ps:Stop()
  ps:Clear()
  ps.useAutoRandomSeed = false
  ps.randomSeed = 11
  ps.main.startLifetime.constant = 10
  ps.emission.rateOverTime.constant = 8
  ps.shape.shapeType = R.ParticleSystemShapeType.Circle
  eq(ps.isPlaying, false, "stopped")
  ps:Play()
  eq(ps.isPlaying, true, "playing")
  wait(2)
  eq(ps.particleCount, 4, "eight a second for half a second")
  ps:Emit(3)
  eq(ps.particleCount, 7, "emitted at once")
  ps:Stop()
  eq(ps.isPlaying, false, "stopped again")
  wait(1)
  eq(ps.particleCount, 7, "the particles live on")
  ps:Clear()
  eq(ps.particleCount, 0, "cleared")
end

function tests.bursts_and_colours_are_set_from_lua()
  local go = SceneObject("lua-burst")
  local ps = go:AddComponent(typeof(R.ParticleSystem))
  ps:Stop()
  ps.main.startLifetime.constant = 10
  ps.main.startColor = R.MinMaxGradient(CS.Platform.Mathematics.Color.red)
  ps.emission.rateOverTime.constant = 0
  ps.emission.bursts = { R.ParticleBurst(0, 6, 1, 0.01), R.ParticleBurst(0.25, 4, 1, 0.01) }
  ps.colorOverLifetime.enabled = true
  ps:Play()
  wait(1)
  eq(ps.particleCount, 6, "the first burst")
  wait(1)
  eq(ps.particleCount, 10, "and the second")
end

function tests.a_refused_spline_flies_nothing()
  local root = SceneObject("lua-short")
  local spline = root:AddComponent(typeof(V.FlySpline))
  spline.flyObject = root.transform
  spline:Fly({ Vector2(5, 5) })
  wait(2)
  near(root.transform.position.X, 0, "not moved")
end

return tests
