using Platform.Lua;

// Recycling lists and pages as scripts see them.
[assembly: LuaExportType(typeof(Vireo.UI.ReuseScrollRectItemHelper))]
[assembly: LuaExportType(typeof(Vireo.UI.UIHorizontal))]
[assembly: LuaExportType(typeof(Vireo.UI.SlidePage))]
[assembly: LuaExportType(typeof(Ext.PageView))]

// The drag events of a sliding page.
[assembly: LuaExportType(typeof(Platform.Events.ControlEvent<Platform.EventSystems.PointerEventData>))]
