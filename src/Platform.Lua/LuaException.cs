namespace Platform.Lua;

/// <summary>
/// A Lua error that reached native code: a failed chunk, a failed call of a Lua function,
/// or a misuse of a handle. <see cref="LuaStackTrace"/> holds the Lua traceback when there was one.
/// </summary>
public class LuaException : Exception
{
    public LuaException() : this("Unknown Lua Error") { }

    public LuaException(string message) : base(message) { }

    public LuaException(string message, Exception innerException) : base(message, innerException) { }

    public LuaException(string message, string? luaStackTrace) : base(message) => LuaStackTrace = luaStackTrace;

    /// <summary>The Lua traceback at the point of the error, or null.</summary>
    public string? LuaStackTrace { get; }
}
