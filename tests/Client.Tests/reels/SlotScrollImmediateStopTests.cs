/*
 * Tests stopping a spin at once, both on a single column and through the view. The column tests
 * bring the reel to a chosen phase, call ImmediatelyStopRoll and look at state, speed and
 * positions before time moves again. The view test asks for the stop too early and checks that it
 * is held back until the machine reports that it can stop. Spins that run to the end are checked
 * against the result with the rig's rest assertions.
 */
using STATE = Vireo.SlotScroll.STATE;

namespace Client.Tests.Reels;

public class SlotScrollImmediateStopTests
{
    public enum When
    {
        Starting,
        Looping,
        StoppingFar,
        StoppingNear,
        Bouncing,
    }

    [Theory]
    [InlineData(When.Starting, true)]
    [InlineData(When.Looping, true)]
    [InlineData(When.StoppingFar, true)]
    [InlineData(When.StoppingNear, false)]
    [InlineData(When.Bouncing, false)]
    public void An_immediate_stop_cuts_the_spin_short_unless_the_result_is_already_coming_in(When when, bool cutsShort)
    {
        // A stop loop of 3 makes the normal stop long enough to be caught both far from and near
        // its end, and a back time of 0.2 s spans about ten steps, so the bounce can be caught
        // too.
        var rig = ReelRig.Create(new RigOptions { StopLoop = 3, MaxSpeed = -1500f, Accelerate = -3000f, BackTime = 0.2f });
        var column = rig.View.GetSlotScroll(1);
        var len = rig.Len;
        rig.View.SetResult(1, ReelRig.ResultFor(1, 3));
        rig.View.StartRoll();
        Func<bool> reached = when switch
        {
            When.Starting => () => column.State == STATE.S_START && column.Speed < -400f,
            When.Looping => () => column.State == STATE.S_LOOP,
            When.StoppingFar => () => column.State == STATE.S_STOP && column.StopDistance > len * 6,
            When.StoppingNear => () => column.State == STATE.S_STOP && column.StopDistance < len * 3,
            _ => () => column.State == STATE.S_BACK,
        };
        // The stopping and bouncing phases are reached only through a normal stop, which is given
        // once the column loops.
        if (when != When.Starting && when != When.Looping)
        {
            rig.RunUntil(() => column.State == STATE.S_LOOP);
            column.StopRoll();
        }
        rig.RunUntil(reached, frame: 0.02f);

        column.ImmediatelyStopRoll();

        Assert.True(column.IsImmediatelyStop);
        if (cutsShort)
        {
            Assert.Equal(STATE.S_LOOP, column.State);
            Assert.Equal(rig.View.Data.immediatelySpeed, column.Speed);
            // The cut lines the icons up with the rows, so the lowest one sits at 0.
            Assert.Equal(0f, column.IconList.Min(i => i.GetPosY()), 3);
        }
        // The cut moved icons outside a step; without this, an upward shift could be logged as a
        // recycle.
        rig.Resync();
        column.StopRoll();
        rig.RunUntil(() => rig.Events.Contains("complete"), frame: 0.02f);
        rig.AssertShowsResultAtRest(1);
        Assert.Single(rig.Events, e => e.StartsWith("stopped:", StringComparison.Ordinal));
        if (cutsShort)
        {
            // Only the result rows and the two spares pass after the cut.
            var placed = rig.Recycled[1].Where(r => r.Before is STATE.S_STOP or STATE.S_BACK).Select(r => r.Kind.id).ToList();
            // Five icons, against 3 * (3 + 3) + 1 = 19 for a normal stop with the same settings.
            // They arrive bottom row first: 103, 102, 101, then the spares.
            Assert.Equal(3 + 2, placed.Count);
            Assert.Equal(Enumerable.Reverse(ReelRig.ResultFor(1, 3)), placed.Take(3));
        }
    }

    [Fact]
    public void An_immediate_stop_with_the_lowest_icon_on_its_rest_position_moves_nothing()
    {
        var rig = ReelRig.Create();
        var column = rig.View.GetSlotScroll(1);
        column.StartRoll(1);
        rig.RunUntil(() => column.State == STATE.S_START, frame: 0.02f);
        var before = column.IconList.Select(i => i.IconRoot.anchoredPosition).ToList();

        column.ImmediatelyStopRoll();

        Assert.Equal(STATE.S_LOOP, column.State);
        Assert.Equal(before, column.IconList.Select(i => i.IconRoot.anchoredPosition));
    }

    [Fact]
    public void A_view_immediate_stop_before_full_speed_waits_for_it_and_runs_with_can_stop()
    {
        var rig = ReelRig.Create(new RigOptions { Columns = 3 });
        // Results are set up front because the held stop runs on its own; StopRoll is not called
        // in this test.
        for (var c = 1; c <= 3; c++)
            rig.View.SetResult(c, ReelRig.ResultFor(c, 3));
        rig.View.StartRoll();
        rig.View.ImmediatelyStopRoll();
        rig.View.ImmediatelyStopRoll();
        Assert.All(rig.Columns, c => Assert.False(c.IsImmediatelyStop));

        rig.RunUntil(() => rig.Events.Contains("canStop:True"), frame: 0.02f);

        Assert.All(rig.Columns, c => Assert.True(c.IsImmediatelyStop));
        rig.RunUntil(() => rig.Events.Contains("complete"), frame: 0.02f);
        Assert.Equal(1, rig.Events.Count(e => e == "canStop:True"));
        for (var c = 1; c <= 3; c++)
            rig.AssertShowsResultAtRest(c);
    }
}
