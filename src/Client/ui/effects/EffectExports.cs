using Platform.Lua;

// What scripts need for materials and shaders: find a shader by name, make and copy materials, read and write
// their parameters. The grey entry points (ToGray, GraphicExt) carry their own export mark; the sweep light and
// the dissolve are bound so scripts can move them.
[assembly: LuaExportType(typeof(Platform.Rendering.Material))]
[assembly: LuaExportType(typeof(Platform.Rendering.Shader))]
[assembly: LuaExportType(typeof(Vireo.UI.UIMeshEffect_SweepLight))]
[assembly: LuaExportType(typeof(Vireo.UI.UIImgDissolve))]
