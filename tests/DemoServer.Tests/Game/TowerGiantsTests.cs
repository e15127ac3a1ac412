/*
 * Tests the six-reel machine: its win evaluation on written-out reels, its random deal, and the
 * conversion of an outcome to the ledger's form and back. Icons lie in a flat array of 24 cells,
 * four per reel, so a cell's index is reel times 4 plus line, both from zero. A win carries its
 * cells as a bit mask over these indexes.
 */
using DemoServer.Game;

namespace DemoServer.Tests.Game;

public sealed class TowerGiantsTests
{
    /// <summary>
    /// Each string is one reel from top to bottom and each digit one icon id, so "8123" becomes 8,
    /// 1, 2, 3.
    /// </summary>
    private static int[] Reels(params string[] reels) =>
        [.. reels.SelectMany(r => r.Select(c => c - '0'))];

    [Theory]
    // An icon on reels 1 to 3 wins on every cell of it there; a fourth reel without it ends the run.
    [InlineData(new[] { "1234", "1555", "6612", "2222", "3333", "4444" }, 1, 3, 1UL, new[] { 0, 4, 10 })]
    // A giant counts in every cell it covers.
    [InlineData(new[] { "8123", "3812", "8881", "8881", "8881", "2345" }, 8, 5, 40UL, new[] { 0, 5, 8, 9, 10, 12, 13, 14, 16, 17, 18 })]
    // Six reels pay the most.
    [InlineData(new[] { "5111", "1511", "1151", "1115", "5111", "1115" }, 5, 6, 20UL, new[] { 0, 5, 10, 15, 16, 23 })]
    public void An_icon_wins_on_the_first_reels_in_a_row_and_on_each_of_its_cells_there(string[] reels, int icon, int count, ulong amount, int[] cells)
    {
        var wins = TowerGiants.Evaluate(Reels(reels), 1);
        var win = Assert.Single(wins, w => w.Icon == icon);
        // Bit c stands for cell c. In the first case cells 0, 4 and 10 give 1 + 16 + 1,024 =
        // 1,041.
        Assert.Equal((count, amount, cells.Aggregate(0u, (m, c) => m | (1u << c))), (win.Reels, win.Amount, win.Cells));
    }

    [Fact]
    public void Two_reels_in_a_row_win_nothing_and_a_wrong_count_of_cells_is_refused()
    {
        Assert.Empty(TowerGiants.Evaluate(Reels("1111", "1111", "2222", "3333", "4444", "5555"), 3));
        Assert.Throws<ArgumentException>(() => TowerGiants.Evaluate(new int[23], 1));
    }

    [Fact]
    public void The_linked_reels_show_the_same_lines_and_a_giant_stands_whole_inside_them()
    {
        var random = new Random(4);
        var giants = 0;
        for (var spin = 0; spin < 2_000; spin++)
        {
            // Alternates between modes 2 and 3. The mode is both the number of linked reels and
            // the number of lines its giant covers.
            var mode = 2 + (spin % 2);
            var icons = TowerGiants.Deal(random, mode);
            var first = TowerGiants.FirstLinkedReel(mode);
            var column = icons.Skip(first * 4).Take(4).ToArray();
            for (var reel = first + 1; reel < first + mode; reel++)
                Assert.Equal(column, icons.Skip(reel * 4).Take(4));
            var giant = mode == 2 ? TowerGiants.SMALL_GIANT : TowerGiants.GREAT_GIANT;
            var lines = Enumerable.Range(0, 4).Where(l => column[l] == giant).ToList();
            Assert.True(lines.Count is 0 || lines.Count == mode, $"spin {spin}: the giant covers {lines.Count} lines");
            if (lines.Count > 0)
            {
                Assert.Equal(lines[0] + mode - 1, lines[^1]);
                giants++;
            }
            // The pattern binds before the &&, so this rejects only the giant that belongs to the
            // other mode.
            Assert.DoesNotContain(column, id => id is TowerGiants.SMALL_GIANT or TowerGiants.GREAT_GIANT && id != giant);
            Assert.All(icons, id => Assert.InRange(id, 1, TowerGiants.GREAT_GIANT));
        }
        // Keeps the checks above from passing on deals without giants; about half of the 2,000
        // must show one.
        Assert.InRange(giants, 800, 1200);
    }

    [Fact]
    public void The_ledger_form_round_trips_and_another_machine_s_spin_is_not_read_as_one()
    {
        var outcome = new TowerGiants(5).Play("p", 9, 3);
        var back = TowerGiantsOutcome.FromLedger(outcome.ToLedger())!;
        Assert.Equal((outcome.SpinId, outcome.Bet, outcome.TotalBet, outcome.Win, outcome.Mode), (back.SpinId, back.Bet, back.TotalBet, back.Win, back.Mode));
        Assert.Equal(outcome.Icons, back.Icons);
        Assert.Equal(outcome.Wins, back.Wins);
        Assert.Equal(outcome.Wins.Aggregate(0UL, (s, w) => s + w.Amount), outcome.Win);
        // A reel machine's spin gives null, so a caller can tell the two machines' ledger entries
        // apart.
        Assert.Null(TowerGiantsOutcome.FromLedger(new SlotMachine(5).Play("p", 9, 3)));
    }
}
