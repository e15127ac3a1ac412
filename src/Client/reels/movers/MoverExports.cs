using Platform.Lua;

// What scripts drive the movers, the prize track and the prize wheel with, besides the classes marked
// [LuaExport] where they are declared (ICurve, ReverseCurve, CustomCurve, CurveAndMove, FixDistanceMove,
// FixDistanceMove2, FuncParseTool, PathWay, BigTurntable and its CollisionData, IconBase).
[assembly: LuaExportType(typeof(Vireo.RollerMoveTool))]
[assembly: LuaExportType(typeof(Vireo.MoveState))]
[assembly: LuaExportType(typeof(Vireo.State))]
// The wheel's stop and full-speed events, which scripts add listeners to.
[assembly: LuaExportType(typeof(Platform.Events.ControlEvent))]
