namespace Platform.Lua;

/// <summary>
/// Puts a class, struct, enum or interface of the assembly being compiled on the export list:
/// the binding generator makes its public members reachable from Lua under <c>CS.&lt;namespace&gt;.&lt;name&gt;</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface,
    Inherited = false)]
public sealed class LuaExportAttribute : Attribute;
