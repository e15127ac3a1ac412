/*
 * Sets a time or memory limit on the environment, runs a script that breaks it or some other rule,
 * and checks how the failure comes out. An uncaught error is expected twice, as the LuaException
 * thrown to the caller and as the same object in lua.Errors. An error in a finalizer has no caller
 * to reach, so it shows up only in lua.Errors. Many tests then evaluate a small expression in the
 * same environment to prove that it still works.
 */
namespace Platform.Lua.Tests;

/// <summary>Hostile scripts: runaway loops, memory hogs, writes into bound tables, failing finalizers.</summary>
public class LimitTests
{
    private const string Calculator = "CS.Platform.Lua.Tests.Fixtures.Calculator";

    [Theory]
    [InlineData("while true do end")]
    [InlineData("while true do pcall(function() while true do end end) end")]
    [InlineData("while true do xpcall(function() while true do end end, function(e) return e end) end")]
    [InlineData("local co = coroutine.wrap(function() while true do end end) co()")]
    [InlineData("while true do coroutine.resume(coroutine.create(function() while true do end end)) end")]
    [InlineData("local t = {} while true do t[#t % 100 + 1] = tostring(#t) end")]
    public void A_runaway_call_ends_with_the_budget_error_through_the_hook_and_the_game_goes_on(string script)
    {
        using var lua = new TestLua();
        lua.Env.ScriptTimeLimit = TimeSpan.FromSeconds(0.1);
        // The scripts spin directly, under pcall or xpcall, inside coroutines, and while
        // allocating; none of these may hide the loop from the limit.
        var error = Assert.Throws<LuaException>(() => lua.Run(script));
        Assert.Equal("script ran longer than 0.1 s", error.Message);
        Assert.Same(error, Assert.Single(lua.Errors).Exception);
        Assert.Equal(5L, lua.Eval($"{Calculator}.Add(2, 3)"));
    }

    [Fact]
    public void The_scripts_error_handler_runs_and_hears_the_budget_error()
    {
        using var lua = new TestLua();
        lua.Env.ScriptTimeLimit = TimeSpan.FromSeconds(0.1);
        // The handler loops 1000 times before it sets heard, so it can only finish if it is not
        // stopped by the budget that has just run out.
        lua.Run("heard = nil function OnLuaException(text) local n = 0 for i = 1, 1000 do n = n + i end heard = text end");
        using var handler = (LuaFunction)lua.Env.GetGlobal("OnLuaException")!;
        lua.Env.ErrorRaised += (_, e) => handler.Call(e.Message);
        // Fetched up front so that the second half fails through a function handle rather than
        // through a chunk.
        using var callback = (LuaFunction)lua.Run("return function() while true do end end").Single()!;

        // The chunk calls native code before it spins, so the limit must still apply after control
        // returns to Lua.
        Assert.Throws<LuaException>(() => lua.Run("CS.Platform.Lua.Tests.Fixtures.Calculator.Add(1, 2) while true do end"));
        Assert.Equal("script ran longer than 0.1 s", lua.Eval("heard"));
        // Cleared so that the next check cannot pass on the text left by the first error.
        lua.Run("heard = nil");
        Assert.Throws<LuaException>(() => callback.Call());
        Assert.Equal("script ran longer than 0.1 s", lua.Eval("heard"));
    }

    [Fact]
    public void A_script_cannot_catch_the_budget_error()
    {
        using var lua = new TestLua();
        lua.Env.ScriptTimeLimit = TimeSpan.FromSeconds(0.05);
        lua.Run("caught = 0");
        // Were the inner pcall to return false, caught would go up and the outer loop would carry
        // on; 0 means the error went straight through both.
        Assert.Throws<LuaException>(() => lua.Run("while true do if not pcall(function() while true do end end) then caught = caught + 1 end end"));
        Assert.Equal(0L, lua.Eval("caught"));
    }

    [Fact]
    public void Each_call_from_native_code_has_its_own_budget_and_a_callback_is_one()
    {
        using var lua = new TestLua();
        lua.Env.ScriptTimeLimit = TimeSpan.FromSeconds(0.1);
        // A negative n spins and any other n is returned. The call with -1 uses up its whole
        // budget, so 7 comes back only if the next call starts with a new one.
        using var spin = (LuaFunction)lua.Run("return function(n) if n < 0 then while true do end end return n end").Single()!;
        Assert.Throws<LuaException>(() => spin.Call(-1));
        Assert.Equal(7L, spin.CallSingle(7));
        Assert.Single(lua.Errors);
    }

    [Fact]
    public void With_the_budget_off_a_long_call_runs_to_its_end()
    {
        using var lua = new TestLua();
        // Zero switches the limit off rather than ending the script at once.
        lua.Env.ScriptTimeLimit = TimeSpan.Zero;
        Assert.Equal(3_000_000L, lua.Eval("(function() local n = 0 for i = 1, 3000000 do n = n + 1 end return n end)()"));
    }

    [Theory]
    [InlineData("local s = string.rep('x', 64 * 1024 * 1024)")]
    [InlineData("local t = {} for i = 1, 1e9 do t[i] = i end")]
    [InlineData("local t = {} for i = 1, 1e9 do t[i] = 'item ' .. i end")]
    public void An_allocation_over_the_ceiling_is_the_not_enough_memory_error_and_the_game_goes_on(string script)
    {
        using var lua = new TestLua();
        // The 32 MB ceiling is hit in three ways: by one 64 MB string, by one growing table, and
        // by a table filled with many small strings.
        lua.Env.MemoryLimit = 32 * 1024 * 1024;
        var error = Assert.Throws<LuaException>(() => lua.Run(script));
        Assert.Equal("not enough memory", error.Message);
        Assert.Same(error, Assert.Single(lua.Errors).Exception);
        // Collects what the failed script left behind, so that MemoryUsed shows what is really
        // still held.
        lua.Run("collectgarbage()");
        Assert.True(lua.Env.MemoryUsed < 8 * 1024 * 1024, $"{lua.Env.MemoryUsed} bytes still held");
        Assert.Equal(1000L, lua.Eval("#string.rep('x', 1000)"));
    }

    [Fact]
    public void Scripts_can_catch_the_memory_error()
    {
        using var lua = new TestLua();
        lua.Env.MemoryLimit = 32 * 1024 * 1024;
        // pcall returns false and then the message, and select(2, ...) picks the message. Having
        // been caught, the error never reaches the hook, unlike the budget error.
        Assert.Equal("not enough memory", lua.Eval("select(2, pcall(string.rep, 'x', 64 * 1024 * 1024))"));
        Assert.Empty(lua.Errors);
    }

    [Theory]
    [InlineData($"rawset({Calculator}, 'Add', 1)", $"{Calculator} takes no new keys")]
    [InlineData($"rawset({Calculator}, 'Extra', 1)", $"{Calculator} takes no new keys")]
    [InlineData("rawset(CS.Platform.Lua.Tests, 'Fixtures', {})", "CS.Platform.Lua.Tests takes no new keys")]
    [InlineData("rawset(CS, 'Platform', {})", "CS takes no new keys")]
    [InlineData("CS.Platform.Lua.Tests.Planted = {}", "CS.Platform.Lua.Tests takes no new keys (setting 'Planted')")]
    [InlineData($"{Calculator}.Extra = 1", "Extra")]
    public void Bound_class_and_namespace_tables_refuse_new_keys_also_raw_ones(string script, string expected)
    {
        using var lua = new TestLua();
        // The rawset cases skip __newindex, so the refusal cannot rest on that metamethod alone;
        // the last two cases use plain assignment.
        var error = Assert.Throws<LuaException>(() => lua.Run(script));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.Equal(5L, lua.Eval($"{Calculator}.Add(2, 3)"));
        // rawget skips the metamethods and so shows whether a key was really stored. The line
        // after checks that rawset still works on ordinary tables.
        Assert.Equal(true, lua.Eval($"rawget({Calculator}, 'Extra') == nil"));
        Assert.Equal("ok", lua.Eval("(function() local t = {} rawset(t, 'k', 'ok') return t.k end)()"));
    }

    [Fact]
    public void An_error_in_a_gc_metamethod_is_reported_through_the_hook()
    {
        using var lua = new TestLua();
        // The table is unreachable at once, so the forced collections run its finalizer within
        // this call, and Run returns normally despite the error.
        lua.Run("setmetatable({}, { __gc = function() error('boom in gc') end }) collectgarbage() collectgarbage()");
        var hooked = Assert.Single(lua.Errors);
        Assert.Contains("__gc", hooked.Message, StringComparison.Ordinal);
        Assert.Contains("boom in gc", hooked.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_error_in_a_gc_metamethod_run_by_the_frame_tick_is_reported_too()
    {
        using var lua = new TestLua();
        lua.Run("setmetatable({}, { __gc = function() error('late boom') end })");
        // Nothing forces a collection here: each round makes 1000 dead tables and ticks until the
        // finalizer has run. The cap of 200 turns a missing report into a failed assertion instead
        // of an endless loop.
        for (var i = 0; i < 200 && lua.Errors.Count == 0; i++)
        {
            lua.Run("local garbage = {} for i = 1, 1000 do garbage[i] = {} end");
            lua.Env.Tick();
        }
        Assert.Contains("late boom", Assert.Single(lua.Errors).Message, StringComparison.Ordinal);
    }
}
