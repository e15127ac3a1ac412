/*
 * Checks what happens when native code calls a delegate made from a Lua function and the call
 * cannot run or fails. Kept passes a Lua function to the CallbackKeeper fixture and picks up the
 * resulting delegate, and FunctionOf digs out the Lua function behind it so that a test can
 * release it early. The tests compare the height of the Lua stack before and after, and look at
 * which errors reached the error hook.
 */
using Platform.Lua.Tests.Fixtures;

namespace Platform.Lua.Tests;

public class CallbackTests
{
    public enum Misuse { FunctionReleased, EnvironmentClosed, OtherThread }

    [Theory]
    [InlineData(Misuse.FunctionReleased, typeof(LuaException), "after its Lua function was released", true)]
    [InlineData(Misuse.EnvironmentClosed, typeof(LuaException), "after its Lua environment was closed", false)]
    [InlineData(Misuse.OtherThread, typeof(InvalidOperationException), "used from another thread", false)]
    public void A_callback_that_cannot_run_is_a_clear_error_and_leaves_the_stack_alone(Misuse misuse, Type type, string text, bool reported)
    {
        // Not a using declaration, since one case closes the environment midway. The finally block
        // then disposes it a second time, which TestLua has to accept.
        var lua = new TestLua();
        try
        {
            var callback = Kept(lua, "function(a, b) return a + b end");
            var top = lua.Env.State.GetTop();
            if (misuse == Misuse.FunctionReleased)
                FunctionOf(callback).Dispose();
            if (misuse == Misuse.EnvironmentClosed)
                lua.Dispose();

            Exception? error = null;
            // The exception is recorded on the thread that makes the call; left unhandled on the
            // second thread, it would end the process. Join makes sure it is set before the
            // checks.
            void Call() => error = Record.Exception(() => callback(1, 2));
            if (misuse == Misuse.OtherThread)
            {
                var thread = new Thread(Call);
                thread.Start();
                thread.Join();
            }
            else
            {
                Call();
            }

            Assert.IsType(type, error);
            Assert.Contains(text, error!.Message, StringComparison.Ordinal);
            // Of the three misuses, the released function alone is expected in the error hook,
            // matched by reference to the exception thrown.
            Assert.Equal(reported ? 1 : 0, lua.Errors.Count(e => ReferenceEquals(e.Exception, error)));
            if (misuse != Misuse.EnvironmentClosed)
            {
                Assert.Equal(top, lua.Env.State.GetTop());
                Assert.Equal(3L, lua.Eval("1 + 2"));
            }
        }
        finally
        {
            lua.Dispose();
        }
    }

    [Fact]
    public void An_error_in_a_callback_carries_the_callbacks_traceback_and_the_stack_is_put_back()
    {
        using var lua = new TestLua();
        var callback = Kept(lua, "function(a, b)\n  error('bad sum')\nend");
        var top = lua.Env.State.GetTop();

        var error = Assert.Throws<LuaException>(() => callback(1, 2));

        Assert.Contains("bad sum", error.Message, StringComparison.Ordinal);
        // The error call stands on the second line of the script, hence the 2.
        Assert.Contains("\"test\"]:2:", error.LuaStackTrace, StringComparison.Ordinal);
        Assert.Same(error, Assert.Single(lua.Errors).Exception);
        Assert.Equal(error.LuaStackTrace, lua.Errors[0].LuaStackTrace);
        Assert.Equal(top, lua.Env.State.GetTop());
        Assert.Equal(7, Kept(lua, "function(a, b) return a * b + 1 end")(2, 3));
    }

    // The delegate the bindings make of a Lua function, as native code keeps it.
    private static Func<int, int, int> Kept(TestLua lua, string function)
    {
        // The keeper's static slot holds one delegate, so it is read straight after the script has
        // filled it.
        lua.Run($"CS.Platform.Lua.Tests.Fixtures.CallbackKeeper.KeepSum({function})");
        return CallbackKeeper.KeptSum!;
    }

    /// <summary>
    /// Relies on the delegate's target having exactly one public field of type LuaFunction; Single
    /// throws otherwise.
    /// </summary>
    private static LuaFunction FunctionOf(Delegate callback)
        => (LuaFunction)callback.Target!.GetType().GetFields().Single(f => f.FieldType == typeof(LuaFunction)).GetValue(callback.Target)!;
}
