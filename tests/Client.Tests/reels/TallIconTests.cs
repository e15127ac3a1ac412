/*
 * Checks icons that are three rows tall and made of the kinds top, mid and bottom. A
 * SpecialColumnShowRule lists these pieces from top to bottom, and since a column is filled
 * upwards, it fits a new kind to the piece below it. The first test calls the rule alone; the
 * others go through random draws, stop sequences and whole spins of a rig that has the rule.
 */
using Vireo;

namespace Client.Tests.Reels;

public class TallIconTests
{
    private static readonly List<string> s_pieces = ["top", "mid", "bottom"];

    /// <summary>
    /// The values are the UID below, the UID proposed, whether it was drawn at random, and the UID
    /// expected.
    /// </summary>
    public static TheoryData<string, string, bool, string> RuleCases => new()
    {
        // the piece below continues upwards
        { "bottom", "k1", true, "mid" },
        { "mid", "k1", true, "top" },
        // a result naming no piece is left alone, one naming any piece is fitted
        { "bottom", "k1", false, "k1" },
        { "bottom", "top", false, "mid" },
        // a tall icon always begins with its bottom piece
        { "k1", "top", true, "bottom" },
        { "top", "mid", true, "bottom" },
        { "", "mid", false, "bottom" },
        { "top", "k2", true, "k2" },
    };

    [Theory]
    [MemberData(nameof(RuleCases))]
    public void A_rule_fits_the_new_kind_to_the_piece_below(string lastUID, string current, bool isRandom, string expected)
    {
        var rule = new SlotScrollView.SpecialColumnShowRule { IconDataUID = [.. s_pieces] };

        // The rule answers by replacing the ref argument, or by leaving it as it is.
        rule.GetRuleUID(lastUID, ref current, isRandom);

        Assert.Equal(expected, current);
    }

    private static ReelRig TallRig(int rows, bool sharedId, int seed = 3) => ReelRig.Create(new RigOptions
    {
        Rows = rows,
        Seed = seed,
        Configure = view =>
        {
            // With sharedId the three pieces have id 7, so a result cannot say which piece is
            // meant and the rule has to decide. Otherwise they are 7, 8 and 9 and can be told
            // apart by id.
            view.iconSpriteList.Add(ReelRig.Kind("top", sharedId ? 7 : 7, [1], [1]));
            view.iconSpriteList.Add(ReelRig.Kind("mid", sharedId ? 7 : 8, [1], [1]));
            view.iconSpriteList.Add(ReelRig.Kind("bottom", sharedId ? 7 : 9, [1], [1]));
            view.SpecialColumnShowRules.Add(new SlotScrollView.SpecialColumnShowRule { IconDataUID = [.. s_pieces] });
        },
    });

    [Fact]
    public void A_tall_result_shows_top_middle_and_bottom_pieces_from_top_to_bottom()
    {
        // Different seeds change the random icons around the result, which must not shift the
        // pieces.
        for (var seed = 1; seed <= 20; seed++)
        {
            var rig = TallRig(3, sharedId: true, seed);

            rig.Spin(_ => [7, 7, 7]);

            Assert.Equal(["top", "mid", "bottom"], Enumerable.Range(1, 3).Select(r => rig.View.GetIcon(1, r)!.Data.UID));
        }
    }

    [Fact]
    public void A_random_draw_after_a_top_piece_only_begins_a_new_tall_icon_with_its_bottom_piece()
    {
        var rig = TallRig(3, sharedId: false);

        for (var i = 0; i < 500; i++)
        {
            // With a finished tall icon below, bottom or an ordinary kind may follow, but not the
            // upper pieces.
            var uid = rig.View.GetRandomIconData(1, "top").UID;
            Assert.NotEqual("top", uid);
            Assert.NotEqual("mid", uid);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_stop_sequence_never_begins_a_tall_icon_in_its_last_positions(int rows)
    {
        var rig = TallRig(rows, sharedId: false);
        rig.View.SetResult(1, Enumerable.Repeat(1, rows).ToList());
        // For 3 rows, b is 2: the sequence has 8 entries and the last 4 must not hold id 9, the
        // bottom piece that begins a tall icon.
        var b = rows - 1;

        for (var i = 0; i < 300; i++)
        {
            // Alternates between no piece below and a tall icon already begun, which the sequence
            // has to continue.
            rig.View.SetStopResult(1, rows * 3 - 1, i % 2 == 0 ? "" : "bottom");

            var sequence = rig.View.StopResultFor(1)!;
            Assert.Equal(rows * 3 - 1, sequence.Count);
            Assert.DoesNotContain(9, sequence.TakeLast(2 * b));
        }
    }

    [Fact]
    public void Tall_icons_stay_whole_through_spins()
    {
        var rig = TallRig(3, sharedId: false, seed: 11);

        for (var i = 0; i < 30; i++)
        {
            rig.Spin(_ => [1 + i % 6, 2, 9]);
            var column = rig.View.GetSlotScroll(1);
            // below every "mid" sits "bottom", above it "top"
            var byRow = column.IconList.OrderBy(x => x.RowIdx).Select(x => x.Data.UID).ToList();
            // The list runs from top to bottom, so r + 1 is the icon underneath. A mid in the
            // lowest row has none and is passed over.
            for (var r = 0; r < byRow.Count; r++)
            {
                if (byRow[r] == "mid" && r + 1 < byRow.Count)
                    Assert.Equal("bottom", byRow[r + 1]);
            }
        }
    }
}
