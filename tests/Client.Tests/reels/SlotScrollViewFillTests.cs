/*
 * Tests how a view chooses icons when no spin is running: the opening screen, filling with results
 * or random kinds, and lookups by id. Each test sets ids or the mode on a fresh rig, calls one
 * filling or choosing method and reads the icons or the exception. The rig's separate id ranges
 * show whether an icon was given or drawn.
 */
using Vireo;

namespace Client.Tests.Reels;

public class SlotScrollViewFillTests
{
    [Fact]
    public void The_opening_screen_takes_the_opening_ids_and_fills_the_rest_at_random_once()
    {
        var rig = ReelRig.Create(new RigOptions
        {
            Columns = 2,
            Configure = v => v.Opens = [new SlotScrollView.Open { uid = [101, 102] }],
        });

        rig.View.OpenShow();

        Assert.Equal(101, rig.View.GetIcon(1, 1)!.Data.id);
        Assert.Equal(102, rig.View.GetIcon(1, 2)!.Data.id);
        Assert.InRange(rig.View.GetIcon(1, 3)!.Data.id, 1, ReelRig.RandomKinds);
        for (var r = 1; r <= 3; r++)
            Assert.Equal(rig.View.GetResultIconId(2, r), rig.View.GetIcon(2, r)!.Data.id);
        var e = Assert.Throws<ArgumentException>(rig.View.OpenShow);
        Assert.Contains("OpenShow runs once", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void All_result_icon_shows_the_result_rows_and_random_spares(int rows)
    {
        var rig = ReelRig.Create(new RigOptions { Rows = rows });
        var result = ReelRig.ResultFor(1, rows);
        rig.View.SetResult(1, result);

        rig.View.AllResultIcon();

        // Gives 0, 4 and 10 for 1, 3 and 6 rows, one fewer than the 2 * rows - 1 of a full stop
        // without stop loops.
        Assert.Equal(2 * rows - 2, rig.View.StopResultFor(1)!.Count);
        for (var r = 1; r <= rows; r++)
            Assert.Equal(result[r - 1], rig.View.GetIcon(1, r)!.Data.id);
        Assert.InRange(rig.View.GetIcon(1, 0)!.Data.id, 1, ReelRig.RandomKinds);
        Assert.InRange(rig.View.GetIcon(1, -1)!.Data.id, 1, ReelRig.RandomKinds);
    }

    [Fact]
    public void All_random_icon_gives_every_icon_a_drawable_kind()
    {
        var rig = ReelRig.Create(new RigOptions { Columns = 3 });

        rig.View.AllRandomIcon();

        Assert.All(rig.Columns.SelectMany(c => c.IconList), i => Assert.InRange(i.Data.id, 1, ReelRig.RandomKinds));
    }

    [Fact]
    public void Choices_fall_back_to_any_kind_with_the_id_then_to_the_empty_record()
    {
        var rig = ReelRig.Create();
        // 103 is not allowed in mode 1 but is still found by its id, 999 matches no kind and gives
        // the empty record, and 2 is an ordinary kind.
        rig.View.SetResult(1, [103, 999, 2]);

        Assert.Equal("r103", rig.View.GetIconData(1, 1, "").UID);
        Assert.Equal("", rig.View.GetIconData(1, 2, "").UID);
        Assert.Equal("k2", rig.View.GetIconData(1, 3, "").UID);
        Assert.Equal(0, rig.View.GetIconData(12345).id);
    }

    [Fact]
    public void A_random_choice_with_no_allowed_kind_names_the_column_and_mode()
    {
        var rig = ReelRig.Create();
        // The rig's kinds list only modes 1 and 2, so mode 9 leaves nothing to draw from.
        rig.View.mode = 9;

        var e = Assert.Throws<ArgumentOutOfRangeException>(() => rig.View.GetRandomIconData(1, ""));
        Assert.Contains("column 1 in mode 9", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_stop_without_a_result_names_the_column()
    {
        var rig = ReelRig.Create();

        var e = Assert.Throws<KeyNotFoundException>(() => rig.View.GetResultIconId(1, 1));
        Assert.Contains("column 1 has no result", e.Message, StringComparison.Ordinal);
    }
}
