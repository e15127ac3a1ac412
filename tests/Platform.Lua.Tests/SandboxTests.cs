/*
 * Checks which parts of Lua's standard library a script can reach, and what it can do with the
 * host's objects. Each test builds its own TestLua, so globals set in one are not seen by another,
 * and asks its question as Lua source. Plain expressions go through Eval, which puts "return " in
 * front and hands back the first result; code expected to fail goes through Run and surfaces as a
 * LuaException.
 */
namespace Platform.Lua.Tests;

public class SandboxTests
{
    [Theory]
    [InlineData("os.execute")]
    [InlineData("os.exit")]
    [InlineData("os.remove")]
    [InlineData("os.rename")]
    [InlineData("os.tmpname")]
    [InlineData("os.getenv")]
    [InlineData("os.setlocale")]
    [InlineData("io")]
    [InlineData("dofile")]
    [InlineData("loadfile")]
    [InlineData("package.loadlib")]
    [InlineData("package.searchpath")]
    [InlineData("debug.sethook")]
    [InlineData("debug.getregistry")]
    [InlineData("debug.setmetatable")]
    [InlineData("debug.setupvalue")]
    [InlineData("debug.getlocal")]
    public void What_runs_programs_touches_files_or_escapes_is_gone(string name)
    {
        using var lua = new TestLua();
        // Indexing a missing table raises an error instead of giving nil, so os, package and debug
        // must themselves still exist for their cases to pass.
        Assert.Equal(true, lua.Eval($"{name} == nil"));
    }

    [Theory]
    [InlineData("string.format('%d', 3) == '3'")]
    [InlineData("table.concat({1, 2}, ',') == '1,2'")]
    [InlineData("math.floor(2.5) == 2")]
    [InlineData("utf8.len('中文') == 2")]
    [InlineData("type(os.time()) == 'number' and type(os.clock()) == 'number' and type(os.date('%Y')) == 'string'")]
    [InlineData("coroutine.wrap(function() coroutine.yield(5) end)() == 5")]
    [InlineData("select(2, pcall(error, 'x')) == 'x'")]
    [InlineData("type(debug.traceback()) == 'string' and debug.getinfo(1).currentline == 1")]
    [InlineData("load('return 1 + 1')() == 2")]
    [InlineData("#package.searchers == 2 and package.cpath == ''")]
    public void What_scripts_need_stays(string check)
    {
        using var lua = new TestLua();
        // The check runs as a one-line chunk, which is why the debug.getinfo case expects
        // currentline to be 1.
        Assert.Equal(true, lua.Eval(check));
    }

    [Fact]
    public void Binding_metatables_cannot_be_read_or_replaced()
    {
        using var lua = new TestLua();
        // A string comes back in place of the metatable, so a script gets no table it could
        // change.
        Assert.Equal("CS.Platform.Lua.Tests.Fixtures.Counter", lua.Eval("getmetatable(CS.Platform.Lua.Tests.Fixtures.Counter())"));
        Assert.Throws<LuaException>(() => lua.Run("setmetatable(CS.Platform.Lua.Tests.Fixtures.Calculator, {})"));
    }

    [Fact]
    public void Objects_of_types_that_are_not_exported_show_no_members()
    {
        using var lua = new TestLua();
        lua.Env.SetGlobal("secret", new System.Text.StringBuilder("x"));
        var error = Assert.Throws<LuaException>(() => lua.Run("return secret.Length"));
        Assert.Contains("the type System.Text.StringBuilder is not exported to Lua (member 'Length')", error.Message, StringComparison.Ordinal);
        Assert.Throws<LuaException>(() => lua.Run("return secret:GetType()"));
    }
}
