/*
 * Upper-cases what the inherited Hello returns: "bob" gives "HELLO BOB".
 */
namespace Platform.Lua.Tests.Fixtures;

[LuaExport]
public sealed class LoudGreeter : Greeter
{
    public string Shout(string name) => Hello(name).ToUpperInvariant();
}
