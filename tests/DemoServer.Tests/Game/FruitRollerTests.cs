using DemoServer.Game;

namespace DemoServer.Tests.Game;

public sealed class FruitRollerTests
{
    private const int C = FruitIcons.CHERRY;
    private const int L = FruitIcons.LEMON;
    private const int M = FruitIcons.MELON;
    private const int G = FruitIcons.GRAPES;

    // columns left to right, each top, middle, bottom; no column repeats column 1 beyond the first two
    private static readonly int[] s_icons =
    [
        M, C, L,
        M, C, G,
        L, G, M,
        G, L, C,
        C, M, L,
    ];

    public static TheoryData<int[], (int Line, int Icon, int Count)[]> WildCases => new()
    {
        // no wild: only two in a row anywhere
        { [], [] },
        // column 3 wild: the middle and top lines run to three (column 4 breaks them), the others stay short
        { [3], [(1, C, 3), (2, M, 3)] },
        // columns 3 and 4 wild: the middle and top lines run to four; the V lines break at column 2
        { [3, 4], [(1, C, 4), (2, M, 4)] },
        // columns 4 and 5 wild with a break at 3: nothing carries past the break
        { [4, 5], [] },
    };

    [Theory]
    [MemberData(nameof(WildCases))]
    public void A_wild_column_stands_for_every_icon_on_every_line_through_it(int[] wilds, (int Line, int Icon, int Count)[] expected)
    {
        var wins = FruitRoller.Evaluate(s_icons, wilds, bet: 3);

        Assert.Equal(expected, wins.Select(w => (w.Line, w.Icon, w.Count)).ToArray());
        Assert.All(wins, w => Assert.Equal(3UL * (ulong)FruitPaytable.Multiplier(w.Icon, w.Count), w.Amount));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_wild_column_outside_2_to_5_is_refused(int column)
    {
        var refused = Assert.Throws<ArgumentOutOfRangeException>(() => FruitRoller.Evaluate(s_icons, [column], 1));
        Assert.Contains("a wild column is 2 to 5", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Deals_show_only_fruit_and_sorted_distinct_wild_columns_and_pay_what_they_show()
    {
        var machine = new SlotMachine(seed: 11);
        var wildCounts = new int[3];
        for (ulong id = 1; id <= 2_000; id++)
        {
            var spin = machine.PlayFruit("fred", id, 2);
            Assert.All(spin.Icons, i => Assert.Contains(i, FruitIcons.Dealt));
            Assert.Equal(spin.WildColumns.Distinct().Order(), spin.WildColumns);
            Assert.All(spin.WildColumns, c => Assert.InRange(c, 2, 5));
            Assert.Equal(FruitRoller.MACHINE, spin.Machine);
            Assert.Equal(10UL, spin.TotalBet);
            Assert.Equal(FruitRoller.Evaluate(spin.Icons, spin.WildColumns, 2).Sum(w => (long)w.Amount), (long)spin.Win);
            wildCounts[spin.WildColumns.Count]++;
        }
        // Every kind of deal turns up; the same seed, player and id deal the same spin.
        Assert.All(wildCounts, n => Assert.True(n > 50, string.Join(",", wildCounts)));
        Assert.Equal(machine.PlayFruit("fred", 7, 2).Icons, new SlotMachine(seed: 11).PlayFruit("fred", 7, 2).Icons);
    }
}
