namespace DemoServer.Game;

/// <summary>
/// What a line pays, as a multiple of the bet per line, for 3, 4 or 5 equal icons in a row from the
/// leftmost column.
/// </summary>
public static class Paytable
{
    public const int MIN_COUNT = 3;

    private static readonly Dictionary<int, int[]> s_pays = new()
    {
        [DemoIcons.CHERRY] = [2, 5, 10],
        [DemoIcons.LEMON] = [2, 5, 10],
        [DemoIcons.ORANGE] = [3, 8, 15],
        [DemoIcons.PLUM] = [3, 8, 15],
        [DemoIcons.BELL] = [5, 12, 25],
        [DemoIcons.BAR] = [8, 20, 50],
        [DemoIcons.SEVEN] = [10, 30, 100],
        [DemoIcons.DIAMOND] = [15, 50, 200],
        [DemoIcons.TOWER] = [20, 60, 250],
        [DemoIcons.SCATTER] = [0, 0, 0],
    };

    /// <summary>The multiple for count equal icons; 0 below three.</summary>
    public static int Multiplier(int icon, int count)
    {
        if (!s_pays.TryGetValue(icon, out var pays))
            throw new ArgumentOutOfRangeException(nameof(icon), icon, "not an icon id of the demo machine");
        if (count < MIN_COUNT)
            return 0;
        return pays[Math.Min(count, SlotMachine.COLUMNS) - MIN_COUNT];
    }
}
