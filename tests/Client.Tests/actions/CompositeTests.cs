/*
 * Checks how the actions that hold other actions (Sequence, Parallel and Repeat) pass time, starts
 * and endings on to their children. A test builds an ActionWorld, which supplies the manager,
 * starts an action on a scene object and then steps whole frames of 0.25 s unless it names another
 * step. Results are read from the object's transform, from counters raised by CallFunc, and from
 * Done and the manager's RunningCount. The world must exist before RunAction, and disposing it
 * forgets the class-wide instances again.
 */
using System.Numerics;
using Client.Tests.update;
using Platform.Scene;
using Vireo.Actions;
using Parallel = Vireo.Actions.Parallel;

namespace Client.Tests.actions;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, which matters because
/// ActionWorld resets static state.
/// </summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class CompositeTests
{
    [Fact]
    public void A_sequence_passes_the_overshoot_on_in_the_same_frame()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        var calledAtFrame = -1;
        var frame = 0;
        // 0.3 s frames: the first move ends 0.1 s into the second frame, which the second move receives.
        target.RunAction(Sequence.Create(
            MoveBy.Create(0.5f, new Vector3(10, 0, 0)),
            CallFunc.Create(() => calledAtFrame = frame),
            MoveBy.Create(0.5f, new Vector3(0, 10, 0))));
        frame = 1;
        world.Frames(1, 0.3f);
        Assert.Equal(-1, calledAtFrame);
        frame = 2;
        world.Frames(1, 0.3f);
        Assert.Equal(2, calledAtFrame);
        Assert.Equal(10f, target.transform.localPosition.X, 5);
        // The second move received 0.1 s of its 0.5 s, a fifth of 10, which gives 2.
        Assert.Equal(2f, target.transform.localPosition.Y, 4);
    }

    [Fact]
    public void Each_child_of_a_sequence_captures_its_start_when_its_turn_comes()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        target.RunAction(Sequence.Create(
            MoveTo.Create(0.5f, new Vector3(10, 0, 0)),
            MoveTo.Create(0.5f, new Vector3(10, 10, 0))));
        // Three frames are 0.75 s, so the second move is half done. Had it captured its start
        // together with the first, it would blend from the origin and stand at (5, 5, 0).
        world.Frames(3);
        Assert.Equal(new Vector3(10, 5, 0), target.transform.localPosition);
        world.Frames(1);
        Assert.Equal(new Vector3(10, 10, 0), target.transform.localPosition);
        Assert.Equal(0, world.Manager.RunningCount);
    }

    [Fact]
    public void A_parallel_lasts_as_long_as_its_longest_child_and_counts_composites_as_a_hundredth()
    {
        var parallel = Parallel.Create(DelayTime.Create(1f), DelayTime.Create(2f));
        Assert.Equal(2f, parallel.Duration);
        // The nested delays would take 5 s and 10 s, yet neither adds to the length.
        Assert.Equal(0.01f, Parallel.Create(Sequence.Create(DelayTime.Create(5f)), Repeat.Create(DelayTime.Create(5f), 2)).Duration);

        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        target.RunAction(parallel);
        // Seven frames make 1.75 s, just short of the 2 s; the eighth reaches it.
        world.Frames(7);
        Assert.False(parallel.Done);
        world.Frames(1);
        Assert.True(parallel.Done);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void Repeat_runs_its_action_the_given_number_of_times(int count, int expectedCalls)
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        var calls = 0;
        var repeat = (Repeat)target.RunAction(Repeat.Create(CallFunc.Create(() => calls++), count));
        world.Frames(10);
        Assert.Equal(expectedCalls, calls);
        Assert.True(repeat.Done);
        // The field counts down as rounds are used, so it ends at zero for each count here,
        // including a count of zero, which never calls the action.
        Assert.Equal(0, repeat.times);
    }

    [Fact]
    public void Repeat_forever_runs_until_the_target_is_destroyed_and_restarts_from_the_new_start()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        var repeat = target.RunAction(Repeat.Create(MoveBy.Create(0.5f, new Vector3(1, 0, 0)), -1));
        // 20 frames are 5 s, or ten rounds of 0.5 s. Each round adds 1 to where the last one
        // ended, hence 10; a round that went back to the first start would never get past 1.
        world.Frames(20);
        Assert.Equal(10f, target.transform.localPosition.X, 4);
        Assert.False(repeat.Done);
        EngineObject.Destroy(target);
        world.Frames(2);
        Assert.True(repeat.Done);
        Assert.Equal(0, world.Manager.RunningCount);
    }

    [Fact]
    public void A_finished_repeat_that_is_reset_finishes_at_its_first_step()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        var calls = 0;
        var repeat = Repeat.Create(CallFunc.Create(() => calls++), 2);
        target.RunAction(repeat);
        world.Frames(3);
        // The reset does not refill the used-up count, so the second run adds no calls and the
        // total stays at 2.
        repeat.reset();
        target.RunAction(repeat);
        world.Frames(3);
        Assert.Equal(2, calls);
        Assert.True(repeat.Done);
    }

    [Fact]
    public void An_empty_sequence_finishes_at_its_first_step()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        var sequence = target.RunAction(Sequence.Create());
        world.Frames(1);
        Assert.True(sequence.Done);
        Assert.Equal(0, world.Manager.RunningCount);
    }

    [Fact]
    public void A_sequence_does_not_start_children_after_its_target_was_destroyed_at_once()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        var after = 0;
        // With true the object is destroyed within the step itself, so the sequence has to notice
        // the loss between two children of the same frame.
        var sequence = target.RunAction(Sequence.Create(RemoveSelf.Create(true), CallFunc.Create(() => after++)));
        world.Frames(1);
        Assert.True(target.IsDestroyed);
        Assert.True(sequence.Done);
        Assert.Equal(0, after);
    }

    [Fact]
    public void RemoveSelf_at_the_end_of_a_sequence_stops_every_action_of_the_target_and_destroys_it()
    {
        using var world = new ActionWorld();
        var target = ActionWorld.NewObject();
        // This move needs 10 s, so finding it done after half a second shows that RemoveSelf
        // stopped it.
        var other = target.RunAction(MoveBy.Create(10f, new Vector3(100, 0, 0)));
        var sequence = target.RunAction(Sequence.Create(DelayTime.Create(0.5f), RemoveSelf.Create()));
        world.Frames(1);
        Assert.False(target.IsDestroyed);
        world.Frames(1);
        Assert.True(other.Done);
        Assert.True(sequence.Done);
        Assert.True(target.IsDestroyed);
        Assert.Equal(0, world.Manager.RunningCount);
    }
}
