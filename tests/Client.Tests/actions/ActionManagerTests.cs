/*
 * Runs actions on scene objects in an ActionWorld and checks how ActionManager steps, pauses,
 * stops and drops them. An action is started with RunAction on its target, and it moves on only
 * when world.Frames advances the manager, a quarter of a second per frame. The tests therefore
 * count frames and compare exact values. Actions are stepped in the order they were started, which
 * the callback tests depend on.
 */
using System.Numerics;
using Client.Tests.update;
using Platform.Scene;
using Vireo.Actions;

namespace Client.Tests.actions;

[Collection(nameof(CipherSettingsCollection))]
public sealed class ActionManagerTests
{
    [Fact]
    public void Pause_freezes_elapsed_time_and_resuming_carries_on_from_there()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        var move = (MoveBy)target.RunAction(MoveBy.Create(1f, new Vector3(4, 0, 0)));
        world.Frames(1);
        world.Manager.Pause = true;
        world.Frames(5);
        // One frame ran before the pause, so a quarter of the one second has passed and the object
        // stands at 4 × 0.25 = 1. The five paused frames add nothing.
        Assert.Equal(0.25f, move.Elapsed);
        Assert.Equal(1f, target.transform.localPosition.X);
        world.Manager.Pause = false;
        // Three more frames bring the elapsed time from 0.25 to exactly 1, the full duration.
        world.Frames(3);
        Assert.True(move.Done);
        Assert.Equal(4f, target.transform.localPosition.X);
    }

    [Fact]
    public void Stopping_by_tag_reaches_every_target_and_by_target_and_tag_only_that_one()
    {
        using var world = new ActionWorld();
        var a = ActionWorld.NewObject("a");
        var b = ActionWorld.NewObject("b");
        var a7 = a.RunAction(DelayTime.Create(5f));
        a7.TagId = 7;
        var b7 = b.RunAction(DelayTime.Create(5f));
        b7.TagId = 7;
        var a8 = a.RunAction(DelayTime.Create(5f));
        a8.TagId = 8;
        var b8 = b.RunAction(DelayTime.Create(5f));
        b8.TagId = 8;

        a.StopAllActionsByTagId(8);
        Assert.True(a8.Done);
        Assert.False(b8.Done);
        world.Manager.StopAllActionsByTagId(7);
        Assert.True(a7.Done);
        Assert.True(b7.Done);
        world.Frames(1);
        // Of four actions a8, a7 and b7 were stopped, which leaves b8. The frame before this lets
        // the manager drop the finished ones.
        Assert.Equal(1, world.Manager.RunningCount);
    }

    [Fact]
    public void A_childs_tag_does_not_count_only_the_composites_own()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        var child = DelayTime.Create(5f);
        child.TagId = 3;
        var sequence = target.RunAction(Sequence.Create(child));
        // The tag 3 sits on the child inside the sequence. The manager compares only the tag of
        // the action it was given, and that one has none set here.
        world.Manager.StopAllActionsByTagId(3);
        Assert.False(sequence.Done);
        target.StopAllActions();
        Assert.True(sequence.Done);
    }

    [Fact]
    public void An_action_started_from_a_callback_takes_its_first_step_next_frame_and_escapes_a_stop_in_that_update()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        MoveBy? started = null;
        // Started after the sequence below, so in the same update it runs once the new action with
        // tag 5 has already been handed to the manager.
        var stopper = CallFunc.Create(() => world.Manager.StopAllActionsByTagId(5));
        target.RunAction(Sequence.Create(CallFunc.Create(() =>
        {
            started = MoveBy.Create(1f, new Vector3(4, 0, 0));
            started.TagId = 5;
            target.RunAction(started);
        })));
        target.RunAction(stopper);
        world.Frames(1);
        Assert.NotNull(started);
        // The new action was neither stopped nor stepped in the update that started it; its first
        // quarter second comes with the next frame.
        Assert.False(started!.Done);
        Assert.Equal(0f, started.Elapsed);
        Assert.Equal(Vector3.Zero, target.transform.localPosition);
        world.Frames(1);
        Assert.Equal(1f, target.transform.localPosition.X);
    }

    [Fact]
    public void Starting_an_action_that_is_done_neither_adds_nor_starts_it()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        var move = MoveBy.Create(1f, Vector3.One);
        move.Done = true;
        Assert.Same(move, target.RunAction(move));
        Assert.Equal(0, world.Manager.RunningCount);
        // No target was set, which shows that the action was not even started, besides not being
        // counted.
        Assert.Null(move.GetTarget());
    }

    [Fact]
    public void A_duration_of_zero_applies_progress_one_in_the_first_step()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        // With no time to divide by, the action goes straight to its end, and the whole offset of
        // 3 is applied in one frame.
        var move = target.RunAction(MoveBy.Create(0f, new Vector3(3, 0, 0)));
        world.Frames(1);
        Assert.True(move.Done);
        Assert.Equal(3f, target.transform.localPosition.X);
    }

    [Fact]
    public void Actions_of_a_destroyed_target_finish_at_their_next_step_and_are_dropped()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        var move = target.RunAction(MoveBy.Create(1f, Vector3.One));
        var sequence = target.RunAction(Sequence.Create(DelayTime.Create(1f), MoveBy.Create(1f, Vector3.One)));
        world.Frames(1);
        // Destroyed while both actions are still unfinished, a quarter of a second in, so being
        // done afterwards can only come from the lost target.
        EngineObject.DestroyImmediate(target);
        world.Frames(1);
        Assert.True(move.Done);
        Assert.True(sequence.Done);
        Assert.Equal(0, world.Manager.RunningCount);
    }

    [Fact]
    public void An_error_in_a_callback_leaves_that_update_and_the_next_frame_carries_on()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        var throws = true;
        // Repeats without an end, so the callback is called again in the next frame, after the
        // first call has thrown.
        var failing = target.RunAction(Repeat.Create(CallFunc.Create(() =>
        {
            if (throws)
                throw new InvalidOperationException("callback failed");
        }), -1));
        var move = (MoveBy)target.RunAction(MoveBy.Create(1f, new Vector3(4, 0, 0)));
        world.Frames(1);
        Assert.Contains(world.Run.EngineErrorsSeen, e => e.Contains("callback failed", StringComparison.Ordinal));
        // The failing action comes first in the list and its exception leaves the update, so the
        // move behind it misses this frame. It catches up with nothing: after the next frame it
        // stands at 0.25, not 0.5.
        Assert.Equal(0f, move.Elapsed);
        throws = false;
        world.Frames(1);
        Assert.Equal(0.25f, move.Elapsed);
        target.RunAction(DelayTime.Create(1f));
        // The repeat, the move and the new delay are all still running, so the exception removed
        // no action and the manager accepts new ones.
        Assert.Equal(3, world.Manager.RunningCount);
        Assert.False(failing.Done);
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object()
    {
        using var world = new ActionWorld();
        // The world already has a manager, which must stay the instance. The newcomer is gone
        // after one frame.
        var second = new SceneObject("second").AddComponent<ActionManager>();
        world.Frames(1);
        Assert.True(second.IsDestroyed);
        Assert.Same(world.Manager, ActionManager.Instance);
        Assert.True(world.Manager.sceneObject.survivesSceneChange);
    }

    [Fact]
    public void Running_actions_without_a_manager_raises_an_error_that_says_so()
    {
        using var world = new ActionWorld(withManager: false);
        var target = ActionWorld.NewObject();
        var error = Assert.Throws<InvalidOperationException>(() => target.RunAction(DelayTime.Create(1f)));
        Assert.Contains("No ActionManager", error.Message, StringComparison.Ordinal);
        // Stopping needs the manager as well, so it raises the error even though the target has no
        // action to stop.
        Assert.Throws<InvalidOperationException>(target.StopAllActions);
    }
}
