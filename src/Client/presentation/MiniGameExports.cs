using Platform.Lua;

// What the mini-game components hand to scripts: a renderer's own parameter values.
[assembly: LuaExportType(typeof(Platform.Rendering.MaterialPropertyBlock))]
