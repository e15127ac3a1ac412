/*
 * Checks the CFiber scheduler by letting small enumerators write to the shared _trace list and
 * comparing the whole trace with an expected order. PlayTask runs a task's first step inside the
 * call and then queues the task; later steps come from the passes that world.Frames drives, and
 * UpdateCount tells in which frame a step ran. The private enumerators are the task bodies, while
 * FramesWait and Outer are custom waits that tasks yield. Each test creates its TaskWorld before
 * it touches CFiber.Instance.
 */
using System.Collections;
using Client.Tests.update;
using Platform.Routines;
using Platform.Scene;
using Vireo;

namespace Client.Tests.tasks;

/// <summary>
/// xUnit does not run the classes of one collection in parallel. That matters because
/// CFiber.Instance is static: tests running side by side would share one scheduler and disturb each
/// other's counts.
/// </summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class CFiberTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so the trace
    /// starts empty without being cleared.
    /// </summary>
    private readonly List<string> _trace = [];

    // Records "name@updateCount" at every step, for ever.
    private IEnumerator Counter(string name)
    {
        while (true)
        {
            _trace.Add($"{name}@{CFiber.Instance.UpdateCount}");
            yield return null;
        }
    }

    /// <summary>
    /// The "@" line is written after the yield, so its number is the frame in which the task was
    /// resumed, not the one in which it yielded. The step that resumes from the last yield also
    /// writes "end"; with no yields, "start" and "end" both come from the first step.
    /// </summary>
    private IEnumerator Steps(string name, params object?[] yields)
    {
        _trace.Add($"{name} start");
        foreach (var y in yields)
        {
            yield return y;
            _trace.Add($"{name}@{CFiber.Instance.UpdateCount}");
        }
        _trace.Add($"{name} end");
    }

    /// <summary>
    /// Makes the child in its second step, which runs inside a pass, because the first step still
    /// runs inside PlayTask. The loop yields before it records, so the step that makes the child
    /// writes just one line of its own.
    /// </summary>
    private IEnumerator Spawner(string name, Func<IEnumerator> child)
    {
        _trace.Add($"{name}@{CFiber.Instance.UpdateCount}");
        yield return null;
        _trace.Add($"{name}@{CFiber.Instance.UpdateCount} makes child");
        CFiber.Instance.PlayTask(child());
        while (true)
        {
            yield return null;
            _trace.Add($"{name}@{CFiber.Instance.UpdateCount}");
        }
    }

    /// <summary>
    /// The leading "t@0" is the first step taken by PlayTask, so it appears once at any scale. At
    /// 0.3 the passes fall on updates 3 and 6 of the six frames, which gives "t@0,t@3,t@6".
    /// </summary>
    public static TheoryData<float, string> Scales() => new()
    {
        { 1f, "t@0,t@1,t@2,t@3,t@4,t@5,t@6" },
        // Below 1: every round(1 / scale)-th update, halves to even (2.5 gives 2, 3.33 gives 3).
        { 0.5f, "t@0,t@2,t@4,t@6" },
        { 0.4f, "t@0,t@2,t@4,t@6" },
        { 0.3f, "t@0,t@3,t@6" },
        // Above 1: round(scale) passes, halves to even (2.5 gives 2).
        { 2.5f, "t@0,t@1,t@1,t@2,t@2,t@3,t@3,t@4,t@4,t@5,t@5,t@6,t@6" },
        { 3f, "t@0,t@1,t@1,t@1,t@2,t@2,t@2,t@3,t@3,t@3,t@4,t@4,t@4,t@5,t@5,t@5,t@6,t@6,t@6" },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void Time_scale_decides_the_passes_of_each_frame(float scale, string expected)
    {
        using var world = new TaskWorld();
        CFiber.Instance.TimeScale = scale;
        CFiber.Instance.PlayTask(Counter("t"));
        world.Frames(6);
        Assert.Equal(expected, string.Join(",", _trace));
        // UpdateCount counts frames, not passes: it is 6 at scale 0.3 with two passes and at scale
        // 3 with eighteen.
        Assert.Equal(6, CFiber.Instance.UpdateCount);
    }

    public static TheoryData<float, string> Admissions() => new()
    {
        // One pass a frame: the child made in a pass is admitted at the next frame's pass.
        { 1f, "a@0,b@0,a@1 makes child,c start,b@1,a@2,b@2,c@2" },
        // Two passes: the child joins the second pass of the same frame, after the tasks admitted before it.
        { 2f, "a@0,b@0,a@1 makes child,c start,b@1,a@1,b@1,c@1" },
    };

    [Theory]
    [MemberData(nameof(Admissions))]
    public void Tasks_are_stepped_in_admission_order_and_a_task_made_in_a_pass_joins_the_next_pass(float scale, string expected)
    {
        using var world = new TaskWorld();
        var fiber = CFiber.Instance;
        fiber.TimeScale = scale;
        fiber.PlayTask(Spawner("a", () => Steps("c", null, null)));
        fiber.PlayTask(Counter("b"));
        // Both rows end after two passes: two frames of one pass, or one frame of two.
        world.Frames(scale == 1f ? 2 : 1);
        Assert.Equal(expected, string.Join(",", _trace));
    }

    [Fact]
    public void A_task_killed_in_a_pass_before_its_turn_is_not_stepped_and_is_removed_at_the_end_of_the_pass()
    {
        using var world = new TaskWorld();
        var fiber = CFiber.Instance;
        // The lambda captures the variable, not its value. The killer has to be played first to be
        // stepped first, when the victim has no id yet; the real id is read in frame 1.
        var victim = -1;
        fiber.PlayTask(KillerOf(() => victim));
        victim = fiber.PlayTask(Counter("v"));
        world.Frames(1);
        Assert.Equal(["v@0", "kill"], _trace);
        Assert.False(fiber.Tasks.ContainsKey(victim));
        // An id that has been removed is treated like one that never existed: KillTask throws,
        // where PauseTask and ResumeTask return false.
        Assert.Throws<KeyNotFoundException>(() => fiber.KillTask(victim));
        Assert.Throws<KeyNotFoundException>(() => fiber.KillTask(12345));
    }

    private IEnumerator KillerOf(Func<int> id)
    {
        yield return null;
        _trace.Add("kill");
        CFiber.Instance.KillTask(id());
        while (true)
            yield return null;
    }

    [Fact]
    public void A_task_made_this_frame_can_be_killed_before_it_is_admitted()
    {
        using var world = new TaskWorld();
        var fiber = CFiber.Instance;
        var id = fiber.PlayTask(Guarded());
        Assert.True(fiber.KillTask(id));
        world.Frames(2);
        // The loop in Guarded has no end, so its finally block can run only if the scheduler
        // disposes the enumerator. The single "g@0" shows that the two frames after the kill did
        // not step it.
        Assert.Equal(["g@0", "g finally"], _trace);
        Assert.Empty(fiber.Tasks);
    }

    private IEnumerator Guarded()
    {
        try
        {
            while (true)
            {
                _trace.Add($"g@{CFiber.Instance.UpdateCount}");
                yield return null;
            }
        }
        finally
        {
            _trace.Add("g finally");
        }
    }

    [Fact]
    public void Pause_and_resume_suspend_a_task_and_report_false_for_an_unknown_id()
    {
        using var world = new TaskWorld();
        var fiber = CFiber.Instance;
        var id = fiber.PlayTask(Counter("t"));
        // The task is still waiting for admission here, so pausing has to work on queued tasks
        // too. Frames 1 and 2 pass without a step, and the one after the resume records "t@3".
        Assert.True(fiber.PauseTask(id));
        world.Frames(2);
        Assert.True(fiber.ResumeTask(id));
        world.Frames(1);
        Assert.Equal(["t@0", "t@3"], _trace);
        Assert.False(fiber.PauseTask(999));
        Assert.False(fiber.ResumeTask(999));
    }

    [Fact]
    public void An_error_in_one_task_is_logged_and_removes_it_while_the_others_of_the_pass_still_run()
    {
        using var world = new TaskWorld();
        var fiber = CFiber.Instance;
        var broken = fiber.PlayTask(Failing());
        fiber.PlayTask(Counter("after"));
        world.Frames(2);
        Assert.Equal(["after@0", "after@1", "after@2"], _trace);
        Assert.False(fiber.Tasks.ContainsKey(broken));
        Assert.Equal(1, world.Count($"CFiber: task {broken} failed and is removed"));

        // A failing first step reaches the caller and queues nothing.
        Assert.Throws<InvalidOperationException>(() => fiber.PlayTask(Failing(atOnce: true)));
        world.Frames(1);
        // The counter is the one task left, so the failed PlayTask call left nothing behind for
        // the extra frame to admit.
        Assert.Single(fiber.Tasks);
    }

    /// <summary>
    /// An iterator body does not run until its first MoveNext, so the exception comes out of the
    /// scheduler's step and not out of the call to Failing. With atOnce that step is the one inside
    /// PlayTask; otherwise it is in the first pass.
    /// </summary>
    private static IEnumerator Failing(bool atOnce = false)
    {
        if (!atOnce)
            yield return null;
        throw new InvalidOperationException("task broke");
    }

    [Fact]
    public void A_task_ending_in_its_first_step_is_admitted_stepped_harmlessly_and_removed()
    {
        using var world = new TaskWorld();
        var fiber = CFiber.Instance;
        fiber.PlayTask(Steps("once"));
        // The task has already ended inside PlayTask, so it is marked for deletion while it still
        // waits for admission. One frame then admits it and clears both collections.
        Assert.Single(fiber.DeleteQueue);
        world.Frames(1);
        Assert.Empty(fiber.Tasks);
        Assert.Empty(fiber.DeleteQueue);
        Assert.Equal(["once start", "once end"], _trace);
    }

    [Fact]
    public void A_host_wait_suspends_the_task_until_the_first_pass_after_it_is_over()
    {
        using var world = new TaskWorld();
        var fiber = CFiber.Instance;
        // The brackets in [null] matter: a bare null would be taken as the whole params array, and
        // the foreach in Steps would throw. The last yield of the outer call needs no brackets
        // because other arguments stand beside it.
        var id = fiber.PlayTask(Steps("w", new WaitForSeconds(0.5f), 7, Steps("nested", [null]), null));
        Assert.True(fiber.Tasks.Count == 0 && fiber.AddQueue.Peek().Suspend);
        // Host waits resume after the updates: two quarter-second frames end the wait, the third frame's pass steps.
        world.Frames(3);
        Assert.Equal(["w start", "w@3"], _trace);
        // A number or a nested enumerator is no wait: the task simply runs at the next pass.
        world.Frames(3);
        Assert.Equal(["w start", "w@3", "w@4", "w@5", "w@6", "w end"], _trace);
        // The nested enumerator is never advanced, so not even its first line is written.
        Assert.DoesNotContain("nested start", _trace);
        Assert.False(fiber.Tasks.ContainsKey(id));
    }

    /// <summary>
    /// Ends on the step after its last yield: with 2 frames it records on two steps and finishes on
    /// the third, so the waiting task is held until then.
    /// </summary>
    private sealed class FramesWait(int frames, List<string> trace, string name) : CFiberBase
    {
        public override IEnumerator Wait()
        {
            for (var i = 0; i < frames; i++)
            {
                trace.Add($"{name}@{CFiber.Instance.UpdateCount}");
                yield return null;
            }
        }
    }

    /// <summary>
    /// Yields another custom wait from inside its own routine, so the inner wait must hold this
    /// routine just as this one holds the task.
    /// </summary>
    private sealed class Outer(List<string> trace) : CFiberBase
    {
        public override IEnumerator Wait()
        {
            yield return new FramesWait(1, trace, "inner");
            trace.Add($"outer@{CFiber.Instance.UpdateCount}");
        }
    }

    [Fact]
    public void A_custom_wait_holds_the_task_until_its_routine_has_ended_and_custom_waits_nest()
    {
        using var world = new TaskWorld();
        var fiber = CFiber.Instance;
        fiber.PlayTask(Steps("t", new FramesWait(2, _trace, "wait")));
        world.Frames(2);
        // The watcher's first step, inside PlayTask, starts the wait's routine. Both were made inside the task's
        // first step, so they are admitted before it: the routine ends in frame 2's pass, the watcher sees it
        // there and frees the task, which is stepped later in that same pass.
        Assert.Equal(["t start", "wait@0", "wait@1", "t@2", "t end"], _trace);
        world.Frames(3);
        Assert.Empty(fiber.Tasks);

        _trace.Clear();
        fiber.PlayTask(Steps("n", new Outer(_trace)));
        world.Frames(4);
        // Five frames have passed by now, so "inner" is recorded at 5 inside PlayTask. In frame 6
        // the inner routine ends, which frees the outer one and then the task, all in the same
        // pass.
        Assert.Equal("n start,inner@5,outer@6,n@6,n end", string.Join(",", _trace));
    }

    [Fact]
    public void Killing_a_task_that_waits_on_a_custom_wait_stops_only_that_task()
    {
        using var world = new TaskWorld();
        var fiber = CFiber.Instance;
        var id = fiber.PlayTask(Steps("t", new FramesWait(2, _trace, "wait")));
        world.Frames(1);
        // The wait's routine is a task of its own and has recorded its last line in frame 1. It
        // still runs to its end, and the empty task list shows that nothing is left watching for
        // the killed task.
        fiber.KillTask(id);
        world.Frames(6);
        Assert.Equal(["t start", "wait@0", "wait@1"], _trace);
        Assert.Empty(fiber.Tasks);
    }

    [Fact]
    public void A_time_scale_of_zero_or_less_is_refused_by_name_and_the_scale_stays()
    {
        using var world = new TaskWorld();
        var fiber = CFiber.Instance;
        fiber.TimeScale = 2f;
        // NaN has to be in the list because a check such as "value <= 0" is false for it and would
        // let it through.
        foreach (var bad in new[] { 0f, -1f, float.NaN, float.PositiveInfinity })
            Assert.Equal("TimeScale", Assert.Throws<ArgumentOutOfRangeException>(() => fiber.TimeScale = bad).ParamName);
        Assert.Equal(2f, fiber.TimeScale);
    }

    [Fact]
    public void The_scheduler_is_made_on_demand_kept_across_scenes_and_made_afresh_after_it_is_destroyed()
    {
        using var world = new TaskWorld();
        var first = CFiber.Instance;
        Assert.Equal(CFiber.OBJECT_NAME, first.sceneObject.Name);
        Assert.True(first.sceneObject.survivesSceneChange);
        Assert.Same(first, CFiber.Instance);
        var id = first.PlayTask(Counter("old"));
        EngineObject.DestroyImmediate(first.sceneObject);

        var second = CFiber.Instance;
        Assert.NotSame(first, second);
        Assert.Empty(second.Tasks);
        Assert.Empty(second.AddQueue);
        // Ids go on counting across schedulers, so an id kept from the destroyed one cannot match
        // the first task of the new one.
        Assert.Equal(id + 1, second.PlayTask(Steps("new", [null])));
    }
}
