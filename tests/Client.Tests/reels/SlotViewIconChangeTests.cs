/*
 * Checks the flicker that runs through random icons at chosen positions before showing the results
 * there. InitSlotViewIconChange must come first and takes the callback for the end;
 * ChangeIconByPos then takes zero-based column and row pairs with the results by column, and
 * frames drive the rest. GetIcon and GetResultIconId count from 1, so the pair [1, 2] is
 * GetIcon(2, 3).
 */
using Vireo;

namespace Client.Tests.Reels;

public class SlotViewIconChangeTests
{
    private static ReelRig FlickerRig(bool oneKind) => ReelRig.Create(new RigOptions
    {
        Columns = 2,
        Configure = v =>
        {
            // Leaves id 1 and the ids from 100 up, which the tests use as results, so a random
            // draw has just one id to choose from.
            if (oneKind)
                v.iconSpriteList.RemoveAll(d => d.id is > 1 and < 100);
            v.ChangeSettings = new SlotViewIconChange.Data { changeOneTime = 0.04f, changeTotalTime = 0.3f };
        },
    });

    [Fact]
    public void Flickering_icons_never_repeat_an_id_and_end_on_their_results()
    {
        var rig = FlickerRig(oneKind: false);
        var ends = 0;
        rig.View.InitSlotViewIconChange(() => ends++);
        var a = rig.View.GetIcon(1, 1)!;
        var b = rig.View.GetIcon(2, 3)!;
        var seenA = new List<int> { a.Data.id };
        var seenB = new List<int> { b.Data.id };
        // An id is noted when it differs from the one before, so a draw that repeated an id would
        // leave the list short of nine entries.
        rig.Host.FixedStepPhase += () =>
        {
            if (seenA[^1] != a.Data.id)
                seenA.Add(a.Data.id);
            if (seenB[^1] != b.Data.id)
                seenB.Add(b.Data.id);
        };

        rig.View.ChangeIconByPos([[0, 0], [1, 2]], [[101, 102, 103], [104, 105, 100]]);
        rig.RunUntil(() => ends > 0, frame: 0.02f);

        Assert.Equal(1, ends);
        Assert.Equal(101, a.Data.id);
        Assert.Equal(100, b.Data.id);
        // 0.3 s of flicker every 0.04 s: seven draws, each a change, between the empty start and the result
        Assert.Equal(9, seenA.Count);
        Assert.Equal(9, seenB.Count);
        // Another 0.6 s, twice the flicker time, must not report the end again.
        rig.Host.RunFrames(30, 0.02f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void With_one_drawable_id_the_flicker_still_ends()
    {
        var rig = FlickerRig(oneKind: true);
        var ends = 0;
        rig.View.InitSlotViewIconChange(() => ends++);
        // Fills the icons before the flicker, so the single drawable id is already on show and a
        // draw that insisted on a different one could not finish.
        rig.View.AllRandomIcon();

        rig.View.ChangeIconByPos([[0, 1]], [[101, 102, 103], [104, 105, 100]]);
        rig.RunUntil(() => ends > 0, frame: 0.02f, maxFrames: 100);

        Assert.Equal(102, rig.View.GetIcon(1, 2)!.Data.id);
    }

    [Fact]
    public void A_position_that_is_not_a_pair_is_named_and_the_running_flicker_goes_on()
    {
        var rig = FlickerRig(oneKind: false);
        var ends = 0;
        rig.View.InitSlotViewIconChange(() => ends++);
        rig.View.ChangeIconByPos([[0, 0]], [[101, 102, 103], [104, 105, 100]]);
        // These 0.04 s are well within the 0.3 s flicker, so the bad call below arrives while it
        // is running.
        rig.Host.RunFrames(2, 0.02f);

        // The first pair is valid and the second is not, so the list must be checked before
        // anything is stored. The message counts entries from 0.
        var e = Assert.Throws<ArgumentException>(() => rig.View.ChangeIconByPos([[1, 1], [1]], [[7, 7, 7]]));
        Assert.Contains("entry 1 is a list of 1", e.Message, StringComparison.Ordinal);
        // The refused call stored none of its results.
        Assert.Equal(101, rig.View.GetResultIconId(1, 1));
        rig.RunUntil(() => ends > 0, frame: 0.02f);

        Assert.Equal(101, rig.View.GetIcon(1, 1)!.Data.id);
    }

    [Fact]
    public void A_flicker_needs_its_object_first()
    {
        var rig = FlickerRig(oneKind: false);

        var e = Assert.Throws<InvalidOperationException>(() => rig.View.ChangeIconByPos([[0, 0]], [[1, 2, 3]]));
        Assert.Contains("InitSlotViewIconChange", e.Message, StringComparison.Ordinal);
    }
}
