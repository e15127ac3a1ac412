namespace DemoServer.Game;

/// <summary>
/// The roller machine "Fruit Roller": 5 columns of 3 rows, the pay lines of <see cref="Paylines"/>, the multiples of
/// <see cref="FruitPaytable"/>, and wild columns: a column of 2 to 5 the deal turns wild counts as every icon on
/// every line through it. The first column is never wild, so every line has a dealt icon to pay for.
/// </summary>
public static class FruitRoller
{
    public const string MACHINE = "fruit";
    public const int COLUMNS = SlotMachine.COLUMNS;
    public const int ROWS = SlotMachine.ROWS;

    /// <summary>Out of ten deals, how many turn one column wild and how many two.</summary>
    internal const int ONE_WILD_IN_TEN = 3;
    internal const int TWO_WILDS_IN_TEN = 1;

    public static SpinOutcome Play(Random random, ulong spinId, ulong bet)
    {
        var icons = Draw(random);
        var wilds = DrawWildColumns(random);
        var lineWins = Evaluate(icons, wilds, bet);
        ulong win = 0;
        foreach (var lineWin in lineWins)
            win = checked(win + lineWin.Amount);
        return new SpinOutcome(spinId, bet, checked(bet * (ulong)Paylines.Count), win, icons, lineWins)
        {
            Machine = MACHINE,
            WildColumns = wilds,
        };
    }

    /// <summary>Every pay line whose leftmost icon repeats, or meets a wild column, at least three times in a row.</summary>
    public static List<LineWin> Evaluate(IReadOnlyList<int> icons, IReadOnlyList<int> wildColumns, ulong bet)
    {
        if (icons.Count != COLUMNS * ROWS)
            throw new ArgumentException($"a spin has {COLUMNS * ROWS} icons, not {icons.Count}", nameof(icons));
        var wild = new bool[COLUMNS];
        foreach (var column in wildColumns)
        {
            if (column < 2 || column > COLUMNS)
                throw new ArgumentOutOfRangeException(nameof(wildColumns), column, $"a wild column is 2 to {COLUMNS}");
            wild[column - 1] = true;
        }
        var wins = new List<LineWin>();
        for (var line = 0; line < Paylines.Count; line++)
        {
            var rows = Paylines.All[line];
            int first = icons[rows[0]];
            var count = 1;
            while (count < COLUMNS && (wild[count] || icons[(count * ROWS) + rows[count]] == first))
                count++;
            int multiplier = FruitPaytable.Multiplier(first, count);
            if (multiplier > 0)
                wins.Add(new LineWin(line + 1, first, count, checked(bet * (ulong)multiplier)));
        }
        return wins;
    }

    private static int[] Draw(Random random)
    {
        var total = 0;
        foreach (var (_, weight) in FruitIcons.Weights)
            total += weight;
        var icons = new int[COLUMNS * ROWS];
        for (var cell = 0; cell < icons.Length; cell++)
        {
            int pick = random.Next(total);
            foreach (var (icon, weight) in FruitIcons.Weights)
            {
                if (pick < weight)
                {
                    icons[cell] = icon;
                    break;
                }
                pick -= weight;
            }
        }
        return icons;
    }

    private static int[] DrawWildColumns(Random random)
    {
        int roll = random.Next(10);
        int count = roll < TWO_WILDS_IN_TEN ? 2 : roll < TWO_WILDS_IN_TEN + ONE_WILD_IN_TEN ? 1 : 0;
        var columns = new List<int>();
        while (columns.Count < count)
        {
            int column = random.Next(2, COLUMNS + 1);
            if (!columns.Contains(column))
                columns.Add(column);
        }
        columns.Sort();
        return [.. columns];
    }
}
