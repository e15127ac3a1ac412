/*
 * Adds a name to Counter; Describe joins it with the inherited Value.
 */
namespace Platform.Lua.Tests.Fixtures;

[LuaExport]
public sealed class NamedCounter : Counter
{
    public NamedCounter(string name) => Name = name;

    public string Name { get; set; }

    public string Describe() => $"{Name}={Value}";
}
