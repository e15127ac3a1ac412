/*
 * Checks how AnimationState plays, queues, mixes and layers animations, and in which order it
 * raises its notifications. Update moves time on and raises notifications, Apply then writes the
 * pose to a Skeleton, and bone values are read only after that. Tests of order record each
 * notification as a line of text through Logged and compare the whole list. The clips come from
 * the arm fixture, where the tests rely on wave lasting 1 s and jump 2 s.
 */
namespace Platform.Skeletal.Tests.State;

public sealed class AnimationStateTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void Notifications_follow_the_documented_order()
    {
        // The rows share one state, so each starts where the one before left off. Replacing a
        // playing entry with SetAnimation interrupts it, but a queued entry taking over, or
        // ClearTracks, goes straight to end. A queued entry that never started gets only its
        // dispose, before the current one is interrupted. The 2.5 s step over a looping wave
        // raises its events for each pass but a single complete, after them.
        var (state, log) = Logged();

        // Each step and the notifications it raises, in order.
        var table = new (Action Step, string[] Expected)[]
        {
            (() => state.SetAnimation(0, "wave", false), ["start wave"]),
            (() => state.Update(0.5f), ["event wave coin"]),
            (() => state.Update(0.6f), ["event wave step", "complete wave"]),
            (() => state.Update(0.5f), []),
            (() => state.SetAnimation(0, "jump", true), ["interrupt wave", "end wave", "dispose wave", "start jump"]),
            (() => state.AddAnimation(0, "wave", false, 0.5f), []),
            (() => state.Update(0.7f), ["end jump", "dispose jump", "start wave"]),
            (() => state.Update(0.1f), ["event wave coin"]),
            (() => state.AddAnimation(0, "jump", false, 5f), []),
            (() => state.SetAnimation(0, "wave", true), ["dispose jump", "interrupt wave", "end wave", "dispose wave", "start wave"]),
            (() => state.Update(2.5f), ["event wave coin", "event wave step", "event wave coin", "event wave step", "event wave coin", "complete wave"]),
            (() => state.ClearTracks(), ["end wave", "dispose wave"]),
        };

        for (var i = 0; i < table.Length; i++)
        {
            // Clearing before each step leaves only that step's notifications to compare, so a row
            // with an empty list proves silence.
            log.Clear();
            table[i].Step();
            Assert.True(table[i].Expected.SequenceEqual(log), $"step {i}: {string.Join(", ", log)}");
        }
    }

    [Fact]
    public void A_mix_starts_the_new_entry_first_and_ends_the_old_one_when_done_without_its_events()
    {
        var (state, log) = Logged();
        state.SetAnimation(0, "wave", false);
        state.Update(0.1f);
        log.Clear();

        // The 0.5 s is the mix time. Wave stays alive as the entry being mixed from, so it is
        // interrupted now but not yet ended.
        state.SetEmptyAnimation(0, 0.5f);
        Assert.Equal(["interrupt wave", "start <empty>"], log);

        log.Clear();
        // Wave moves from 0.1 s to 0.4 s, past its coin event, which the ordered table shows
        // raised by 0.3 s. While it is being mixed out the event must stay silent.
        state.Update(0.3f);
        Assert.Empty(log);

        // The mix is now 0.6 s old, past its 0.5 s, so the old entry is ended and disposed.
        state.Update(0.3f);
        Assert.Equal(["end wave", "dispose wave"], log);
    }

    [Fact]
    public void Mixing_to_an_empty_animation_blends_back_to_the_setup_pose()
    {
        var data = Fixture.Arm();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        var upper = skeleton.FindBone("upper")!;
        state.SetAnimation(0, "wave", false);
        // Running wave to its end gives the 90° that the mix starts from.
        state.Update(1f);
        state.Apply(skeleton);
        Assert.Equal(90f, upper.Rotation, Tolerance);

        state.SetEmptyAnimation(0, 0.5f);
        state.Update(0.25f);
        state.Apply(skeleton);
        // At 0.25 s of a 0.5 s mix half of wave's 90° is left. Wave is past its end by now and
        // holds its last value.
        Assert.Equal(45f, upper.Rotation, Tolerance);

        state.Update(0.25f);
        state.Apply(skeleton);
        Assert.Equal(0f, upper.Rotation, Tolerance);
        // Once the mix is complete the entry must let go of the old one, or it would keep being
        // posed.
        Assert.Null(state.GetCurrent(0)!.MixingFrom);
    }

    [Fact]
    public void Queued_entries_start_after_their_delays_and_carry_the_time_over()
    {
        var state = new AnimationState(Fixture.Arm());
        state.SetAnimation(0, "wave", false);
        state.AddAnimation(0, "wave", false, 0.5f);
        state.AddAnimation(0, "jump", true, 0f);
        // A positive delay counts from the start of the entry before, zero waits for that entry's
        // full length, and a negative one starts that much before its end.
        state.AddAnimation(0, "wave", false, -0.5f);

        // The times at which each entry becomes current: 0, 0.5, 1.5 (after wave's 1 s), 3 (jump's 2 s less 0.5).
        var table = new (float Step, string Current, float TrackTime)[]
        {
            (0.4f, "wave", 0.4f),
            (0.2f, "wave", 0.1f),
            (0.8f, "wave", 0.9f),
            (0.2f, "jump", 0.1f),
            (1.3f, "jump", 1.4f),
            (0.2f, "wave", 0.1f),
        };
        var entries = new HashSet<TrackEntry>();
        foreach (var (step, current, trackTime) in table)
        {
            // Time past a start carries into the new entry: 0.4 + 0.2 = 0.6 s is 0.1 s beyond the
            // start at 0.5 s, so its track time is 0.1.
            state.Update(step);
            var entry = state.GetCurrent(0)!;
            entries.Add(entry);
            Assert.Equal(current, entry.Animation.Name);
            Assert.Equal(trackTime, entry.TrackTime, Tolerance);
        }

        // Three of the entries play wave and can't be told apart by name, so distinct objects are
        // counted.
        Assert.Equal(4, entries.Count);
    }

    [Fact]
    public void Time_scales_multiply_and_zero_pauses()
    {
        var state = new AnimationState(Fixture.Arm()) { TimeScale = 2f };
        var entry = state.SetAnimation(0, "jump", true);
        entry.TimeScale = 0.25f;

        state.Update(1f);
        // One second times the state's 2 and the entry's 0.25 gives 0.5.
        Assert.Equal(0.5f, entry.TrackTime, Tolerance);

        state.TimeScale = 0f;
        state.Update(1f);
        Assert.Equal(0.5f, entry.TrackTime, Tolerance);
    }

    [Fact]
    public void A_higher_track_poses_over_a_lower_one_and_clearing_it_gives_the_lower_back()
    {
        var data = Fixture.Arm();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "jump", true);
        state.SetAnimation(1, "wave", true);

        state.Update(1f);
        state.Apply(skeleton);
        Assert.Equal(30f, skeleton.FindBone("root")!.Y, Tolerance);
        // Wave loops over 1 s, so at exactly 1 s it is back at its start with rotation 0; half a
        // second later it is at 45°.
        Assert.Equal(0f, skeleton.FindBone("upper")!.Rotation, Tolerance);
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal(45f, skeleton.FindBone("upper")!.Rotation, Tolerance);

        state.ClearTrack(1);
        // No Update follows, so the next Apply alone must drop wave's hold on upper.
        state.Apply(skeleton);
        Assert.Equal(0f, skeleton.FindBone("upper")!.Rotation, Tolerance);
    }

    [Fact]
    public void Entry_handlers_run_before_the_states_and_are_dropped_once_disposed()
    {
        var (state, log) = Logged();
        var entry = state.SetAnimation(0, "wave", false);
        entry.Complete += e => log.Add("entry complete");
        entry.Dispose += e => log.Add("entry dispose");
        log.Clear();

        state.Update(1f);
        state.ClearTracks();
        // Adding a handler to an entry already disposed is accepted, and nothing is logged for it.
        entry.Complete += e => log.Add("late");

        Assert.Equal(["event wave coin", "event wave step", "entry complete", "complete wave", "end wave", "entry dispose", "dispose wave"], log);
    }

    [Fact]
    public void A_handler_may_set_the_next_animation_and_its_notifications_follow_in_the_same_call()
    {
        var (state, log) = Logged();
        // SetAnimation runs here from inside Update. Its notifications must come after those
        // already due for wave and before Update returns.
        state.Complete += e => state.SetAnimation(0, "jump", false);
        state.SetAnimation(0, "wave", false);
        log.Clear();

        state.Update(1f);

        Assert.Equal(["event wave coin", "event wave step", "complete wave", "interrupt wave", "end wave", "dispose wave", "start jump"], log);
    }

    [Fact]
    public void An_unknown_animation_is_refused_with_its_name_and_the_file()
    {
        var state = new AnimationState(Fixture.Arm());

        var error = Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "run", true));

        Assert.Contains("no animation named 'run'", error.Message, StringComparison.Ordinal);
        Assert.Contains("arm.json", error.Message, StringComparison.Ordinal);
        // The refusal must come before the track is touched, so no entry is left behind.
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void A_warm_frame_allocates_nothing()
    {
        var data = Fixture.Arm();
        var skeleton = new Skeleton(data);
        // The 5 s mix outlasts the 60 frames of 1/30 s (2 s), so the costlier mixing path runs in
        // every measured frame.
        var state = new AnimationState(data) { DefaultMix = 5f };
        var events = 0;
        state.Event += (e, ev) => events++;
        state.SetAnimation(0, "wave", true);
        state.SetAnimation(1, "jump", true);
        state.SetAnimation(0, "wave", true);

        // The first 30 frames let one-time allocations happen before the count starts.
        for (var i = 0; i < 30; i++)
            Frame(state, skeleton);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
            Frame(state, skeleton);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // This and the next check prove that the measured run really raised events and was still
        // mixing, so the zero isn't that of an idle state.
        Assert.True(events > 0);
        Assert.NotNull(state.GetCurrent(0)!.MixingFrom);
    }

    /// <summary>
    /// The order matters: time moves first, then the pose is written to the bones, then world
    /// transforms are computed from them.
    /// </summary>
    private static void Frame(AnimationState state, Skeleton skeleton)
    {
        state.Update(1f / 30);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    /// <summary>
    /// The handlers are attached before any animation is set, so the first start is logged too.
    /// State and log are returned as a pair because tests clear the log between steps.
    /// </summary>
    private static (AnimationState State, List<string> Log) Logged()
    {
        var state = new AnimationState(Fixture.Arm());
        var log = new List<string>();
        state.Start += e => log.Add("start " + e.Animation.Name);
        state.Interrupt += e => log.Add("interrupt " + e.Animation.Name);
        state.End += e => log.Add("end " + e.Animation.Name);
        state.Dispose += e => log.Add("dispose " + e.Animation.Name);
        state.Complete += e => log.Add("complete " + e.Animation.Name);
        state.Event += (e, ev) => log.Add($"event {e.Animation.Name} {ev.Data.Name}");
        return (state, log);
    }
}
