namespace Platform.Lua;

/// <summary>
/// One Lua error on its way to native code. <see cref="Exception"/> is the object that will be
/// thrown to the native caller: the native exception itself when a native method raised it,
/// otherwise a <see cref="LuaException"/>.
/// </summary>
public sealed class LuaErrorEventArgs : EventArgs
{
    public LuaErrorEventArgs(Exception exception, string message, string? luaStackTrace)
    {
        Exception = exception;
        Message = message;
        LuaStackTrace = luaStackTrace;
    }

    public Exception Exception { get; }

    /// <summary>The text form of the error value ("Unknown Lua Error" when there was none).</summary>
    public string Message { get; }

    public string? LuaStackTrace { get; }

    /// <summary>True when the error value was a native exception raised inside a native method called from Lua.</summary>
    public bool IsNativeException => Exception is not LuaException;
}
