namespace Platform.Lua;

/// <summary>A Lua table or function that native code still holds, and the place that took it.</summary>
public sealed record LuaHandleInfo(string Kind, string Origin, string? StackTrace)
{
    public override string ToString() => StackTrace is null ? $"{Kind} taken at {Origin}" : $"{Kind} taken at {Origin}\n{StackTrace}";
}
