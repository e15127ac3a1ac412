namespace DemoServer.Game;

/// <summary>
/// Where scatters land: after the other icons are drawn, each column may turn one of its one-row cells into
/// a scatter, so a column holds at most one and a tower is never split. Cells of a winning line stay as
/// drawn, so scatters never take a line win away.
/// </summary>
public static class Scatters
{
    /// <summary>One column in this many shows a scatter.</summary>
    internal const int SCATTER_ONE_IN = 4;

    public static void Place(int[] icons, Random random)
    {
        var winning = new bool[icons.Length];
        foreach (var win in SlotMachine.Evaluate(icons, 1))
        {
            for (var column = 0; column < win.Count; column++)
                winning[(column * SlotMachine.ROWS) + Paylines.All[win.Line - 1][column]] = true;
        }
        for (var column = 0; column < SlotMachine.COLUMNS; column++)
        {
            if (random.Next(SCATTER_ONE_IN) != 0)
                continue;
            var row = random.Next(SlotMachine.ROWS);
            var cell = (column * SlotMachine.ROWS) + row;
            if (icons[cell] != DemoIcons.TOWER && !winning[cell])
                icons[cell] = DemoIcons.SCATTER;
        }
    }

    public static int Count(IReadOnlyList<int> icons)
    {
        var count = 0;
        foreach (var icon in icons)
        {
            if (icon == DemoIcons.SCATTER)
                count++;
        }
        return count;
    }
}
