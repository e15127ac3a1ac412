/*
 * Tests the cascade step of a reel column: cleared icons leave holes, the icons above fall, and
 * recycled ones enter from the top. AtRest spins a rig to a stop and attaches a listening animator
 * to each icon; a test then starts a drop with the wanted result and the cleared cells, runs
 * frames until "dropedComplete", and compares positions, icon identity, landings and events.
 * Cleared cells carry the row as their second number, counted from 0 at the top, while GetIcon
 * counts visible rows from 1.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Platform.Animation;
using Platform.Scene;
using Platform.Services;
using Vireo;
using STATE = Vireo.SlotScroll.STATE;

namespace Client.Tests.Reels;

public class CascadeTests
{
    // Each landing the icon's animator hears shows as one "Droped" here, through the drop clip's event.
    private sealed class TriggerCounter : Component, IAnimationEventReceiver
    {
        public List<string> Triggers { get; } = [];

        public bool ReceiveAnimationEvent(AnimationEvent animationEvent)
        {
            Triggers.Add(animationEvent.stringParameter);
            return true;
        }
    }

    /// <summary>
    /// One controller serves all icons, and each icon gets its own Animator to run it.
    /// </summary>
    private static readonly AnimatorController DropController = MakeDropController();

    private static AnimatorController MakeDropController()
    {
        var drop = new AnimationClip("drop") { length = 0.05f };
        // The event sits at 0.01 s of a 0.05 s clip, so a landing is counted only if the animator
        // really enters "drop" and plays it. Setting the trigger is not enough.
        drop.AddEvent(new AnimationEvent { time = 0.01f, functionName = "Landed", stringParameter = "Droped" });
        var controller = new AnimatorController("icon");
        controller.parameters.Add(new AnimatorControllerParameter { name = "Droped", type = AnimatorControllerParameterType.Trigger });
        controller.states.Add(new AnimatorState { name = "idle" });
        controller.states.Add(new AnimatorState { name = "drop", clip = drop });
        controller.transitions.Add(new AnimatorStateTransition { to = "drop", conditions = [new AnimatorCondition { parameter = "Droped" }] });
        // Going back to idle when the clip ends lets a second trigger play the clip again, so a
        // double landing would show as two entries.
        controller.transitions.Add(new AnimatorStateTransition { from = "drop", to = "idle", hasExitTime = true, exitTime = 1f });
        return controller;
    }

    private static TriggerCounter Listen(SlotScroll.Icon icon)
    {
        var obj = icon.IconRoot.sceneObject;
        obj.AddComponent<Animator>().runtimeAnimatorController = DropController;
        return obj.AddComponent<TriggerCounter>();
    }

    private static (ReelRig Rig, SlotScroll Column, Dictionary<SlotScroll.Icon, TriggerCounter> Triggers) AtRest(int rows)
    {
        var rig = ReelRig.Create(new RigOptions { Rows = rows, DropDelay = 0.1f });
        rig.Spin();
        // Drops the events of the spin, so later assertions see those of the cascade alone.
        rig.Events.Clear();
        var column = rig.View.GetSlotScroll(1);
        // IconList also holds the spare icons above the visible rows, so tests can look up their
        // counters too.
        var triggers = column.IconList.ToDictionary(i => i, Listen);
        return (rig, column, triggers);
    }

    private static void AssertDropped(ReelRig rig, SlotScroll column, List<int> result)
    {
        Assert.Equal(STATE.S_OVER, column.State);
        var s = result.Count;
        for (var k = 0; k < s; k++)
        {
            var icon = column.GetIcon(k + 1)!;
            Assert.Equal(result[k], icon.Data.id);
            // The bottom row is at y 0 and each row above is one Len higher: with three rows, k =
            // 0 gives 2 * Len and k = 2 gives 0.
            Assert.Equal(new Vector2(0f, rig.Len * (s - 1 - k)), icon.IconRoot.anchoredPosition);
        }
        Assert.All(column.IconList, i => Assert.True(i.canMove));
    }

    [Fact]
    public void One_hole_at_the_bottom_moves_every_visible_icon_and_the_newcomer_waits_two_delays()
    {
        var (rig, column, triggers) = AtRest(3);
        var oldTop = column.GetIcon(1)!;
        var oldBottom = column.GetIcon(3)!;
        // Indexes 0 and -1 are the spares above the first visible row; they must neither move nor
        // land.
        var spares = new[] { column.GetIcon(0)!, column.GetIcon(-1)! };
        var spareSpots = spares.Select(i => i.IconRoot.anchoredPosition).ToList();
        var result = new List<int> { 104, 103, 102 };
        var log = new List<string>();
        // The framework log wraps each line in a time-stamped banner: keep the line itself.
        LogListener listener = (message, _, _) => log.Add(Regex.Match(message, @"^\[[^\]]*\]([^\n]*)").Groups[1].Value);
        PlatformLog.MessageLogged += listener;
        try
        {
            // dropStop counts the columns that are done, and the drop does not reset it here, so
            // each test clears it before starting.
            rig.View.dropStop = 0;
            rig.View.StartDropByCol(1, result, [[0, 2]]);

            Assert.Equal(STATE.S_DROP, column.State);
            // The cleared bottom icon is reused as the newcomer and jumps at once to 300, one row
            // above the top one at 200. It may not move yet, while the old top icon already may.
            Assert.Equal(new Vector2(0f, 300f), oldBottom.IconRoot.anchoredPosition);
            Assert.True(oldTop.canMove);
            Assert.False(oldBottom.canMove);
            // Nine frames of 0.02 s are 0.18 s, just short of the two delays of 0.1 s that the
            // newcomer waits.
            rig.Host.RunFrames(9, 0.02f);
            Assert.False(oldBottom.canMove);
            Assert.Equal(new Vector2(0f, 300f), oldBottom.IconRoot.anchoredPosition);
            Assert.True(oldTop.IconRoot.anchoredPosition.Y < 200f);
            rig.RunUntil(() => rig.Events.Contains("dropedComplete"), frame: 0.02f);
            // Three more frames, 0.06 s, let the last icon's animator reach the clip event at 0.01
            // s.
            rig.Host.RunFrames(3, 0.02f);
        }
        finally
        {
            // The log event is static, so a listener left attached after a failed assertion would
            // go on collecting lines from other tests.
            PlatformLog.MessageLogged -= listener;
        }

        AssertDropped(rig, column, result);
        Assert.Same(oldBottom, column.GetIcon(1));
        Assert.Equal(spareSpots, spares.Select(i => i.IconRoot.anchoredPosition));
        Assert.All(spares, s => Assert.Empty(triggers[s].Triggers));
        Assert.Equal(3, triggers.Values.Count(t => t.Triggers.SequenceEqual(["Droped"])));
        Assert.Equal(["droped:1:104,103,102", "dropedComplete"], rig.Events);
        Assert.Equal(["Drop Over:1"], log);
    }

    [Fact]
    public void Several_holes_refill_from_above_and_icons_below_the_lowest_hole_stay()
    {
        var (rig, column, triggers) = AtRest(4);
        var bottom = column.GetIcon(4)!;
        var second = column.GetIcon(2)!;
        var result = new List<int> { 101, 102, 103, 104 };

        rig.View.dropStop = 0;
        // Clears the third and first rows, listed out of order. The old second icon falls to row 3
        // and two newcomers fill rows 1 and 2, which makes three landings; row 4 lies below the
        // lowest hole and stays.
        rig.View.StartDropByCol(1, result, [[0, 2], [0, 0]]);
        var bottomSpot = bottom.IconRoot.anchoredPosition;
        rig.RunUntil(() => rig.Events.Contains("dropedComplete"), frame: 0.02f);
        rig.Host.RunFrames(3, 0.02f);

        AssertDropped(rig, column, result);
        Assert.Same(bottom, column.GetIcon(4));
        Assert.Equal(bottomSpot, bottom.IconRoot.anchoredPosition);
        Assert.Empty(triggers[bottom].Triggers);
        Assert.Same(second, column.GetIcon(3));
        Assert.Equal(3, triggers.Values.Count(t => t.Triggers.Count == 1));
    }

    [Fact]
    public void A_column_without_holes_reports_at_once_and_its_icons_stay()
    {
        var rig = ReelRig.Create(new RigOptions { Columns = 2 });
        rig.Spin();
        rig.Events.Clear();
        var spots = rig.View.GetSlotScroll(1).IconList.Select(i => i.IconRoot.anchoredPosition).ToList();

        rig.View.dropStop = 0;
        rig.View.StartDropByCol(1, [101, 102, 103], []);

        // Only this column has reported. The rig has two, so "dropedComplete" must wait for the
        // other, and until then the icons here keep canMove false.
        Assert.Equal(["droped:1:101,102,103"], rig.Events);
        Assert.All(rig.View.GetSlotScroll(1).IconList, i => Assert.False(i.canMove));
        rig.View.StartDropByCol(2, [104, 105, 100], [[0, 1]]);
        rig.RunUntil(() => rig.Events.Contains("dropedComplete"), frame: 0.02f);
        Assert.Equal(spots, rig.View.GetSlotScroll(1).IconList.Select(i => i.IconRoot.anchoredPosition));
        Assert.All(rig.View.GetSlotScroll(1).IconList, i => Assert.True(i.canMove));
        // Both columns are counted, the one without holes included.
        Assert.Equal(2, rig.View.dropStop);
    }

    [Fact]
    public void An_icon_animator_without_the_landing_trigger_is_named_once_per_landing_and_the_cascade_still_ends()
    {
        var rig = ReelRig.Create(new RigOptions { Rows = 3, DropDelay = 0.1f });
        rig.Spin();
        rig.Events.Clear();
        var column = rig.View.GetSlotScroll(1);
        var other = new AnimatorController("plain");
        // This controller has a state but no "Droped" parameter, so the landing finds nothing to
        // trigger.
        other.states.Add(new AnimatorState { name = "idle" });
        foreach (var icon in column.IconList)
            icon.IconRoot.sceneObject.AddComponent<Animator>().runtimeAnimatorController = other;
        var warnings = new List<string>();
        LogListener listener = (message, _, level) =>
        {
            if (level == LogType.Warning)
                warnings.Add(message);
        };
        PlatformLog.MessageLogged += listener;
        try
        {
            rig.View.dropStop = 0;
            rig.View.StartDropByCol(1, [104, 103, 102], [[0, 2]]);
            rig.RunUntil(() => rig.Events.Contains("dropedComplete"), frame: 0.02f);
        }
        finally
        {
            PlatformLog.MessageLogged -= listener;
        }

        // With the hole at the bottom all three visible icons land, giving one warning each. The
        // spares have the same animator but do not land.
        Assert.Equal(3, warnings.Count(w => w.Contains("has no trigger \"Droped\"; the icon lands without its animation", StringComparison.Ordinal)));
        Assert.Equal(STATE.S_OVER, column.State);
    }

    [Fact]
    public void A_cleared_row_outside_the_column_is_refused_by_name()
    {
        var (rig, column, _) = AtRest(3);

        var e = Assert.Throws<ArgumentException>(() => column.DropIcon([1, 2, 3], [[0, 3]]));
        Assert.Contains("row 0 .. 2", e.Message, StringComparison.Ordinal);
        e = Assert.Throws<ArgumentException>(() => column.DropIcon([1, 2, 3], [[0, 1], [0, 1]]));
        Assert.Contains("row 1 is cleared twice", e.Message, StringComparison.Ordinal);
        // Both refusals leave the column at rest, so a bad call does not start a drop.
        Assert.Equal(STATE.S_OVER, column.State);
        _ = rig;
    }
}
