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
        var handles = lua.Env.GetLiveHandles().Count;

        Assert.Equal([false, true, true], lua.Run("return K.Keep(f), K.Keep(f), K.Keep(f)"));
        Assert.Equal(handles + 1, lua.Env.GetLiveHandles().Count);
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
}
