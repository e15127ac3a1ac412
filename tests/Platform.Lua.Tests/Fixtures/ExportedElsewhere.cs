using Platform.Lua;

// A type this assembly does not own, exported from here.
[assembly: LuaExportType(typeof(Platform.Scene.ObjectDestroyedException))]
