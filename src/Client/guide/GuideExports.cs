using Platform.Lua;

// The tutorial guide as scripts see it: the manager and the trigger component with their trigger types, and the
// types their members take and hand out (a step record, a highlight copy and its arrow placement, the overlay,
// a highlightable control).
[assembly: LuaExportType(typeof(Ext.GuideManager))]
[assembly: LuaExportType(typeof(Ext.GuideTrigger))]
[assembly: LuaExportType(typeof(Ext.GuideType))]
[assembly: LuaExportType(typeof(Ext.GuideConfig.Data))]
[assembly: LuaExportType(typeof(Ext.HollowOut))]
[assembly: LuaExportType(typeof(Ext.ArrowDir))]
[assembly: LuaExportType(typeof(Ext.GuideUI))]
[assembly: LuaExportType(typeof(Ext.GuideHollowOut))]
