using Platform.Lua;

// The records of the language switch's sprites and fonts.
[assembly: LuaExportType(typeof(Ext.I18NComponent.ComponentType))]
[assembly: LuaExportType(typeof(Ext.I18NComponent.I18NImage))]
[assembly: LuaExportType(typeof(Ext.I18NComponent.I18NText))]
