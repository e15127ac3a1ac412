/*
 * Checks how the reel machine evaluates lines on hand-made grids, and which grids its random draw
 * can produce. A grid is a flat array of 15 icons, column by column, so the cell at a column and
 * row is at column times 3 plus row. The expected wins give line, icon, run length and amount,
 * where the amount is the bet times a multiplier.
 */
using DemoServer.Game;

namespace DemoServer.Tests.Game;

public sealed class SlotMachineTests
{
    private const int C = DemoIcons.CHERRY;
    private const int L = DemoIcons.LEMON;
    private const int S = DemoIcons.SEVEN;
    private const int T = DemoIcons.TOWER;

    // columns left to right, each top, middle, bottom
    [Fact]
    public void Lines_pay_for_three_or_more_equal_icons_from_the_left()
    {
        int[] icons =
        [
            S, C, L,
            S, C, T,
            S, C, T,
            S, C, L,
            L, C, C,
        ];

        var wins = SlotMachine.Evaluate(icons, bet: 2);

        // The middle row holds five cherries and the top row four sevens before a lemon ends the
        // run. The bottom row starts L T and pays nothing.
        Assert.Equal([new LineWin(1, C, 5, 2 * 10), new LineWin(2, S, 4, 2 * 30)], wins);
    }

    [Fact]
    public void A_tower_counts_in_each_row_it_covers_and_a_v_line_can_win()
    {
        int[] icons =
        [
            T, L, C,
            T, T, C,
            L, T, T,
            C, T, T,
            T, T, L,
        ];

        var wins = SlotMachine.Evaluate(icons, bet: 1);

        // line 4 is rows 0 1 2 1 0: tower in every column
        Assert.Equal([new LineWin(4, T, 5, 250)], wins);
    }

    [Fact]
    public void Two_equal_icons_do_not_pay()
    {
        // The top row reads C C L S L, so its run from the left stops at two, one short of a win.
        int[] icons = [C, L, S, C, S, L, L, C, S, S, L, C, L, S, C];
        Assert.Empty(SlotMachine.Evaluate(icons, 1));
    }

    [Fact]
    public void Draws_place_a_tower_on_two_neighbouring_rows_and_use_every_kind()
    {
        var random = new Random(1);
        var seen = new HashSet<int>();
        for (var spin = 0; spin < 2_000; spin++)
        {
            var icons = SlotMachine.Draw(random);
            seen.UnionWith(icons);
            for (var column = 0; column < SlotMachine.COLUMNS; column++)
            {
                // Collects the rows of this column that show a tower: either none, or two that
                // differ by one, such as 0 and 1.
                var rows = Enumerable.Range(0, SlotMachine.ROWS).Where(r => icons[(column * SlotMachine.ROWS) + r] == T).ToArray();
                Assert.True(rows.Length == 0 || (rows.Length == 2 && rows[1] == rows[0] + 1), $"column {column}: tower rows {string.Join(",", rows)}");
            }
        }
        Assert.Equal(DemoIcons.All.Order(), seen.Order());
    }
}
