/*
 * Checks the rollers as a group over whole spins: set-up, stop order, landing, overshoot, stop
 * delays, state reports, blur and weighted draws. Each test builds its own rig, starts the group,
 * lets frames run, gives results with setResult and then asks for a stop. A column has come to
 * rest when its state is S_NONE, and the tests compare the reported results with the pictures
 * showing.
 */
using Client.Tests.net;
using STATE = Vireo.SlotRoller.STATE;

namespace Client.Tests.Reels.Roller;

public sealed class SlotRollerTests
{
    /// <summary>
    /// Five ids that run upwards and wrap after 6, starting one higher for each c: Result(0) is
    /// 1,2,3,4,5 and Result(3) is 4,5,6,1,2. Neighbouring columns or spins thus differ in each row,
    /// so a mix-up shows.
    /// </summary>
    private static List<int> Result(int c) => [(c % 6) + 1, ((c + 1) % 6) + 1, ((c + 2) % 6) + 1, ((c + 3) % 6) + 1, ((c + 4) % 6) + 1];

    [Fact]
    public void Set_up_places_the_icons_a_pitch_apart_with_rows_counted_from_the_top()
    {
        var rig = RollerRig.Create(1);
        var roller = rig.Roller(0);
        Assert.Equal(RollerRig.Pitch, roller.getIconPosInterval());
        // The list starts at the bottom of the view: icon 0 is row 4 at height 0, and each further
        // icon is one row higher. Rows -1 and -2 are the two spare icons above the five visible
        // ones.
        Assert.Equal([4, 3, 2, 1, 0, -1, -2], roller.Icons.Select(i => i.row));
        Assert.Equal(0f, roller.Icons[0].transform.localPosition.Y);
        // Rows run from 0 to 4 and this rig has only column 0, so these lookups fall just outside
        // or further out and give null instead of throwing.
        Assert.Null(roller.getRollerIcon(5));
        Assert.Null(rig.Group.getRoller(1));
        Assert.Null(rig.Group.getIcon(3, 0));
    }

    [Fact]
    public void Columns_stopping_out_of_order_are_reported_in_column_order_and_complete_once()
    {
        var rig = RollerRig.Create(4);
        rig.Group.startRoll();
        rig.RunUntil(() => Enumerable.Range(0, 4).All(c => rig.Roller(c).State == STATE.S_LOOP));
        // Each column comes to rest before the next is asked to stop, so the order of landing is
        // exactly 2, 3, 0, 1.
        foreach (var c in new[] { 2, 3, 0, 1 })
        {
            Assert.Equal(0, rig.Completes);
            rig.Group.setResult(c, Result(c));
            rig.Roller(c).immediatelyStopRoll();
            rig.RunUntil(() => rig.Roller(c).State == STATE.S_NONE);
            // Columns 2 and 3 are at rest but columns 0 and 1 are not, so their reports must be
            // held back.
            if (c == 2 || c == 3)
                Assert.Empty(rig.Stops);
        }
        // Column 3 carries the last flag although column 1 came to rest last: the flag goes by
        // column position, not by time.
        Assert.Equal([(0, false), (1, false), (2, false), (3, true)], rig.Stops.Select(s => (s.Column, s.IsLast)));
        Assert.All(rig.Stops, s => Assert.Equal(Result(s.Column), s.Result));
        Assert.Equal(1, rig.Completes);
        for (var c = 0; c < 4; c++)
            Assert.Equal(Result(c), rig.Showing(c));
    }

    /// <summary>
    /// The rows vary the brake distance in loops and the overshoot, with an own seed for the frame
    /// times. The final row has no overshoot at all.
    /// </summary>
    [Theory]
    [InlineData(0f, -30f, 11)]
    [InlineData(0f, -30f, 12)]
    [InlineData(1f, -30f, 13)]
    [InlineData(2f, -45f, 14)]
    [InlineData(0f, 0f, 15)]
    public void The_result_lands_exactly_on_its_rows_over_random_frame_times(float loops, float extra, int seed)
    {
        var rig = RollerRig.Create(1, r => { r.brakeDistanceLoop = loops; r.brakeExtra = extra; r.stopTime = 0.4f; });
        var roller = rig.Roller(0);
        var frames = new Random(seed);
        float Step() => 0.004f + (float)frames.NextDouble() * 0.1f;
        for (var spin = 0; spin < 5; spin++)
        {
            rig.Group.startRoll();
            for (var i = 0; i < 20; i++)
                rig.Host.RunFrame(Step());
            rig.Group.setResult(0, Result(spin));
            rig.Group.stopRoll();
            // Step() is evaluated once for this call, so the braking of one spin runs on a
            // constant frame time that differs from spin to spin, while the 20 frames before it
            // vary one by one.
            rig.RunUntil(() => roller.State == STATE.S_NONE, Step());
            Assert.Equal(Result(spin), rig.Showing(0));
            // The bottom row must be at exactly 0, with no tolerance, so rounding errors cannot
            // build up over spins.
            Assert.Equal(0f, rig.Group.getIcon(0, RollerRig.Rows - 1)!.transform.localPosition.Y);
            foreach (var icon in roller.Icons)
            {
                var y = icon.transform.localPosition.Y;
                Assert.InRange(y, -RollerRig.Pitch - 1e-3f, RollerRig.Pitch * (RollerRig.IconCount - 1) + 1e-3f);
                // The nearest multiple of the pitch is compared with the height: an icon left at
                // 370 rounds to 400, is 30 off and fails.
                Assert.True(MathF.Abs(y - MathF.Round(y / RollerRig.Pitch) * RollerRig.Pitch) < 1e-3f, $"an icon rests at {y}");
            }
        }
        // The records are not cleared between the spins, so five entries mean one report for each
        // spin.
        Assert.Equal(5, rig.Stops.Count);
    }

    [Fact]
    public void The_bottom_result_icon_overshoots_by_the_extra_and_comes_back()
    {
        var rig = RollerRig.Create(1, r => r.stopTime = 0.5f);
        var roller = rig.Roller(0);
        rig.Group.startRoll();
        rig.RunUntil(() => roller.State == STATE.S_LOOP);
        rig.Group.setResult(0, Result(0));
        roller.immediatelyStopRoll();
        // One tiny frame lets the stop take effect, so the roller is in S_OVER before the icon to
        // follow is picked.
        rig.Host.RunFrame(1f / 600f);
        Assert.Equal(STATE.S_OVER, roller.State);
        // At this point the icon at index 4 is the one that ends at height 0, whereas after set-up
        // that was index 0. Positions in Icons therefore cannot be taken as fixed places on the
        // reel.
        var bottom = roller.Icons[RollerRig.Rows - 1];
        var lowest = float.MaxValue;
        // The condition doubles as a sampler, noting the height before each frame and after the
        // last. Frames of 1/600 second are short enough to catch the turning point near -30.
        rig.RunUntil(() =>
        {
            lowest = Math.Min(lowest, bottom.transform.localPosition.Y);
            return roller.State == STATE.S_NONE;
        }, 1f / 600f);
        Assert.InRange(lowest, -30.05f, -29.5f);
        Assert.Equal(0f, bottom.transform.localPosition.Y);
    }

    [Fact]
    public void A_stop_without_a_result_lands_on_the_icons_showing_and_is_still_reported_with_an_error()
    {
        var rig = RollerRig.Create(2);
        using var log = new ClientLogRecorder("the stop came with no result set");
        rig.Group.startRoll();
        rig.Host.RunFrames(40, 1f / 60f);
        // Only column 1 gets a result; column 0 is left without one on purpose.
        rig.Group.setResult(1, Result(1));
        rig.Group.immediatelyStopRoll();
        rig.RunUntil(() => rig.Completes == 1);
        Assert.Equal([0, 1], rig.Stops.Select(s => s.Column));
        // With no result set, the report carries the ids that the column really came to rest on,
        // so the listener and the screen agree.
        Assert.Equal(rig.Showing(0), rig.Stops[0].Result);
        Assert.Equal(Result(1), rig.Stops[1].Result);
        Assert.Contains(log.Messages, m => m.Contains("column 0", StringComparison.Ordinal));
    }

    [Fact]
    public void SetBeat_staggers_the_stops_and_a_beat_of_zero_still_brakes()
    {
        var rig = RollerRig.Create(4);
        rig.Group.SetBeat(0.5f);
        // The delay is the column number times the beat, so column 3 waits 3 × 0.5 = 1.5 seconds.
        // The same value becomes the default to which a roller can later be restored.
        Assert.Equal([0f, 0.5f, 1f, 1.5f], rig.Group.rollerGroup.Select(r => r.stopActionDelay));
        Assert.Equal([0f, 0.5f, 1f, 1.5f], rig.Group.rollerGroup.Select(r => r.DefaultStopDelay));
        Assert.All(rig.Group.rollerGroup, r => Assert.Equal((0.5f, -5000f), (r.stopTime, r.maxSpeed)));

        rig.Group.SetBeat(0f);
        // A beat of 0.5 gave a stop time of 0.5, but a beat of 0 gives 0.1 and not 0, so there is
        // still time to brake in.
        Assert.All(rig.Group.rollerGroup, r => Assert.Equal(0.1f, r.stopTime));
        rig.Group.rollerGroup.ForEach(r => r.maxSpeed = -3000f);
        rig.Group.startRoll();
        rig.Host.RunFrames(60, 1f / 60f);
        for (var c = 0; c < 4; c++)
            rig.Group.setResult(c, Result(c));
        rig.Group.stopRoll();
        rig.RunUntil(() => rig.Completes == 1);
        for (var c = 0; c < 4; c++)
            Assert.Equal(Result(c), rig.Showing(c));
    }

    [Fact]
    public void Stop_triggers_follow_the_delay_a_negative_delay_disables_and_an_immediate_stop_cancels()
    {
        var rig = RollerRig.Create(3, r => r.stopActionDelay = 0.5f);
        // Set after the rig is built, so the default delay remains 0.5, which RestoreStopDelay
        // brings back at the end.
        rig.Roller(1).stopActionDelay = -1f;
        rig.Group.startRoll();
        rig.Host.RunFrames(60, 1f / 60f);
        rig.Group.stopRoll();
        Assert.True(rig.Roller(0).StopPending);
        Assert.False(rig.Roller(1).StopPending);
        // The delayed stop was already pending here; the immediate one drops the wait and triggers
        // at once, without a frame.
        rig.Roller(2).immediatelyStopRoll();
        Assert.False(rig.Roller(2).StopPending);
        Assert.True(rig.Roller(2).StopTriggered);
        // 20 frames are 0.33 seconds, short of the delay of 0.5; the 15 after them bring it to
        // 0.58, past it.
        rig.Host.RunFrames(20, 1f / 60f);
        Assert.False(rig.Roller(0).StopTriggered);
        rig.Host.RunFrames(15, 1f / 60f);
        Assert.True(rig.Roller(0).StopTriggered);
        Assert.False(rig.Roller(1).StopTriggered);
        rig.Roller(1).RestoreStopDelay();
        Assert.Equal(0.5f, rig.Roller(1).stopActionDelay);
    }

    [Fact]
    public void State_changes_are_told_per_column_and_turbo_jumps_to_the_loop()
    {
        var rig = RollerRig.Create(2);
        rig.Group.startRoll();
        rig.RunUntil(() => rig.Roller(0).State == STATE.S_LOOP && rig.Roller(1).State == STATE.S_LOOP);
        // Both columns report the start before either reports the loop, and within each step
        // column 0 comes first.
        Assert.Equal([(0, STATE.S_START), (1, STATE.S_START), (0, STATE.S_LOOP), (1, STATE.S_LOOP)], rig.States);
        // No frame runs after the call, so the new speed must take effect at once, with the state
        // still S_LOOP.
        rig.Roller(0).turboSpeed(-6000f);
        Assert.Equal((-6000f, STATE.S_LOOP), (rig.Roller(0).Speed, rig.Roller(0).State));
    }

    [Fact]
    public void Icons_blur_at_speed_and_an_icon_that_passes_a_pitch_below_wraps_to_the_top()
    {
        var rig = RollerRig.Create(1);
        var roller = rig.Roller(0);
        rig.Group.startRoll();
        for (var i = 0; i < 120; i++)
        {
            rig.Host.RunFrame(1f / 60f);
            // Checked after each of the 120 frames, because an icon that wraps late would be out
            // of range only briefly. The limits are -100 and 700.
            Assert.All(roller.Icons, ic => Assert.InRange(ic.transform.localPosition.Y, -RollerRig.Pitch, RollerRig.Pitch * RollerRig.IconCount));
        }
        Assert.All(roller.Icons, ic => Assert.True(ic.iconBlur!.enabled && !ic.icon!.enabled));
        rig.Group.setResult(0, Result(0));
        rig.Group.immediatelyStopRoll();
        rig.RunUntil(() => roller.State == STATE.S_NONE);
        Assert.All(roller.Icons, ic => Assert.True(!ic.iconBlur!.enabled && ic.icon!.enabled));
    }

    [Fact]
    public void Weighted_draws_follow_the_table_and_clamp_beyond_the_catalogue()
    {
        var rig = RollerRig.Create(1);
        // Entries are positions in the catalogue counted from 0, not ids. Three of four say 2, so
        // about 3,000 of 4,000 draws give it; 99 is past the end and is clamped to 5, the last
        // picture, for about 1,000.
        rig.Group.randomIndex = [2, 2, 2, 99];
        var counts = new int[RollerRig.Kinds];
        for (var i = 0; i < 4_000; i++)
        {
            rig.Group.getRandomSprite(out var k, out var sprite, out _);
            Assert.Same(rig.Pictures[k], sprite);
            counts[k]++;
        }
        Assert.Equal(0, counts[0] + counts[1] + counts[3] + counts[4]);
        Assert.InRange(counts[2], 2_800, 3_200);
        Assert.InRange(counts[5], 800, 1_200);
    }
}
