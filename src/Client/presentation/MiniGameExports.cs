using Platform.Lua;

// What the mini-game components hand to scripts: a renderer's own parameter values, and the polled touches the
// drag background reads, for scripts that read them too.
[assembly: LuaExportType(typeof(Platform.Rendering.MaterialPropertyBlock))]
[assembly: LuaExportType(typeof(Platform.Devices.Touch))]
[assembly: LuaExportType(typeof(Platform.Devices.TouchPhase))]
