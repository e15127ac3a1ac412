/*
 * Holds an exported class nested inside an exported static class.
 */
namespace Platform.Lua.Tests.Fixtures;

[LuaExport]
public static class Outer
{
    [LuaExport]
    public sealed class Inner
    {
        public string Hello() => "inner";
    }
}
