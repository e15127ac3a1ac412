-- The peeled card as scripts drive it, pinned from Lua. Each function is one test, run as a coroutine on the
-- headless host with the card (a 200 x 200 image with faces and an animator) as its argument: wait(n) lets n
-- frames of a quarter second run.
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
  if math.abs(actual - expected) > 1e-4 then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

local function card(obj)
  return obj:GetComponent(typeof(CS.Vireo.PokerController))
end

function tests.the_shape_properties_keep_to_their_ranges(obj)
  local c = card(obj)
  c.AspectRatio = 10
  near(c.AspectRatio, 5, "aspect")
  c.OverallZoom = 0
  near(c.OverallZoom, 0.1, "zoom")
  c.R = 0.2
  near(c.R, 0.2, "radius")
  c.MAXShow = 3
  near(c.MAXShow, 3, "max show")
  local v = c.material:GetVector("_Vec2")
  near(v.X, 0.5, "_Vec2.x")
  near(v.Z, 0.02, "_Vec2.z")
end

function tests.a_script_shows_a_face_and_resets_the_card(obj)
  local c = card(obj)
  c:SetIdx(1)
  eq(obj:GetComponent(typeof(CS.Platform.UI.Image)).sprite.Name, "king", "face 1")
  local ok, err = pcall(c.SetIdx, c, 5)
  eq(ok, false, "a face beyond the list")
  eq(tostring(err):find("face 5 is outside", 1, true) ~= nil, true, "the error names the face: " .. tostring(err))
  c:ShowCard(true)
  wait(1)
  local animator = obj:GetComponent(typeof(CS.Platform.Animation.Animator))
  eq(animator.currentStateName, "face", "no ani_ triggers: face")
  c:ResetCard()
  wait(1)
  eq(animator.currentStateName, "idle", "reset")
end

function tests.the_animated_vector_peels_the_card(obj)
  local c = card(obj)
  c.y = 0.5
  wait(1)
  local v = c.material:GetVector("_Vec")
  near(v.X, 0, "along y")
  near(v.Y, 0.5 * (1 + 0.1 * math.pi) / 1 * 0.7, "_Vec.y")
  near(v.W, 1, "direction y")
end

function tests.the_open_callback_is_a_lua_function(obj)
  OPENED = 0
  card(obj):OnCardOpen(function() OPENED = OPENED + 1 end)
end

return tests
