using Platform.Lua;

// The settings the demo's scripts read: the lobby's billboard and the game configuration.
[assembly: LuaExportType(typeof(Vireo.Table.BillboardSettings))]
[assembly: LuaExportType(typeof(Vireo.Table.BillboardSetting))]
[assembly: LuaExportType(typeof(Vireo.Table.GameConfigSettings))]
[assembly: LuaExportType(typeof(Vireo.Table.GameConfigSetting))]
