namespace Platform.Lua.Binding;

/// <summary>
/// A misuse of a binding seen from Lua (wrong argument count or type, unknown member, destroyed object).
/// It reaches the script as a plain Lua error string with the script position in front.
/// </summary>
public sealed class LuaBindingException : Exception
{
    public LuaBindingException() { }

    public LuaBindingException(string message) : base(message) { }

    public LuaBindingException(string message, Exception innerException) : base(message, innerException) { }
}
