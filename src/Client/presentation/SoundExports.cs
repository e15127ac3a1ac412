using Platform.Lua;

// The channels and clips the sound manager hands to scripts.
[assembly: LuaExportType(typeof(Platform.Audio.AudioSource))]
[assembly: LuaExportType(typeof(Platform.Audio.AudioClip))]
