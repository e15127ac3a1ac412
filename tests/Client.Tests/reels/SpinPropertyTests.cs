/*
 * Runs 10,000 random spins on one five-column view and checks after each that the columns rest on
 * their results, with one stop report per column and one completion. A spin sets the results,
 * starts, waits for the can-stop callback, stops the columns one by one and runs frames until
 * completion. Fixed seeds make a failure repeatable, but an added or removed random draw changes
 * the spins that follow it.
 */
using Vireo;

namespace Client.Tests.Reels;

public class SpinPropertyTests
{
    [Fact]
    public void Ten_thousand_random_spins_each_end_with_every_column_showing_its_result_reported_once()
    {
        const int columns = 5;
        const int rows = 3;
        var rig = ReelRig.Create(new RigOptions
        {
            Columns = columns,
            Rows = rows,
            StartDelay = 0.02f,
            Accelerate = -60_000f,
            MaxSpeed = -100_000f,
            ImmediatelySpeed = -100_000f,
            BackTime = 0.04f,
            Seed = 42,
            Watch = false,
        });
        var view = rig.View;
        var random = new Random(7);
        // Columns count from 1, so index 0 stays unused.
        var stopped = new int[columns + 1];
        var complete = 0;
        var canStop = false;
        view.SetCallbackSingleStopped((c, _) => stopped[c]++);
        view.SetCallbackStoppedComplete(() => complete++);
        view.SetCallbackCanStop(b => canStop = b);

        for (var spin = 0; spin < 10_000; spin++)
        {
            Array.Clear(stopped);
            complete = 0;
            for (var c = 1; c <= columns; c++)
            {
                var result = new List<int>(rows);
                for (var r = 0; r < rows; r++)
                    result.Add(random.Next(2) == 0 ? random.Next(1, ReelRig.RandomKinds + 1) : ReelRig.ResultKindBase + random.Next(ReelRig.RandomKinds));
                view.SetResult(c, result);
            }
            // Plan 0 asks for an immediate stop right after the start, plan 1 at a random point
            // among the column stops, plan 2 waits longer between them, and plan 3 finishes with
            // coarser frames.
            var plan = random.Next(4);
            view.StartRoll();
            // The previous spin left the flag true, so this proves that StartRoll reported false.
            Assert.False(canStop);
            if (plan == 0)
                view.ImmediatelyStopRoll();
            var frames = 0;
            while (!canStop)
            {
                rig.Host.RunFrame(0.02f);
                frames++;
            }
            // Values 0 to 4 place the immediate stop before that column's own stop, and 5 places
            // it after the last one.
            var immediateAfter = plan == 1 ? random.Next(columns + 1) : -1;
            for (var c = 1; c <= columns; c++)
            {
                if (c - 1 == immediateAfter)
                    view.ImmediatelyStopRoll();
                view.StopRoll(c);
                // Waits 0 to 11 frames under plan 2 and 0 to 2 otherwise, so stops overlap in many
                // ways.
                for (var wait = random.Next(plan == 2 ? 12 : 3); wait > 0; wait--)
                    rig.Host.RunFrame(0.02f);
            }
            if (immediateAfter == columns)
                view.ImmediatelyStopRoll();
            while (complete == 0)
            {
                rig.Host.RunFrame(plan == 3 ? 0.05f : 0.02f);
                Assert.True(++frames < 2_000, $"spin {spin} did not end");
            }

            for (var c = 1; c <= columns; c++)
            {
                Assert.Equal(1, stopped[c]);
                var column = view.GetSlotScroll(c);
                Assert.Equal(SlotScroll.STATE.S_OVER, column.State);
                for (var r = 1; r <= rows; r++)
                {
                    // The message is built on a mismatch alone, as this runs 10,000 * 5 * 3 =
                    // 150,000 times.
                    if (view.GetIcon(c, r)!.Data.id != view.GetResultIconId(c, r))
                        Assert.Fail($"spin {spin} plan {plan}: column {c} row {r} shows {view.GetIcon(c, r)!.Data.id}, not {view.GetResultIconId(c, r)}");
                }
            }
            Assert.Equal(1, complete);
        }
    }
}
