/*
 * Checks the life of DelayManager and the delays that Lua callbacks are given through it. The
 * worlds are made with withManager set to false so that each test decides itself when the manager
 * appears, either through the Game component or through OnInit. The callbacks are real Lua
 * functions, and their effects are read back from a Lua global.
 */
using Client.Tests.actions;
using Client.Tests.update;
using Platform.Lua;
using Platform.Scene;
using Verso;
using Vireo;

namespace Client.Tests.tasks;

[Collection(nameof(CipherSettingsCollection))]
public sealed class DelayManagerTests
{
    [Fact]
    public void The_manager_is_made_at_application_start_and_survives_scene_changes()
    {
        using var world = new ActionWorld(withManager: false);
        Assert.Null(DelayManager.Instance);
        new SceneObject("Game").AddComponent<Game>();
        var manager = DelayManager.Instance;
        Assert.NotNull(manager);
        Assert.Equal(DelayManager.OBJECT_NAME, manager!.sceneObject.Name);
        Assert.True(manager.sceneObject.survivesSceneChange);
        // A repeated OnInit has to keep the existing manager, since a new one would lose the
        // delays already running.
        DelayManager.OnInit();
        Assert.Same(manager, DelayManager.Instance);
    }

    [Fact]
    public void A_failing_callback_ends_only_its_own_delay_and_every_handle_is_released()
    {
        using var world = new ActionWorld(withManager: false);
        DelayManager.OnInit();
        var env = world.Lua;
        env.DoString("calls = 0");
        var failing = (LuaFunction)env.DoString("return function() error('delay broke') end").Single()!;
        var counting = (LuaFunction)env.DoString("return function() calls = calls + 1 end").Single()!;
        // Adds 100 rather than 1, so a stopped delay that ran after all would show in the total.
        var stopped = (LuaFunction)env.DoString("return function() calls = calls + 100 end").Single()!;
        var manager = DelayManager.Instance!;
        manager.WaitForSeconds(0.25f, failing);
        manager.WaitForSeconds(0.5f, counting);
        manager.Stop(manager.WaitForSeconds(0.25f, stopped));
        world.Frames(3);
        // The total is 1 only if the counting callback ran once, in spite of the earlier failure,
        // and the stopped one did not run. Lua integers arrive as long, hence 1L.
        Assert.Equal(1L, env.GetGlobal("calls"));
        Assert.Contains(world.LuaErrors, e => e.Contains("delay broke", StringComparison.Ordinal));
        // The test disposes none of the three functions: the manager releases a callback whether
        // its delay failed, finished or was stopped.
        Assert.True(failing.IsReleased);
        Assert.True(counting.IsReleased);
        Assert.True(stopped.IsReleased);
    }

    [Fact]
    public void A_target_that_is_already_destroyed_is_refused()
    {
        using var world = new ActionWorld(withManager: false);
        DelayManager.OnInit();
        var target = new SceneObject("gone");
        EngineObject.DestroyImmediate(target);
        // The call is refused, so here the test disposes the callback itself.
        using var callback = (LuaFunction)world.Lua.DoString("return function() end").Single()!;
        var error = Assert.Throws<ArgumentException>(() => DelayManager.Instance!.WaitForSeconds(1f, callback, target));
        Assert.Contains("'gone'", error.Message, StringComparison.Ordinal);
    }
}
