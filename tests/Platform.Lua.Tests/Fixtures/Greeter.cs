namespace Platform.Lua.Tests.Fixtures;

/// <summary>Methods only, no properties: instances find their methods in a plain table.</summary>
[LuaExport]
public class Greeter
{
    public string Hello(string name) => "hello " + name;

    public Greeter Self() => this;
}
