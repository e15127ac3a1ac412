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

function tests.by_reference_arguments_go_in_and_come_back_after_the_result()
  local m = CS.Ext.MsgPack()
  m:packUInt64(300)
  m:packInt64(-5)
  m:packBool(true)
  m:packString("hi")
  m:setBuffer(m:getData())
  m:clear()
  local status, value, pos = m:unpackUInt64(0, 0)
  eq(status, 0, "uint status") eq(value, 300, "uint") eq(pos, 3, "uint position")
  status, value, pos = m:unpackInt64(0, pos)
  eq(status, 0, "int status") eq(value, -5, "int") eq(pos, 4, "int position")
  status, value, pos = m:unpackBool(false, pos)
  eq(status, 0, "bool status") eq(value, true, "bool") eq(pos, 5, "bool position")
  local bytes, size
  status, bytes, size, pos = m:unpackRawBuffer(nil, 0, pos)
  eq(status, 0, "raw status") eq(bytes, "hi", "bytes") eq(size, 2, "size") eq(pos, 8, "raw position")
  m:setBuffer("\xC3")
  m:clear()
  status, value, pos = m:unpackUInt64(7, 0)
  eq(status, -1, "a bool is no uint") eq(pos, 1, "the type byte stays read")

  local Downloader = CS.Ext.Downloader
  eq(CS.Ext.Helper.SaveText("crc.txt", "abc"), true, "file written")
  local ok, crc = Downloader.getFileCRC32("crc.txt", 0)
  eq(ok, true, "file found")
  eq(crc, CS.Ext.CRC32.GetCrc32("abc"), "the checksum of the bytes")
  eq(Downloader.getFileCRC32("missing.txt", 0), false, "missing file")
end

function tests.vtool_has_every_helper()
  local VTool = CS.Vireo.VTool
  for _, name in ipairs({
    "SetParticleSystemRenderQueue", "GetParallelPoints", "ParseMinMaxNumber", "GetRootPathName", "GetUtcMilliseconds", "DFSFindObject",
    "MakeLong", "MD5_16bit", "MD5_File", "Match", "GetUtcDay", "IsNumber",
    "GetIpAddress", "Format", "SetChild", "GetWaveRandomNumberInt", "GetDeltaMinutes", "IsContains",
    "MD5_bytes", "AdjustCollidersCenterZ", "GetNormalizedAngle", "MakeDword", "GetGCD", "ResetLocalTransform",
    "HasWriteAccessToFolder", "IntLerp", "ScaleParticleSystem", "SetLayer", "GetUtcSeconds", "DestroySceneObjectChildren",
    "CopyTransformToTarget", "MD5_Stream", "GetDateTimeByUtcMilliseconds", "CheckPow2", "LowInt", "HiWord",
    "LineIntersectionPoint", "GetNearestPower2", "FindType", "NumberFormatTo3", "GetRelativePositionOfEllipse", "GetDeltaDay",
    "HumanizeTimeString", "GetAllChild", "GetIpAddressFromIpHostEntry", "SetStaticRecursively", "FormatArgs", "StructToBytes",
    "ToSentenceCase", "GetSmartNpcPoints", "GetDeltaHours", "GetWaveRandomNumber", "FormatToAssetUrl", "GetSceneObject",
    "IsBetweenWave", "IsWifi", "ResetTransform", "Probability", "LoWord", "FindShader",
    "HumanizeNumber", "Angle", "HiInt", "GetDateTimeByUtcSeconds", "ToTitleCase",
  }) do
    eq(type(VTool[name]), "function", name)
  end
  eq(VTool.MakeLong(1, 2), 0x200000001, "MakeLong")
  eq(VTool.Format("{0}-{1}", "a", 3), "a-3", "Format")
  eq(VTool.FormatArgs("{0}{1}{2}{3}", 1, 2, 3, 4), "1234", "FormatArgs")
  local ok, point = VTool.LineIntersectionPoint(CS.System.Numerics.Vector2(0, 0), CS.System.Numerics.Vector2(2, 2),
    CS.System.Numerics.Vector2(0, 2), CS.System.Numerics.Vector2(2, 0), CS.System.Numerics.Vector2(0, 0))
  eq(ok, true, "lines meet") eq(point.X, 1, "at x 1") eq(point.Y, 1, "at y 1")
  local o = CS.Platform.Scene.SceneObject("found")
  eq(o:GetComponent(VTool.FindType("Platform.Scene.Transform")), o.transform, "an exported type by path")
  eq(VTool.FindType("UIModule"), VTool.FindType("Vireo.UI.UIModule"), "a unique plain name")
  eq(VTool.FindType("System.IO.File"), nil, "nothing that is not exported")
  eq(VTool.FindType("System.Type"), nil, "not even the type of types")
end

function tests.rapidjson_opens_through_the_module_as_require_does()
  for _, json in ipairs({ LuaModule.LoadRapidJson(), LuaModule.luaopen_rapidjson(), (require("rapidjson")) }) do
    eq(json.decode('{"a":[1,2]}').a[2], 2, "decode")
    eq(json.encode({ 1, 2 }), "[1,2]", "encode")
  end
end

return tests
