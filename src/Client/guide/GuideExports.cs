using Platform.Lua;

// The tutorial guide as scripts see it: the manager and the trigger component with their trigger types, and the
// values their members hand out (a step record, a highlight copy, an arrow placement).
[assembly: LuaExportType(typeof(Ext.GuideManager))]
[assembly: LuaExportType(typeof(Ext.GuideTrigger))]
[assembly: LuaExportType(typeof(Ext.GuideType))]
[assembly: LuaExportType(typeof(Ext.GuideConfig.Data))]
[assembly: LuaExportType(typeof(Ext.HollowOut))]
[assembly: LuaExportType(typeof(Ext.ArrowDir))]
