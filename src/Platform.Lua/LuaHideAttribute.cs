namespace Platform.Lua;

/// <summary>Keeps one public member of an exported type out of Lua.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Event
    | AttributeTargets.Constructor)]
public sealed class LuaHideAttribute : Attribute;
