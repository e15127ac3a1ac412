namespace DemoServer.Game;

/// <summary>
/// The icon kinds of the demo machine, by the ids the reel results carry. TOWER is the tall kind:
/// it always fills two neighbouring rows of one column, and both rows carry its id.
/// </summary>
public static class DemoIcons
{
    public const int CHERRY = 1;
    public const int LEMON = 2;
    public const int ORANGE = 3;
    public const int PLUM = 4;
    public const int BELL = 5;
    public const int BAR = 6;
    public const int SEVEN = 7;
    public const int DIAMOND = 8;
    public const int TOWER = 9;

    /// <summary>Pays nothing on a line; three or more anywhere on the reels open the prize wheel.</summary>
    public const int SCATTER = 10;

    /// <summary>Rows covered by one tower.</summary>
    public const int TOWER_HEIGHT = 2;

    /// <summary>The ids of every kind, in id order.</summary>
    public static IReadOnlyList<int> All { get; } = [CHERRY, LEMON, ORANGE, PLUM, BELL, BAR, SEVEN, DIAMOND, TOWER, SCATTER];

    /// <summary>Draw weights of the one-row kinds; rarer kinds pay more.</summary>
    internal static IReadOnlyList<(int Icon, int Weight)> SingleRowWeights { get; } =
    [
        (CHERRY, 20), (LEMON, 18), (ORANGE, 16), (PLUM, 14), (BELL, 10), (BAR, 8), (SEVEN, 5), (DIAMOND, 3),
    ];

    /// <summary>One column in this many shows a tower.</summary>
    internal const int TOWER_ONE_IN = 6;

    public static string NameOf(int icon) => icon switch
    {
        CHERRY => "cherry",
        LEMON => "lemon",
        ORANGE => "orange",
        PLUM => "plum",
        BELL => "bell",
        BAR => "bar",
        SEVEN => "seven",
        DIAMOND => "diamond",
        TOWER => "tower",
        SCATTER => "scatter",
        _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, "not an icon id of the demo machine"),
    };
}
