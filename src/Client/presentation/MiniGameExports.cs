using Platform.Lua;

// The polled touches the drag background reads, for scripts that read them too.
[assembly: LuaExportType(typeof(Platform.Devices.Touch))]
[assembly: LuaExportType(typeof(Platform.Devices.TouchPhase))]
