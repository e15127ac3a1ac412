-- The script-facing surface of the start-up and Lua layer, pinned from Lua.
-- Each function is one test; the runner calls it in a fresh run where the script "mod/counter" exists.
local CS = CS
local LuaModule = CS.Verso.LuaModule
local tests = {}

local function eq(actual, expected, what)
  if actual ~= expected then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

function tests.cache_mode_is_set_from_lua()
  local m = LuaModule.Instance
  LuaModule.CacheMode = true
  local a = m:Import("mod.counter")
  local b = m:Import("mod.counter")
  eq(a, b, "same table from the cache")
  eq(CounterRuns, 1, "ran once")
  eq(m:ClearCache("mod/counter"), true, "cleared")
  LuaModule.CacheMode = false
  m:Import("mod.counter")
  m:Import("mod.counter")
  eq(CounterRuns, 3, "runs again without the cache")
end

function tests.call_script_with_an_environment()
  local env = setmetatable({}, { __index = _G })
  local result = LuaModule.Instance:CallScript("mod/counter", env)
  eq(env.CounterRuns, 1, "global went into the environment")
  eq(CounterRuns, nil, "the real global is untouched")
  eq(type(result), "table", "result")
end

function tests.show_lua_exception_calls_the_handler()
  local got
  function OnLuaException(text) got = text end
  LuaModule.Instance:ShowLuaException("boom")
  eq(got, "boom", "handler argument")
end

function tests.errors_from_pcall_reach_the_handler_only_when_native_code_sees_them()
  local count = 0
  function OnLuaException() count = count + 1 end
  local ok = pcall(error, "caught in Lua")
  eq(ok, false, "pcall caught it")
  eq(count, 0, "a Lua-caught error is the script's own business")
end

function tests.config_reads()
  local AppEngine = CS.Vireo.AppEngine
  eq(AppEngine.GetConfig("Vireo", "AssetBundleExt", true), ".k", "default bundle extension")
  eq(AppEngine.GetConfig("Verso.Lua", "Nothing", false), nil, "missing key")
end

function tests.object_ext_and_transform_ext()
  local SceneObject = CS.Platform.Scene.SceneObject
  local ObjectExt = CS.Vireo.ObjectExt
  local TransformExt = CS.Vireo.TransformExt
  local root = SceneObject("root")
  for i = 1, 3 do SceneObject("child" .. i).transform:SetParent(root.transform, false) end
  eq(ObjectExt.IsNull(root), false, "live object")
  eq(ObjectExt.IsNull(nil), true, "absent object")
  TransformExt.NoActiveAllChildren(root.transform)
  eq(root.transform:GetChild(0).sceneObject.activeSelf, false, "child deactivated")
  local same = TransformExt.RemoveAllChildren(root.transform)
  eq(same, root.transform, "returns the transform")
  CS.Platform.Scene.EngineObject.DestroyImmediate(root)
  eq(ObjectExt.IsNull(root), true, "destroyed object")
end

function tests.debug_tool_lists_members()
  local Tool = CS.Verso.LuaDebugTool
  local infos = Tool.getUserDataInfo(CS.Verso.LuaValueInfo("n", "t", "v", true))
  local byName = {}
  for i = 0, infos.Count - 1 do
    local info = infos[i]
    byName[info.name] = info
  end
  eq(byName.name.valueStr, "n", "string member")
  eq(byName.name.isValue, true, "string is a value")
  eq(byName.isValue.valueType, "Boolean", "type name")
end

function tests.vectors_cross_by_value()
  local V3 = CS.System.Numerics.Vector3
  local o = CS.Platform.Scene.SceneObject("moved")
  o.transform.localPosition = V3(1, 2, 3)
  local p = o.transform.localPosition
  eq(p.X + p.Y + p.Z, 6, "position read back")
end

return tests
