namespace DemoServer.Game;

/// <summary>
/// The icon kinds of the roller machine "Fruit Roller", by the ids its results carry. WILD is never dealt into a
/// cell: a wild column keeps its dealt icons on the reels and turns into wild pictures after it stops.
/// </summary>
public static class FruitIcons
{
    public const int CHERRY = 1;
    public const int LEMON = 2;
    public const int ORANGE = 3;
    public const int PLUM = 4;
    public const int GRAPES = 5;
    public const int MELON = 6;
    public const int WILD = 7;

    /// <summary>The dealt kinds, in id order.</summary>
    public static IReadOnlyList<int> Dealt { get; } = [CHERRY, LEMON, ORANGE, PLUM, GRAPES, MELON];

    /// <summary>Draw weights of the dealt kinds; rarer kinds pay more.</summary>
    internal static IReadOnlyList<(int Icon, int Weight)> Weights { get; } =
        [(CHERRY, 22), (LEMON, 20), (ORANGE, 18), (PLUM, 16), (GRAPES, 12), (MELON, 8)];

    public static string NameOf(int icon) => icon switch
    {
        CHERRY => "cherry",
        LEMON => "lemon",
        ORANGE => "orange",
        PLUM => "plum",
        GRAPES => "grapes",
        MELON => "melon",
        WILD => "wild",
        _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, "not an icon id of the roller machine"),
    };
}
