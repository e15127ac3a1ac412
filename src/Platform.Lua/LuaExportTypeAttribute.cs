namespace Platform.Lua;

/// <summary>
/// Puts a type of another assembly on this assembly's export list, for types the exporting
/// project does not own: <c>[assembly: LuaExportType(typeof(Platform.UI.Button))]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaExportTypeAttribute : Attribute
{
    public LuaExportTypeAttribute(Type type) => Type = type;

    public Type Type { get; }
}
