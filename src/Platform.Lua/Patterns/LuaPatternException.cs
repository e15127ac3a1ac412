namespace Platform.Lua.Patterns;

/// <summary>A malformed pattern or a bad capture: the message is Lua's own, raised as the script's error.</summary>
internal sealed class LuaPatternException(string message) : Exception(message);
