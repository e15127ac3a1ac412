namespace Platform.Lua.Json;

/// <summary>A Lua value that has no JSON form.</summary>
internal sealed class JsonEncodeException(string message) : Exception(message);
