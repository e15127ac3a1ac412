/*
 * Runs one machine through 5,000 random spins, changing the mode, results, stop order and frame
 * lengths as it goes. Deal produces a table that fits the mode, the spin loop plays it, and the
 * rig's records are checked after each spin. The rig is shared by all spins, so state left over
 * from one would show up in a later one.
 */
namespace Client.Tests.Reels.Ruler;

public sealed class RulerSpinPropertyTests
{
    [Fact]
    public void Over_5000_spins_in_every_mode_each_reel_shows_its_result_on_whole_lines_and_reports_and_sounds_once()
    {
        var rig = RulerRig.Create((m, _) => { m.startTime = 0.05f; m.breakTime = 0.3f; m.maxSpeed = -5000f; }, seed: 3);
        var random = new Random(9);
        // Frames of 10 to 60 ms; the run-up takes one such length for all its frames, the rest
        // draw afresh.
        float Step() => 0.01f + (float)random.NextDouble() * 0.05f;
        for (var spin = 0; spin < 5_000; spin++)
        {
            var mode = random.Next(1, 5);
            // The mode is changed while the machine is idle and before dealing, since the linked
            // reels depend on it.
            rig.Machine.SetMode(mode);
            var results = Deal(random, mode);
            // The records pile up over the rig's life, so they are emptied to let the counts below
            // speak for one spin.
            rig.Stops.Clear();
            rig.Sounds.Clear();
            rig.StopAlls = 0;
            Assert.True(rig.Machine.StartRoll());
            rig.RunToFullSpeed(Step());
            // In a shuffled order a linked reel may get its result and stop request before the
            // reel it copies. One time in three, a frame passes before the next request.
            foreach (var r in Enumerable.Range(0, RulerRig.Reels).OrderBy(_ => random.Next()))
            {
                rig.Machine.SetResult(r, [.. results[r]]);
                rig.Machine.StopRoll(r);
                if (random.Next(3) == 0)
                    rig.Step(Step());
            }
            rig.RunToIdle(Step, 300);

            Assert.Equal(1, rig.StopAlls);
            Assert.Equal(Enumerable.Range(0, RulerRig.Reels), rig.Stops.Select(s => s.Reel).Order());
            rig.AssertOnWholeLines();
            // One landing sound per reel that stops on its own; the linked reels land with the one they copy.
            Assert.Equal(Enumerable.Range(0, RulerRig.Reels).Where(r => !rig.Ruler.IsFlowRow(r)), rig.Sounds.Select(s => s.Reel).Order());
            for (var r = 0; r < RulerRig.Reels; r++)
                Assert.Equal(results[r], rig.Showing(r));
        }
    }

    // Plain ids everywhere; in a big-icon mode, the reels of the big area show the same lines, one giant among them at times.
    private static List<List<int>> Deal(Random random, int mode)
    {
        var results = Enumerable.Range(0, RulerRig.Reels)
            .Select(_ => Enumerable.Range(0, RulerRig.Lines).Select(_ => random.Next(1, 7)).ToList()).ToList();
        // The first reel of the linked area, or -1 in mode 1, where every reel is independent.
        var first = mode switch { 2 or 3 => 2, 4 => 1, _ => -1 };
        if (first < 0)
            return results;
        // Mode 4 links four reels but has no giant, so its table stays plain.
        var giant = mode switch { 2 => RulerRig.Small, 3 => RulerRig.Large, _ => 0 };
        if (giant != 0 && random.Next(2) == 0)
        {
            var top = random.Next(0, RulerRig.Lines - mode + 1);
            for (var k = 0; k < mode; k++)
                results[first][top + k] = giant;
        }
        for (var r = first + 1; r < first + mode; r++)
            results[r] = [.. results[first]];
        return results;
    }
}
