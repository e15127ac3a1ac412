/*
 * Checks the normal stop of a reel: which icons it brings in, where they come to rest, and how
 * start delay, back time, blur and constant speed behave. Most tests build a rig with particular
 * settings, run a spin and then read the rig's Recycled and Trace logs, which tell apart what
 * happened in the stopping, bouncing and resting states. Others start a column directly and step
 * time by hand to catch a state change. Fixed step and frame length are varied because the outcome
 * must not depend on them.
 */
using STATE = Vireo.SlotScroll.STATE;

namespace Client.Tests.Reels;

public class SlotScrollStopTests
{
    /// <summary>
    /// Rows, stop loops, fixed step and frame length. Frames are both longer and shorter than the
    /// step: 0.1 s covers twenty steps of 0.005 s, while 1/144 s is only about half of 0.013 s.
    /// </summary>
    public static TheoryData<int, int, float, float> Shapes => new()
    {
        { 1, 0, 0.02f, 1f / 60f },
        { 3, 0, 0.02f, 1f / 60f },
        { 3, 1, 1f / 60f, 1f / 30f },
        { 3, 2, 0.005f, 0.1f },
        { 4, 1, 0.013f, 1f / 144f },
        { 5, 3, 0.02f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_normal_stop_places_the_stop_sequence_then_the_result_bottom_row_first_then_two_random_icons(
        int rows, int stopLoop, float fixedStep, float frame)
    {
        var rig = ReelRig.Create(new RigOptions { Rows = rows, StopLoop = stopLoop, FixedStep = fixedStep });

        rig.Spin(frame: frame);

        var stopSequence = rig.View.StopResultFor(1)!;
        Assert.Equal(rows * (stopLoop + 2) - 1, stopSequence.Count);
        var placed = rig.Recycled[1].Where(r => r.Before is STATE.S_STOP or STATE.S_BACK).Select(r => r.Kind.id).ToList();
        // With 3 rows and 1 stop loop, 3 * 3 - 1 = 8 sequence icons, 3 result icons and 2 spares
        // make 13, which is 3 * 4 + 1.
        Assert.Equal(rows * (stopLoop + 3) + 1, placed.Count);
        Assert.Equal(stopSequence, placed.Take(stopSequence.Count));
        var result = ReelRig.ResultFor(1, rows);
        Assert.Equal(Enumerable.Reverse(result), placed.Skip(stopSequence.Count).Take(rows));
        // Random kinds have ids 1 .. 6 and result kinds start at 100, so the range shows that the
        // spares were drawn and not taken from the result.
        Assert.All(placed.TakeLast(2), id => Assert.InRange(id, 1, ReelRig.RandomKinds));
        rig.AssertShowsResultAtRest(1);
    }

    [Theory]
    [InlineData(0.02f, 1f / 60f)]
    [InlineData(0.007f, 0.05f)]
    [InlineData(0.0123f, 1f / 75f)]
    public void Rest_positions_are_exact_after_many_spins_whatever_the_step(float fixedStep, float frame)
    {
        var rig = ReelRig.Create(new RigOptions { Columns = 2, Rows = 3, FixedStep = fixedStep, BackIcons = 0.33f });

        // Twenty spins in a row on one rig let a small error per spin add up; the exact comparison
        // would then fail.
        for (var i = 0; i < 20; i++)
        {
            rig.Spin(frame: frame);
            rig.AssertShowsResultAtRest(1);
            rig.AssertShowsResultAtRest(2);
        }
    }

    [Fact]
    public void Without_slowing_down_the_column_keeps_full_speed_to_the_stop_point_then_bounces()
    {
        var rig = ReelRig.Create(new RigOptions { NotSlowDown = true });

        rig.Spin();

        var trace = rig.Trace[1];
        var stopping = trace.Where(t => t.State == STATE.S_STOP).ToList();
        // Assert.All passes on an empty list, so the stopping phase must first be shown to exist.
        Assert.NotEmpty(stopping);
        Assert.All(stopping, t => Assert.Equal(rig.View.Data.maxSpeed, t.Speed));
        Assert.Contains(trace, t => t.State == STATE.S_BACK);
        rig.AssertShowsResultAtRest(1);
    }

    [Fact]
    public void With_a_back_time_of_zero_the_icons_land_low_and_snap_onto_their_rows_at_the_next_step()
    {
        var rig = ReelRig.Create(new RigOptions { BackTime = 0f, BackIcons = 0.4f });
        var column = rig.View.GetSlotScroll(1);
        var lowestOnLanding = float.NaN;
        // The handler keeps only the first landing; NaN marks that none has been seen yet.
        rig.Host.FixedStepPhase += () =>
        {
            if (column.State == STATE.S_BACK && float.IsNaN(lowestOnLanding))
                lowestOnLanding = column.IconList.Min(i => i.GetPosY());
        };

        rig.Spin();

        // 0.4 of a 100-unit icon below the bottom row's rest position of 0.
        Assert.Equal(-40f, lowestOnLanding, 3);
        var trace = rig.Trace[1];
        var back = trace.FindIndex(t => t.State == STATE.S_BACK);
        Assert.Equal(1, trace.Count(t => t.State == STATE.S_BACK));
        Assert.Equal(STATE.S_OVER, trace[back + 1].State);
        rig.AssertShowsResultAtRest(1);
    }

    [Fact]
    public void A_start_delay_of_zero_still_waits_one_hundredth_of_a_second()
    {
        var rig = ReelRig.Create(new RigOptions { FixedStep = 0.004f, StartDelay = 0f });
        var column = rig.View.GetSlotScroll(1);

        column.StartRoll(1);
        // Two steps of 0.004 s give 0.008 s, still under 0.01 s; the third gives 0.012 s and
        // starts the column.
        rig.Host.RunFrame(0.008f);
        Assert.Equal(STATE.S_OVER, column.State);
        rig.Host.RunFrame(0.004f);
        Assert.Equal(STATE.S_START, column.State);
    }

    [Fact]
    public void A_mode_without_a_start_delay_is_an_index_error()
    {
        var rig = ReelRig.Create();

        // The rig gives its columns two start delays, so mode 3 has no entry.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => rig.View.GetSlotScroll(1).StartRoll(3));
        Assert.Contains("modes 1 .. 2", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Icons_blur_at_speed_and_clear_when_slow()
    {
        var rig = ReelRig.Create();
        var column = rig.View.GetSlotScroll(1);

        rig.View.StartRoll();
        // The rig's full speed of -2000 lies beyond its blur threshold of -1500, so a looping
        // column must be blurred.
        rig.RunUntil(() => column.State == STATE.S_LOOP);
        Assert.True(column.IsBlur);
        Assert.All(column.IconList, i => Assert.True(i.IsBlur));
        rig.View.SetResult(1, ReelRig.ResultFor(1, 3));
        rig.View.StopRoll(1);
        rig.RunUntil(() => column.State == STATE.S_OVER);
        Assert.False(column.IsBlur);
        Assert.All(column.IconList, i => Assert.False(i.IsBlur));
    }
}
