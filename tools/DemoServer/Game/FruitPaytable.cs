namespace DemoServer.Game;

/// <summary>What a line of the roller machine pays, as a multiple of the bet per line, for 3, 4 or 5 in a row.</summary>
public static class FruitPaytable
{
    private static readonly Dictionary<int, int[]> s_pays = new()
    {
        [FruitIcons.CHERRY] = [2, 5, 10],
        [FruitIcons.LEMON] = [2, 5, 12],
        [FruitIcons.ORANGE] = [3, 8, 15],
        [FruitIcons.PLUM] = [4, 10, 20],
        [FruitIcons.GRAPES] = [6, 15, 40],
        [FruitIcons.MELON] = [10, 30, 100],
    };

    /// <summary>The multiple for count icons in a row; 0 below three.</summary>
    public static int Multiplier(int icon, int count)
    {
        if (!s_pays.TryGetValue(icon, out var pays))
            throw new ArgumentOutOfRangeException(nameof(icon), icon, "not a dealt icon of the roller machine");
        if (count < Paytable.MIN_COUNT)
            return 0;
        return pays[Math.Min(count, FruitRoller.COLUMNS) - Paytable.MIN_COUNT];
    }
}
