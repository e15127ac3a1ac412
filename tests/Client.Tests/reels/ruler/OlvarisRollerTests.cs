/*
 * Spins a six-reel machine on a headless host, frame by frame, and compares what it shows and
 * reports with the results it was dealt. A spin goes through StartRoll, frames until the status is
 * Waite, SetResult for the reels, a stop request, then frames until Idle; a stop asked before
 * Waite has no effect. RulerRig builds the machine and records its stops, sounds and loop counts
 * with frame numbers, and the assertions read those records. The random sources are seeded, so a
 * failing spin can be repeated.
 */
using Client.Tests.net;
using Vireo;
using Status = Vireo.OlvarisRoller.Status;

namespace Client.Tests.Reels.Ruler;

public sealed class OlvarisRollerTests
{
    /// <summary>
    /// One list per reel, top line first. The upper bound of Next is exclusive, so ids run from 1
    /// to 6 and a giant appears only where a test puts one. The same seed deals the same table
    /// again, so a test can call this a second time to get its expectation.
    /// </summary>
    private static List<List<int>> Plain(int seed)
    {
        var random = new Random(seed);
        return Enumerable.Range(0, RulerRig.Reels)
            .Select(_ => Enumerable.Range(0, RulerRig.Lines).Select(_ => random.Next(1, 7)).ToList()).ToList();
    }

    /// <summary>
    /// Plays one whole spin. The run-up uses a single step length drawn once, while the way to Idle
    /// draws a new one for each frame. Without an order the reels are asked to stop from 0 to 5.
    /// Each result goes in as a fresh list, so nothing the machine does to its own list can alter
    /// the expected one.
    /// </summary>
    private static void Spin(RulerRig rig, List<List<int>> results, Func<float> dt, IEnumerable<int>? order = null)
    {
        Assert.True(rig.Machine.StartRoll());
        rig.RunToFullSpeed(dt());
        for (var r = 0; r < RulerRig.Reels; r++)
            rig.Machine.SetResult(r, [.. results[r]]);
        foreach (var r in order ?? Enumerable.Range(0, RulerRig.Reels))
            rig.Machine.StopRoll(r);
        rig.RunToIdle(dt);
    }

    [Fact]
    public void The_opening_table_fills_the_reels_top_line_first_on_whole_lines()
    {
        var rig = RulerRig.Create();
        // Each column of the opening text is a reel: column 0 reads 1, 2, 3, 4 downwards and
        // column 5 reads 6, 1, 2, 3.
        Assert.Equal([1, 2, 3, 4], rig.Showing(0));
        Assert.Equal([6, 1, 2, 3], rig.Showing(5));
        rig.AssertOnWholeLines();
        // The two getters count lines from opposite ends: for (0, 0) GetIcon4Lua gives the top
        // icon, 1, and GetIcon the bottom one, 4.
        Assert.Equal(1, rig.Machine.GetIcon4Lua(0, 0)!.ID);
        Assert.Equal(4, rig.Machine.GetIcon(0, 0)!.ID);
        Assert.Equal(Status.Idle, rig.Machine.CurrentStatus);
    }

    [Fact]
    public void A_spin_lands_every_reel_on_its_result_and_reports_each_stop_once_then_the_end()
    {
        var rig = RulerRig.Create();
        var results = Plain(1);
        var random = new Random(2);
        // Steps between 5 and 65 ms and a shuffled stop order, so landing can't depend on an even
        // frame rate or on reels stopping left to right.
        Spin(rig, results, () => 0.005f + (float)random.NextDouble() * 0.06f, [5, 0, 3, 1, 4, 2]);

        Assert.Equal(1, rig.Loops);
        Assert.Equal(1, rig.StopAlls);
        Assert.Equal(RulerRig.Reels, rig.Stops.Count);
        Assert.Equal(Enumerable.Range(0, RulerRig.Reels), rig.Stops.Select(s => s.Reel).Order());
        for (var r = 0; r < RulerRig.Reels; r++)
        {
            Assert.Equal(results[r], rig.Showing(r));
            // Single also fails if a reel has reported twice.
            Assert.Equal(results[r], rig.Stops.Single(s => s.Reel == r).Result);
        }
        rig.AssertOnWholeLines();
        // The landing sound: once per reel, in a frame of its stop.
        Assert.Equal(Enumerable.Range(0, RulerRig.Reels), rig.Sounds.Select(s => s.Reel).Order());
    }

    /// <summary>
    /// Each row names a mode, the reel that leads and the reels that copy it: mode 3 ties reels 3
    /// and 4 to reel 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2, new[] { 3 })]
    [InlineData(3, 2, new[] { 3, 4 })]
    [InlineData(4, 1, new[] { 2, 3, 4 })]
    public void Reels_linked_by_the_mode_move_with_the_first_and_report_right_after_it_in_the_same_frame(int mode, int first, int[] flows)
    {
        var rig = RulerRig.Create((m, _) => m.SetMode(mode));
        var results = Plain(3);
        // Linked reels must end on the lead reel's lines, so they are dealt the same result.
        foreach (var f in flows)
            results[f] = [.. results[first]];
        Assert.True(rig.Machine.StartRoll());
        rig.RunToFullSpeed();
        for (var r = 0; r < RulerRig.Reels; r++)
            rig.Machine.SetResult(r, [.. results[r]]);
        // Only the lead reel is asked to stop; the linked ones have to follow without a request of
        // their own.
        rig.Machine.StopRoll(first);
        var step = 0;
        while (rig.Machine.CurrentStatus != Status.Idle && step++ < 500)
        {
            rig.Step(1f / 60f);
            foreach (var f in flows)
                Assert.Equal(rig.Machine.GetRow(first).preMove, rig.Machine.GetRow(f).preMove);
            // The other reels are held back until the linked group has reported, which makes the
            // first 1 + flows.Length stops belong to that group alone.
            if (rig.Stops.Count == 1 + flows.Length)
            {
                foreach (var r in Enumerable.Range(0, RulerRig.Reels).Except(flows).Except([first]))
                    rig.Machine.StopRoll(r);
            }
        }
        var linked = rig.Stops.Take(1 + flows.Length).ToList();
        Assert.Equal([first, .. flows], linked.Select(s => s.Reel));
        // One distinct frame number means the whole group reported within the same frame.
        Assert.Single(linked.Select(s => s.Frame).Distinct());
        foreach (var f in flows)
            Assert.Equal(results[first], rig.Showing(f));
        Assert.Equal(1, rig.StopAlls);
    }

    [Fact]
    public void A_big_icon_cut_by_the_bottom_of_the_window_is_completed_below_it_and_stands_whole()
    {
        var rig = RulerRig.Create((m, _) => m.SetMode(3));
        var results = Plain(4);
        // The 3×3 giant on the two bottom lines of reels 2 … 4: its third line hangs below the window.
        for (var r = 2; r <= 4; r++)
            results[r] = [1, 2, RulerRig.Large, RulerRig.Large];
        // FixResult edits the list in place. Reel 2 is the first of the big area and shows two of
        // the giant's three lines, so one more 8 is appended below. Reel 3 gets no padding and
        // keeps its four entries.
        var padded = new List<int>(results[2]);
        rig.Ruler.FixResult(padded, 2);
        Assert.Equal([1, 2, 8, 8, 8], padded);
        var notFirst = new List<int>(results[3]);
        rig.Ruler.FixResult(notFirst, 3);
        Assert.Equal(4, notFirst.Count);

        Assert.True(rig.Machine.StartRoll());
        rig.RunToFullSpeed();
        for (var r = 0; r < RulerRig.Reels; r++)
            rig.Machine.SetResult(r, [.. results[r]]);
        Assert.True(rig.Machine.ImmediatelyStopRoll());
        while (rig.Machine.CurrentStatus != Status.Idle)
        {
            rig.Step(1f / 50f);
            rig.AssertBigIconsWhole();
        }
        rig.AssertOnWholeLines();
        Assert.Equal([1, 2, 8, 8, 8], rig.Machine.Results[2]);
        var bottom = rig.Machine.GetIcon(0, 2)!;
        // Cells are numbered from the giant's bottom left, row by row. Cells 0 to 2 hang below the
        // window, so its bottom line holds 3, 4 and 5 on reels 2, 3 and 4, and the line above
        // starts with 6.
        Assert.Equal(IconRuler.ParseId(8, 3, 3, 3), bottom.ID);
        Assert.Equal([IconRuler.ParseId(8, 3, 3, 4), IconRuler.ParseId(8, 3, 3, 5)], new[] { rig.Machine.GetIcon(0, 3)!.ID, rig.Machine.GetIcon(0, 4)!.ID });
        Assert.Equal(IconRuler.ParseId(8, 3, 3, 6), rig.Machine.GetIcon(1, 2)!.ID);
        Assert.Equal(2, rig.Machine.GetIcon(2, 2)!.ID);
        // The whole picture sits one line below the window, at the foot of reel 2.
        var whole = bottom.big!;
        Assert.Equal(IconRuler.ParseId(8, 3, 3, IconRuler.WHOLE_PICTURE), whole.ID);
        Assert.Equal(rig.BigContent.InverseTransformPoint(rig.Machine.GetRow(2).transform.position).Y - RulerRig.Line, whole.Y, 0.05f);
        // Index 3 is the bottom visible line, where all three reels still give the base id 8.
        Assert.Equal([8, 8, 8], new[] { 2, 3, 4 }.Select(r => rig.Showing(r)[3]));
    }

    [Fact]
    public void Giants_dealt_anywhere_on_the_big_area_stay_whole_while_spinning_and_at_the_stop()
    {
        var rig = RulerRig.Create((m, _) => m.SetMode(2), seed: 11);
        var random = new Random(6);
        for (var spin = 0; spin < 40; spin++)
        {
            rig.Machine.SetMode(spin % 2 == 0 ? 2 : 3);
            // In modes 2 and 3 the mode number is also the side of the giant, so it serves as
            // width and height below.
            var width = rig.Ruler.mode;
            var results = Plain(100 + spin);
            var giant = width == 2 ? RulerRig.Small : RulerRig.Large;
            // Keeps the whole giant inside the window: with four lines and width 3, top is 0 or 1.
            var top = random.Next(0, RulerRig.Lines - width + 1);
            for (var k = 0; k < width; k++)
                results[2][top + k] = giant;
            for (var r = 3; r < 2 + width; r++)
                results[r] = [.. results[2]];
            Assert.True(rig.Machine.StartRoll());
            for (var i = 0; i < 60 && rig.Machine.CurrentStatus != Status.Waite; i++)
            {
                rig.Step(1f / 60f);
                rig.AssertBigIconsWhole();
            }
            for (var r = 0; r < RulerRig.Reels; r++)
                rig.Machine.SetResult(r, [.. results[r]]);
            rig.Machine.ImmediatelyStopRoll();
            for (var i = 0; i < 300 && rig.Machine.CurrentStatus != Status.Idle; i++)
            {
                rig.Step(0.01f + (float)random.NextDouble() * 0.04f);
                rig.AssertBigIconsWhole();
            }
            Assert.Equal(Status.Idle, rig.Machine.CurrentStatus);
            rig.AssertOnWholeLines();
            for (var r = 0; r < RulerRig.Reels; r++)
                Assert.Equal(results[r], rig.Showing(r));
        }
    }

    [Fact]
    public void Start_and_stops_refuse_in_the_wrong_phase_and_report_nothing()
    {
        var rig = RulerRig.Create();
        // StopRoll returns nothing, so its refusal can only be seen in the empty stop list at the
        // end.
        rig.Machine.StopRoll(0);
        Assert.False(rig.Machine.ImmediatelyStopRoll());
        Assert.True(rig.Machine.StartRoll());
        Assert.False(rig.Machine.StartRoll());
        // The machine is still speeding up here, so this request must leave the reel unmarked.
        rig.Machine.StopRoll(0);
        Assert.False(rig.Machine.IsStopping(0));
        rig.RunToFullSpeed();
        Assert.Equal(1, rig.Loops);
        Assert.Empty(rig.Stops);
    }

    [Fact]
    public void A_stop_with_no_result_lands_on_what_shows_and_is_still_reported()
    {
        var rig = RulerRig.Create();
        using var log = new ClientLogRecorder("was stopped with no result set");
        rig.Machine.StartRoll();
        rig.RunToFullSpeed();
        rig.Machine.ImmediatelyStopRoll();
        rig.RunToIdle(() => 1f / 60f);
        Assert.Equal(RulerRig.Reels, rig.Stops.Count);
        // One message for each reel, since every one of them stopped without a result.
        Assert.Equal(RulerRig.Reels, log.Messages.Count);
        // No result was dealt to compare with, so the reported lines are checked against the
        // visible ones.
        for (var r = 0; r < RulerRig.Reels; r++)
            Assert.Equal(rig.Stops.Single(s => s.Reel == r).Result, rig.Showing(r));
    }

    [Fact]
    public void Listeners_never_set_are_skipped_with_one_warning()
    {
        var rig = RulerRig.Create(listen: false);
        using var log = new ClientLogRecorder("a spin starts with no loop listener");
        for (var spin = 0; spin < 2; spin++)
            Spin(rig, Plain(spin), () => 1f / 60f);
        // Two spins but one message: the second spin must not warn again. Plain(1) below is the
        // table of that last spin.
        Assert.Single(log.Messages);
        Assert.Equal(Plain(1)[0], rig.Showing(0));
    }

    [Fact]
    public void Cell_masks_fade_in_and_out_over_the_named_cells_only()
    {
        var rig = RulerRig.Create();
        rig.Machine.ShowMask(0, 1, true);
        // Lines -1 and 4 lie just outside 0 to 3 and have to be ignored without an exception.
        rig.Machine.ShowMask(-1, 1, true);
        rig.Machine.ShowMask(RulerRig.Lines, 1, true);
        var mask = rig.Machine.CellMask(1, RulerRig.Lines - 1)!;
        Assert.True(mask.sceneObject.activeSelf);
        // The mask is active at once but still clear; its alpha only rises as frames pass.
        Assert.Equal(0f, mask.Alpha);
        for (var i = 0; i < 10; i++)
            rig.Step(1f / 60f);
        Assert.Equal(0.6f, mask.Alpha, 0.001f);
        Assert.False(rig.Machine.CellMask(1, 0)!.sceneObject.activeSelf);
        var iconMask = ((OlvarisIconDefault)rig.Machine.GetIcon4Lua(0, 1)!).darkMask!;
        Assert.True(iconMask.Target);
        rig.Machine.ShowAllIconMask(false);
        for (var i = 0; i < 10; i++)
            rig.Step(1f / 60f);
        // After fading out, the mask objects are switched off, not just left transparent.
        Assert.False(mask.sceneObject.activeSelf);
        Assert.False(iconMask.sceneObject.activeSelf);
    }
}
