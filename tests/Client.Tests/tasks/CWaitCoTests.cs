/*
 * Checks the callback helpers of CWaitCo: a counting wrapper, waits on IWaitable objects, a
 * routine ended by its own work, and a timed call. After needs no host, so its test makes no
 * world; the others create a TaskWorld and step it by frames. In each case the tests separate what
 * happens inside the call itself from what needs a later frame.
 */
using Client.Tests.update;
using Vireo;

namespace Client.Tests.tasks;

[Collection(nameof(CipherSettingsCollection))]
public sealed class CWaitCoTests
{
    private sealed class Flag : IWaitable
    {
        public bool ShouldWait { get; set; }
    }

    /// <summary>
    /// Each string holds the number of callbacks made after each of five calls. With 3, the first
    /// two calls do nothing and the third is the first to call back; counts of 1 and below call
    /// back from the first call.
    /// </summary>
    public static TheoryData<int, string> Counts() => new()
    {
        { 3, "0,0,1,2,3" },
        { 1, "1,2,3,4,5" },
        { 0, "1,2,3,4,5" },
        { -2, "1,2,3,4,5" },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void After_calls_back_from_the_count_th_call_on(int count, string expected)
    {
        var calls = 0;
        var counting = CWaitCo.After(count, () => calls++);
        var seen = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            counting();
            seen.Add(calls);
        }
        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void Wait_calls_back_once_no_waitable_holds_and_at_once_for_none()
    {
        using var world = new TaskWorld();
        var now = false;
        CWaitCo.Wait([], () => now = true);
        Assert.True(now);

        var a = new Flag { ShouldWait = true };
        var b = new Flag { ShouldWait = true };
        var done = 0;
        CWaitCo.Wait([a, b], () => done++);
        world.Frames(2);
        // One waitable is free and the other still holds, so the callback must stay away for both
        // frames.
        a.ShouldWait = false;
        world.Frames(2);
        Assert.Equal(0, done);
        b.ShouldWait = false;
        world.Frames(1);
        Assert.Equal(1, done);

        var single = new Flag();
        CWaitCo.Wait(single, () => done++);
        // No frame has passed since the call: a waitable that does not hold calls back before Wait
        // returns.
        Assert.Equal(2, done);
    }

    [Fact]
    public void Wait_callback_runs_the_work_at_once_and_ends_when_it_breaks()
    {
        using var world = new TaskWorld();
        var atOnce = CWaitCo.WaitCallback(breakCo => breakCo());
        Assert.True(atOnce.IsDone);

        CWaitCoBreak? later = null;
        var routine = CWaitCo.WaitCallback(breakCo => later = breakCo);
        Assert.NotNull(later);
        world.Frames(3);
        Assert.False(routine.IsDone);
        later!();
        // The routine notices the break when it is next stepped, so one frame is needed before
        // IsDone is read.
        world.Frames(1);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Time_callback_calls_back_after_the_scaled_time()
    {
        using var world = new TaskWorld();
        var called = 0;
        CWaitCo.TimeCallback(0.5f, () => called++);
        // Half a second takes two of the host's quarter-second frames, so the callback must be
        // missing after the first.
        world.Frames(1);
        Assert.Equal(0, called);
        world.Frames(1);
        Assert.Equal(1, called);
    }
}
