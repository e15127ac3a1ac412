/*
 * Places scatters on one fixed 15-icon draw with 500 different seeds and checks the rules that
 * hold for each result. A last check on the total keeps the test from passing when hardly any
 * scatter is placed.
 */
using DemoServer.Game;

namespace DemoServer.Tests.Game;

public sealed class ScatterTests
{
    private const int C = DemoIcons.CHERRY, L = DemoIcons.LEMON, B = DemoIcons.BELL, T = DemoIcons.TOWER, S = DemoIcons.SCATTER;

    [Fact]
    public void Scatters_land_at_most_once_a_column_never_in_a_tower_or_on_a_winning_line()
    {
        // Line 1 (the middle row) wins with five cherries; column 3 holds a tower on its top two rows.
        int[] drawn = [L, C, B, B, C, L, T, T, C, L, C, B, B, C, L];
        var placed = 0;
        for (var seed = 0; seed < 500; seed++)
        {
            // Place writes into the array it is given, so it gets a copy and the drawn icons stay
            // as the reference.
            var icons = (int[])drawn.Clone();
            Scatters.Place(icons, new Random(seed));
            placed += Scatters.Count(icons);
            for (var column = 0; column < SlotMachine.COLUMNS; column++)
                Assert.True(icons.Skip(column * 3).Take(3).Count(i => i == S) <= 1);
            // Column 3 starts at index 6, so these two cells are its tower.
            Assert.Equal([T, T], icons[6..8]);
            Assert.Equal(SlotMachine.Evaluate(drawn, 1), SlotMachine.Evaluate(icons, 1));
        }
        Assert.True(placed > 200, $"{placed} scatters in 500 draws");
    }
}
