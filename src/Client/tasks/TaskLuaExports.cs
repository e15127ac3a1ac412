using Platform.Lua;

// Platform types the delay and action interfaces hand to scripts.
[assembly: LuaExportType(typeof(Platform.Routines.Routine))]
[assembly: LuaExportType(typeof(Platform.Rendering.SpriteRenderer))]
[assembly: LuaExportType(typeof(Platform.UI.CanvasGroup))]
[assembly: LuaExportType(typeof(Platform.UI.Graphic))]
