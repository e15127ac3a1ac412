/*
 * Checks whole spins from the outside: which callbacks arrive and in what order, how speeds are
 * limited, and where icons and row markers lie in vertical and horizontal columns. ReelRig builds
 * the view, writes the callbacks into Events as text, and drives frames until a spin has ended.
 * Columns and rows are counted from 1 in the calls to the view, while IconList and IconPoints are
 * plain zero-based lists.
 */
using Platform.Scene;
using Vireo;
using STATE = Vireo.SlotScroll.STATE;

namespace Client.Tests.Reels;

public class SlotScrollViewSpinTests
{
    [Fact]
    public void A_spin_reports_can_stop_false_then_true_once_each_stop_and_complete_once_in_order()
    {
        var rig = ReelRig.Create(new RigOptions { Columns = 3 });

        // The second spin shows that the first left no state behind: the log must be the same
        // sequence twice over.
        rig.Spin();
        rig.Spin();

        var one = new List<string> { "canStop:False", "canStop:True" };
        for (var c = 1; c <= 3; c++)
            one.Add($"stopped:{c}:{string.Join(",", ReelRig.ResultFor(c, 3))}");
        one.Add("complete");
        Assert.Equal(one.Concat(one), rig.Events);
    }

    [Fact]
    public void The_single_stop_passes_the_result_list_object_itself()
    {
        var rig = ReelRig.Create();
        var result = ReelRig.ResultFor(1, 3);
        List<int>? seen = null;
        rig.View.SetCallbackSingleStopped((_, r) => seen = r);

        rig.Spin(_ => result);

        // Identity, not equality: the callback must receive the caller's own list.
        Assert.Same(result, seen);
    }

    [Fact]
    public void Start_while_a_column_is_still_moving_starts_none_after_it_and_skips_can_stop()
    {
        var rig = ReelRig.Create(new RigOptions { Columns = 3 });
        rig.View.StartRoll();
        rig.RunUntil(() => rig.Events.Contains("canStop:True"), frame: 0.02f);
        // Column 2 alone gets a result and a stop, so it comes to rest while columns 1 and 3 still
        // roll.
        rig.View.SetResult(2, ReelRig.ResultFor(2, 3));
        rig.View.StopRoll(2);
        rig.RunUntil(() => rig.Events.Any(e => e.StartsWith("stopped:2", StringComparison.Ordinal)), frame: 0.02f);
        rig.Events.Clear();

        rig.View.StartRoll();

        // Column 1 is still moving, so the start ends there: column 2 stays in S_OVER and no
        // "canStop:False" is reported.
        Assert.Empty(rig.Events);
        Assert.Equal(STATE.S_OVER, rig.View.GetSlotScroll(2).State);
    }

    [Fact]
    public void Speeds_are_capped_below_one_icon_per_fixed_step()
    {
        var rig = ReelRig.Create(new RigOptions { MaxSpeed = -100_000f, ImmediatelySpeed = -90_000f, FixedStep = 0.02f });

        // A 100-unit icon and a 0.02 s step give 100 * 0.98 / 0.02 = 4900, so one step moves an
        // icon by at most 98 units. The sign, which is the direction, is kept.
        var limit = 100f * 0.98f / 0.02f;
        Assert.Equal(-limit, rig.View.Data.maxSpeed, 3);
        Assert.Equal(-limit, rig.View.Data.immediatelySpeed, 3);
        rig.Spin();
        rig.AssertShowsResultAtRest(1);
    }

    [Fact]
    public void The_horizontal_variant_moves_recycles_and_snaps_along_x()
    {
        var rig = ReelRig.Create(new RigOptions { Horizontal = true, Rows = 4, IconSize = new(80f, 120f), StopLoop = 1 });
        var column = rig.View.GetSlotScroll(1);
        Assert.IsType<SlotRollHor>(column);
        var yStayedZero = true;
        // Checked at each fixed step, since a sideways slip in mid-roll would not show in the
        // resting positions.
        rig.Host.FixedStepPhase += () => yStayedZero &= column.IconList.All(i => i.IconRoot.anchoredPosition.Y == 0f);

        rig.Spin();

        Assert.True(yStayedZero);
        var placed = rig.Recycled[1].Where(r => r.Before is STATE.S_STOP or STATE.S_BACK).Select(r => r.Kind.id).ToList();
        // Four rows with StopLoop 1 take 17 icon placements between the stop order and rest.
        Assert.Equal(4 * 4 + 1, placed.Count);
        rig.AssertShowsResultAtRest(1);
        // The first row is the rightmost: three 80-wide icons plus half of one put its centre at
        // 280.
        Assert.Equal(new System.Numerics.Vector2(80f * 3 + 40f, 0f), ((RectTransform)column.IconPoints[0]).anchoredPosition);
    }

    [Fact]
    public void A_column_builds_its_icons_and_row_markers()
    {
        var rig = ReelRig.Create(new RigOptions { Rows = 3 });
        var column = rig.View.GetSlotScroll(1);

        // Three rows use five icons, with RowIdx from 3 down to -1, but only three markers, whose
        // centres lie 100 apart.
        Assert.Equal(["Icon1", "Icon2", "Icon3", "Icon4", "Icon5"], column.IconList.Select(i => i.IconRoot.Name));
        Assert.Equal([3, 2, 1, 0, -1], column.IconList.Select(i => i.RowIdx));
        Assert.Equal([250f, 150f, 50f], column.IconPoints.Select(p => ((RectTransform)p).anchoredPosition.Y));
        var icon = column.IconList[0];
        Assert.Equal("Root", icon.ShowRoot.Name);
        Assert.NotNull(icon.ShowRoot.Find("Pic"));
        Assert.False(icon.ImageShade.activeSelf);
        Assert.Null(column.GetIcon(7));
        Assert.Equal(rig.View.GetIconPosition(1, 1), column.IconPoints[0].position);
    }
}
