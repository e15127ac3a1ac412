/*
 * Plays 5,000 seeded spins on one rig with random results, stop order, stop delays and frame
 * lengths, and checks the reports and pictures after each. The rig is reused throughout, so
 * anything a spin leaves behind can upset the next one and be caught.
 */
using STATE = Vireo.SlotRoller.STATE;

namespace Client.Tests.Reels.Roller;

public sealed class RollerSpinPropertyTests
{
    [Fact]
    public void Over_5000_spins_every_column_shows_its_result_and_reports_once_in_order()
    {
        const int columns = 5;
        var rig = RollerRig.Create(columns, r => { r.stopTime = 0.1f; r.accelerateSpeed = -30000f; }, seed: 3);
        var random = new Random(5);
        float Step() => 0.01f + (float)random.NextDouble() * 0.05f;
        for (var spin = 0; spin < 5_000; spin++)
        {
            rig.Stops.Clear();
            rig.Completes = 0;
            var results = Enumerable.Range(0, columns)
                .Select(_ => Enumerable.Range(0, RollerRig.Rows).Select(_ => random.Next(1, RollerRig.Kinds + 1)).ToList()).ToList();
            rig.Group.startRoll();
            rig.Host.RunFrame(Step());
            var order = Enumerable.Range(0, columns).OrderBy(_ => random.Next()).ToList();
            foreach (var c in order)
            {
                rig.Group.setResult(c, results[c]);
                // The delay is 0, 0.03 or 0.06 seconds and must be set before stopRoll. With
                // frames of 0.01 to 0.06 seconds, a column asked later can trigger earlier.
                rig.Roller(c).stopActionDelay = random.Next(3) * 0.03f;
                rig.Roller(c).stopRoll();
            }
            // Running out of frames does not fail here; the count of completions below does.
            for (var f = 0; f < 200 && rig.Completes == 0; f++)
                rig.Host.RunFrame(Step());

            Assert.Equal(1, rig.Completes);
            Assert.Equal(Enumerable.Range(0, columns), rig.Stops.Select(s => s.Column));
            for (var c = 0; c < columns; c++)
            {
                Assert.Equal(STATE.S_NONE, rig.Roller(c).State);
                Assert.Equal(results[c], rig.Stops[c].Result);
                Assert.Equal(results[c], rig.Showing(c));
            }
        }
    }
}
