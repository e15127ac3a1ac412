/*
 * Checks how Lua tables, functions and native objects are held across the border between C# and
 * the VM, and when they are let go. Each test builds its own TestLua, takes handles through Eval,
 * Run or Env, and reads GetLiveHandles, IsReleased or a weak reference to see what is still held.
 * Several tests depend on order: garbage must be collected before Tick, and the leak report
 * appears only when the environment is disposed.
 */
using System.Runtime.CompilerServices;

namespace Platform.Lua.Tests;

public class HandleTests
{
    [Fact]
    public void A_table_handle_indexes_sets_iterates_and_measures()
    {
        using var lua = new TestLua();
        using var table = (LuaTable)lua.Eval("{ 10, 20, 30, name = 'reel' }")!;
        // Length covers the sequence 1 to 3; the 'name' entry is not counted.
        Assert.Equal(3L, table.Length);
        Assert.Equal("reel", table["name"]);
        table["name"] = "wheel";
        table[4L] = 40L;
        Assert.Equal(new object?[] { 10L, 20L, 30L, 40L }, table.ToArray());
        var pairs = table.Pairs().ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal("wheel", pairs["name"]);
        // Four sequence entries plus 'name' make 5.
        Assert.Equal(5, pairs.Count);
    }

    [Fact]
    public void Table_reads_follow_metatables_like_scripts_do()
    {
        using var lua = new TestLua();
        using var window = (LuaTable)lua.Eval("setmetatable({}, { __index = { OnOpen = function(self, n) return n + 1 end } })")!;
        // The table itself goes in as self, so n is 2 and the result 3. OnOpen lives behind
        // __index, which is why RawGet finds nothing.
        Assert.Equal(new object?[] { 3L }, window.CallMethod("OnOpen", 2L));
        Assert.Null(window.RawGet("OnOpen"));
    }

    [Fact]
    public void A_table_routine_steps_through_MoveNext_with_each_steps_Current_and_is_released_when_it_ends()
    {
        using var lua = new TestLua();
        // No using here, because the enumerator is expected to release the table when the routine
        // ends.
        var table = (LuaTable)lua.Eval("""
            { n = 0, MoveNext = function(self)
                self.n = self.n + 1
                self.Current = self.n < 3 and ("step " .. self.n) or nil
                return self.n <= 3
              end }
            """)!;
        var routine = new LuaTableEnumerator(table);
        var seen = new List<object?>();
        // Calls 1 and 2 give "step 1" and "step 2". Call 3 sets Current to nil but still returns
        // true, so null counts as a step; call 4 returns false and ends the loop.
        while (routine.MoveNext())
            seen.Add(routine.Current);
        Assert.Equal(new object?[] { "step 1", "step 2", null }, seen);
        Assert.True(table.IsReleased);
        // Stepping past the end must answer false even though the table behind the routine is
        // already released.
        Assert.False(routine.MoveNext());
    }

    [Theory]
    [InlineData("{}", "The table has no function 'MoveNext' (found nil).")]
    [InlineData("{ MoveNext = 5 }", "The table has no function 'MoveNext' (found number).")]
    [InlineData("{ MoveNext = function() error('bulb burnt', 0) end }", "bulb burnt")]
    public void A_table_routine_that_cannot_step_fails_with_a_clear_error(string code, string message)
    {
        using var lua = new TestLua();
        var routine = new LuaTableEnumerator((LuaTable)lua.Eval(code)!);
        var failed = Assert.Throws<LuaException>(() => routine.MoveNext());
        Assert.Contains(message, failed.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_function_handle_calls_with_any_arguments_and_returns_all_results()
    {
        using var lua = new TestLua();
        using var f = (LuaFunction)lua.Eval("function(...) return select('#', ...), ... end")!;
        // The leading 3 is the argument count from select, followed by the arguments; the int 2
        // comes back as a long.
        Assert.Equal(new object?[] { 3L, "a", 2L, true }, f.Call("a", 2, true));
    }

    [Fact]
    public void Dispose_releases_at_once_and_a_dropped_handle_is_released_by_Tick()
    {
        using var lua = new TestLua();
        // Counts are compared with this baseline, so handles the environment already holds do not
        // matter.
        int baseline = lua.Env.GetLiveHandles().Count;
        var kept = lua.Env.NewTable();
        kept.Dispose();
        Assert.True(kept.IsReleased);
        Assert.Equal(baseline, lua.Env.GetLiveHandles().Count);

        DropOneHandle(lua.Env);
        Assert.Equal(baseline + 1, lua.Env.GetLiveHandles().Count);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Collection alone is not enough: the finalizers must have finished before Tick can drop
        // the handle from the live list.
        lua.Env.Tick();
        Assert.Equal(baseline, lua.Env.GetLiveHandles().Count);
    }

    /// <summary>
    /// Without inlining, the new handle cannot linger in the caller's frame and survive GC.Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DropOneHandle(LuaEnvironment env) => env.NewTable();

    [Fact]
    public void Leaked_handles_are_listed_with_the_place_that_took_them()
    {
        var lua = new TestLua();
        IReadOnlyList<LuaHandleInfo>? leaks = null;
        lua.Env.ShutdownLeakReport = l => leaks = l;
        var table = lua.Env.NewTable();
        lua.Run("function keep(f) end");
        // Assigning a Lua function to a delegate property takes a function handle, which the
        // static Shared counter then keeps alive.
        lua.Run("CS.Platform.Lua.Tests.Fixtures.Counter.Shared.OnReset = function() end");
        Assert.Contains(lua.Env.GetLiveHandles(), h => h.Origin.Contains(nameof(Leaked_handles_are_listed_with_the_place_that_took_them), StringComparison.Ordinal));
        // Disposed by hand, since this call is what fills the leak list.
        lua.Dispose();
        Assert.NotNull(leaks);
        Assert.Contains(leaks!, h => h.Kind == "table" && h.Origin.Contains("HandleTests.cs", StringComparison.Ordinal));
        Assert.Contains(leaks!, h => h.Kind == "function" && h.Origin.Contains("Counter.OnReset", StringComparison.Ordinal));
        // Keeps the table reachable until here; otherwise it could be collected early and be
        // missing from the report.
        GC.KeepAlive(table);
        // Shared outlives this test, so a callback into the closed environment must not stay on
        // it.
        Fixtures.Counter.Shared.OnReset = null;
    }

    [Fact]
    public void Tracking_records_the_native_stack_of_each_new_handle()
    {
        using var lua = new TestLua();
        lua.Env.TrackHandleOrigins = true;
        using var table = lua.Env.NewTable();
        // Only the handle taken after tracking was switched on carries a stack trace.
        var info = Assert.Single(lua.Env.GetLiveHandles(), h => h.StackTrace is not null);
        Assert.Contains(nameof(Tracking_records_the_native_stack_of_each_new_handle), info.StackTrace, StringComparison.Ordinal);
    }

    [Fact]
    public void Calling_a_released_function_is_a_clear_error_through_the_hook()
    {
        using var lua = new TestLua();
        var counter = new Fixtures.Counter();
        lua.Env.SetGlobal("counter", counter);
        lua.Run("counter.OnReset = function() end");
        var callback = counter.OnReset!;
        // Digs the Lua function out of the delegate's target by field type; Single throws unless
        // exactly one public field matches.
        var function = (LuaFunction)callback.Target!.GetType().GetFields().Single(f => f.FieldType == typeof(LuaFunction)).GetValue(callback.Target)!;
        function.Dispose();
        var error = Assert.Throws<LuaException>(() => counter.Reset());
        Assert.Contains("after its Lua function was released", error.Message, StringComparison.Ordinal);
        Assert.Same(error, Assert.Single(lua.Errors).Exception);
    }

    [Fact]
    public void A_native_object_Lua_no_longer_references_is_let_go()
    {
        using var lua = new TestLua();
        var weak = PushAndForget(lua.Env);
        // Lua finalizes an object in one collection and frees it in a later one, hence two. Only
        // after that can the .NET collection below reclaim the counter.
        lua.Run("held = nil collectgarbage() collectgarbage()");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.IsAlive);
    }

    /// <summary>
    /// Keeps the strong reference inside this frame, so that only Lua can still hold the counter
    /// once it returns.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PushAndForget(LuaEnvironment env)
    {
        var counter = new Fixtures.Counter();
        env.SetGlobal("held", counter);
        Assert.Same(counter, env.DoString("return held:Self()", "t").Single());
        return new WeakReference(counter);
    }

    [Fact]
    public void Number_keys_of_a_table_become_string_keys_of_a_dictionary()
    {
        using var lua = new TestLua();
        Assert.Equal(3L, lua.Eval("CS.Platform.Lua.Tests.Fixtures.Calculator.CountKeys({[1] = 1, [2.5] = 2, x = 3})"));
    }

    [Fact]
    public void Handles_refuse_other_threads_instead_of_corrupting_the_VM()
    {
        using var lua = new TestLua();
        using var table = lua.Env.NewTable();
        Exception? seen = null;
        // The exception is recorded inside the thread, as an unhandled one there would end the
        // process. Join makes sure it is set before it is read.
        var thread = new Thread(() => seen = Record.Exception(() => table["x"] = 1L));
        thread.Start();
        thread.Join();
        Assert.IsType<InvalidOperationException>(seen);
        Assert.Null(table["x"]);
    }
}
