/*
 * Follows errors across the border between Lua and native code: script errors, native exceptions,
 * wrong arguments, runaway recursion and failures inside callbacks or coroutines. The tests run a
 * script on a TestLua and look at two places, the exception that reaches the native caller and the
 * list of errors the hook collected. An uncaught error should appear in both as the same object,
 * reported once, while one caught by pcall stays out of the hook.
 */
namespace Platform.Lua.Tests;

public class ErrorTests
{
    [Fact]
    public void A_script_error_reaches_the_hook_once_and_the_caller_as_LuaException()
    {
        using var lua = new TestLua();
        // The faulty index is on the second line of the chunk named Main, which is where the 2 in
        // the expected message comes from.
        var error = Assert.Throws<LuaException>(() => lua.Env.DoString("local x = nil\nreturn x.y", "Main"));
        Assert.Contains("Main\"]:2:", error.Message, StringComparison.Ordinal);
        Assert.Contains("stack traceback", error.LuaStackTrace, StringComparison.Ordinal);
        var hooked = Assert.Single(lua.Errors);
        Assert.Same(error, hooked.Exception);
        Assert.False(hooked.IsNativeException);
    }

    [Fact]
    public void An_error_value_that_is_not_text_still_gives_a_message()
    {
        using var lua = new TestLua();
        // A nil error value has no text at all, so a fixed message stands in; a table is turned
        // into text, which starts with its type name.
        Assert.Equal("Unknown Lua Error", Assert.Throws<LuaException>(() => lua.Run("error(nil)")).Message);
        Assert.StartsWith("table", Assert.Throws<LuaException>(() => lua.Run("error({})")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_native_exception_comes_back_to_the_native_caller_as_the_same_object()
    {
        using var lua = new TestLua();
        var thrown = Assert.Throws<InvalidOperationException>(() => lua.Run("CS.Platform.Lua.Tests.Fixtures.Calculator.Throw('boom')"));
        Assert.Equal("boom", thrown.Message);
        var hooked = Assert.Single(lua.Errors);
        Assert.Same(thrown, hooked.Exception);
        Assert.True(hooked.IsNativeException);
        // The trace still names the method that threw, so passing through Lua has not replaced it
        // with the place of the rethrow.
        Assert.Contains(nameof(Fixtures.Calculator.Throw), thrown.StackTrace, StringComparison.Ordinal);
    }

    [Fact]
    public void Scripts_catch_native_exceptions_and_binding_errors_with_pcall_and_go_on()
    {
        using var lua = new TestLua();
        // Three protected calls fail in turn: a native exception, a wrong number of arguments, and
        // a wrong type seen by a message handler. The closing C.Add(2, 3) shows that the script
        // carries on.
        var results = lua.Run("""
            local C = CS.Platform.Lua.Tests.Fixtures.Calculator
            local ok1, e1 = pcall(C.Throw, 'inside')
            local ok2, e2 = pcall(C.Add, 1)
            local ok3, e3 = xpcall(function() return C.Upper({}) end, function(m) return 'handled: ' .. m end)
            return ok1, tostring(e1), ok2, e2, ok3, e3, C.Add(2, 3)
            """);
        Assert.Equal(false, results[0]);
        Assert.Equal("InvalidOperationException: inside", results[1]);
        Assert.Equal(false, results[2]);
        Assert.Equal("CS.Platform.Lua.Tests.Fixtures.Calculator.Add: no overload takes (integer); expected (integer, integer) or (string, string) or (number, number)",
            results[3]);
        Assert.Equal(false, results[4]);
        Assert.Contains("handled: ", (string)results[5]!, StringComparison.Ordinal);
        Assert.Contains("Upper: argument 1 expected string, got table", (string)results[5]!, StringComparison.Ordinal);
        Assert.Equal(5L, results[6]);
        // The script dealt with all three errors itself, so none of them is reported.
        Assert.Empty(lua.Errors);
    }

    /// <summary>
    /// 2^40 is a whole number, 1,099,511,627,776, so it passes as an integer but exceeds Int32 and
    /// gets the range message instead of the type message. Calling Add with a dot puts 5 in the
    /// place of self, which is why that message suggests a colon.
    /// </summary>
    [Theory]
    [InlineData("C.Add(1, 2, 3)", "Add: no overload takes (integer, integer, integer)")]
    [InlineData("C.Upper()", "Upper: no overload takes (); expected (string)")]
    [InlineData("C.EchoLong('x')", "EchoLong: argument 1 expected integer, got string")]
    [InlineData("C.Optional(2^40)", "Optional: argument 1 is out of the range of Int32")]
    [InlineData("C.Next({})", "Next: argument 1 expected integer, got table")]
    [InlineData("C.Sum('x')", "Sum: argument 1 expected table of Int32, got string")]
    [InlineData("C.Sum({1, 'two'})", "Sum (argument 1 element 2): argument 1 expected integer, got string")]
    [InlineData("C.Nope()", "CS.Platform.Lua.Tests.Fixtures.Calculator has no exported static member or nested type 'Nope'")]
    [InlineData("CS.Platform.Lua.Tests.Missing.X()", "CS.Platform.Lua.Tests has no exported type or namespace 'Missing'")]
    [InlineData("CS.Platform.Lua.Tests.Fixtures.Counter():Add('many')", "Counter.Add: argument 1 expected integer, got string")]
    [InlineData("CS.Platform.Lua.Tests.Fixtures.Counter().Add(5)", "Counter.Add: expected a Counter as self, got integer (call it with ':')")]
    [InlineData("CS.Platform.Lua.Tests.Fixtures.Counter().Missing = 1", "Counter has no exported settable member 'Missing'")]
    [InlineData("return CS.Platform.Lua.Tests.Fixtures.Counter().Missing", "Counter has no exported member 'Missing'")]
    [InlineData("return CS.Platform.Lua.Tests.Fixtures.Greeter().Missing", "\"]:2: CS.Platform.Lua.Tests.Fixtures.Greeter has no exported member 'Missing'")]
    [InlineData("CS.Platform.Lua.Tests.Fixtures.Greeter():Missing()", "\"]:2: CS.Platform.Lua.Tests.Fixtures.Greeter has no exported member 'Missing'")]
    [InlineData("C.Upper('\\xff\\xfe')", "Upper: argument 1 is not valid UTF-8 text")]
    public void Wrong_calls_name_the_member_and_the_expected_types(string call, string expected)
    {
        using var lua = new TestLua();
        // The local declaration takes the first line and the call the second, as the cases
        // expecting a 2 in the position rely on.
        var error = Assert.Throws<LuaException>(() => lua.Run("local C = CS.Platform.Lua.Tests.Fixtures.Calculator\n" + call));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.Single(lua.Errors);
    }

    [Fact]
    public void A_Lua_error_inside_a_callback_passes_through_native_code_and_is_reported_once()
    {
        using var lua = new TestLua();
        // The error starts in an inner Lua function, crosses the native Call method and the outer
        // script, and must not be reported again at each border.
        var error = Assert.Throws<LuaException>(() => lua.Run(
            "CS.Platform.Lua.Tests.Fixtures.Calculator.Call(function(a, b) error('inner failure') end, 1, 2)"));
        Assert.Contains("inner failure", error.Message, StringComparison.Ordinal);
        Assert.Same(error, Assert.Single(lua.Errors).Exception);
    }

    [Fact]
    public void Deep_recursion_is_an_error_not_a_crash()
    {
        using var lua = new TestLua();
        // The addition after the call keeps this from being a tail call, so each level uses stack.
        // A plain return f(n + 1) would loop forever without an error.
        var luaOnly = Assert.Throws<LuaException>(() => lua.Run("local function f(n) return 1 + f(n + 1) end return f(1)"));
        Assert.Contains("stack overflow", luaOnly.Message, StringComparison.Ordinal);

        // Lua -> native -> Lua -> native ... is stopped by the VM's C-call limit.
        var mixed = Assert.Throws<LuaException>(() => lua.Run("""
            local C = CS.Platform.Lua.Tests.Fixtures.Calculator
            local function f(n) return C.Recurse(f, n + 1) end
            return f(1)
            """));
        Assert.Contains("stack overflow", mixed.Message, StringComparison.Ordinal);
        // The environment must still run scripts after both overflows.
        Assert.Equal(3L, lua.Eval("1 + 2"));
    }

    [Fact]
    public void An_error_raised_by_a_hook_handler_does_not_loop_back_into_the_hook()
    {
        using var lua = new TestLua();
        int calls = 0;
        // The handler fails in the same environment that is reporting an error. If that second
        // error raised the hook again, the handler would call itself without end; a count of 1
        // proves it does not.
        lua.Env.ErrorRaised += (_, e) =>
        {
            calls++;
            lua.Env.DoString("error('handler failed too')", "handler");
        };
        Assert.Throws<LuaException>(() => lua.Run("error('first')"));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Errors_of_native_code_inside_coroutines_stay_in_the_coroutine()
    {
        using var lua = new TestLua();
        // The first resume yields 1 and the second fails in C.Throw, giving false and the
        // exception. The wrapped coroutine passes its binding error on to pcall, and C.Add(1, 1)
        // then shows that the main script is unharmed.
        var results = lua.Run("""
            local C = CS.Platform.Lua.Tests.Fixtures.Calculator
            local co = coroutine.create(function() coroutine.yield(1) C.Throw('in coroutine') end)
            local a, b = coroutine.resume(co)
            local c, d = coroutine.resume(co)
            coroutine.close(co)
            local w = coroutine.wrap(function() C.Add() end)
            local e = pcall(w)
            return a, b, c, tostring(d), e, C.Add(1, 1)
            """);
        Assert.Equal(new object?[] { true, 1L, false, "InvalidOperationException: in coroutine", false, 2L }, results);
    }
}
