/*
 * Checks that a Lua function passed to native code repeatedly is given the same delegate while
 * that delegate lives, and a new one after it has been collected. CallbackKeeper holds the last
 * delegate in static state, so the tests call Forget at the start and before a collection,
 * otherwise the delegate would stay reachable. K.Keep tells the script whether it got the delegate
 * already held.
 */
using Platform.Lua.Tests.Fixtures;

namespace Platform.Lua.Tests;

public class DelegateReuseTests
{
    [Fact]
    public void The_same_function_passed_again_is_the_same_delegate_and_takes_no_new_handle()
    {
        using var lua = new TestLua();
        CallbackKeeper.Forget();
        lua.Run("K = CS.Platform.Lua.Tests.Fixtures.CallbackKeeper; f = function() end; g = function() end");
        // Counted after f and g exist, so the difference below comes from passing f.
        var handles = lua.Env.GetLiveHandles().Count;

        Assert.Equal([false, true, true], lua.Run("return K.Keep(f), K.Keep(f), K.Keep(f)"));
        Assert.Equal(handles + 1, lua.Env.GetLiveHandles().Count);
        // Keeping g displaces f, so f is compared with g's delegate when it returns and gives
        // false.
        Assert.Equal([false, false], lua.Run("return K.Keep(g), K.Keep(f)"));
        Assert.Equal([false], lua.Run("return K.KeepScore(f)"));
        CallbackKeeper.Forget();
    }

    [Fact]
    public void A_function_collected_with_its_delegate_does_not_hand_its_delegate_to_a_new_function()
    {
        using var lua = new TestLua();
        CallbackKeeper.Forget();
        lua.Run("K = CS.Platform.Lua.Tests.Fixtures.CallbackKeeper");
        for (var i = 0; i < 200; i++)
        {
            // Each function captures its own n, so a delegate left over from an earlier function
            // would store the wrong number in last.
            lua.Run($"local n = {i} K.Keep(function() last = n end)");
            CallbackKeeper.Kept!();
            Assert.Equal([(long)i], lua.Run("return last"));
            CallbackKeeper.Forget();
            if (i % 50 == 0)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                lua.Env.Tick();
                lua.Run("collectgarbage()");
            }
        }
    }

    [Fact]
    public void A_callback_passed_again_after_its_delegate_was_collected_gets_one_new_delegate()
    {
        using var lua = new TestLua();
        CallbackKeeper.Forget();
        lua.Run("K = CS.Platform.Lua.Tests.Fixtures.CallbackKeeper; f = function() end");
        Assert.Equal([false, true], lua.Run("return K.Keep(f), K.Keep(f)"));
        CallbackKeeper.Forget();
        Collect(lua);

        // Enough other callbacks that the dead entries are swept away while they are made.
        lua.Run("for i = 1, 100 do K.Keep(function() end) end");
        CallbackKeeper.Forget();
        Collect(lua);

        // One false followed by two trues means a single new delegate was made and then found
        // again.
        Assert.Equal([false, true, true], lua.Run("return K.Keep(f), K.Keep(f), K.Keep(f)"));
        CallbackKeeper.Forget();
    }

    private static void Collect(TestLua lua)
    {
        // The native side is collected and finalised first and the environment gets its Tick, so
        // Lua's collector runs last, when native references to its functions can be gone.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        lua.Env.Tick();
        lua.Run("collectgarbage()");
    }
}
