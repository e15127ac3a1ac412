-- The lobby entries' lock and the named constants as scripts use them, pinned from Lua. Each function is one test,
-- run as a coroutine on the headless host: wait(n) lets n frames of a quarter second run.
local V = CS.Vireo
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

function tests.locking_an_entry_stops_its_sparks_and_unlocking_plays_them()
  local entry = SceneObject("lua-entry")
  entry:SetActive(false)
  local sparks = SceneObject("sparks"):AddComponent(typeof(R.ParticleSystem))
  sparks.transform:SetParent(entry.transform, false)
  local icon = entry:AddComponent(typeof(V.LobbyIcon))
  entry:SetActive(true)
  sparks:Play()

  icon:IsLock(true)
  eq(sparks.isPlaying, false, "locked")
  wait(1)
  icon:SetGray(false)
  eq(sparks.isPlaying, true, "open")
end

local function property(class, key, value)
  local p = class()
  p.key = key
  p.value = value
  return p
end

function tests.properties_hand_out_what_the_scene_set_and_refuse_unknown_keys()
  local holder = SceneObject("lua-props")
  holder:SetActive(false)
  local props = holder:AddComponent(typeof(V.Properties))
  props.floats = { property(V.FloatProperty, "speed", 2.5), property(V.FloatProperty, "speed", 4) }
  props.strings = { property(V.StringProperty, "title", "Fruit Tower") }
  holder:SetActive(true)

  eq(props:getFloat("speed"), 4, "the last of a doubled key")
  eq(props:getString("title"), "Fruit Tower", "a text")
  eq(props.floats[1].key, "speed", "the arrays read back")
  props.strings = {}
  eq(props:getString("title"), "Fruit Tower", "built once at creation")
  local ok, err = pcall(props.getFloat, props, "rows")
  eq(ok, false, "an unknown key fails")
  assert(tostring(err):find("no value is stored under the key 'rows' in floats", 1, true), tostring(err))
end

return tests
