using Platform.Lua;

// The controls window outlets hand to scripts, and the event types of their handlers.
[assembly: LuaExportType(typeof(Platform.UI.Selectable))]
[assembly: LuaExportType(typeof(Platform.UI.Button))]
[assembly: LuaExportType(typeof(Platform.UI.Toggle))]
[assembly: LuaExportType(typeof(Platform.UI.Dropdown))]
