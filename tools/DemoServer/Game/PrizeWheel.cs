namespace DemoServer.Game;

/// <summary>
/// The prize wheel a spin with three or more scatters opens: eight segments, each paying a multiple of that
/// spin's total bet. Segment 0 sits under the pointer when the wheel is at its start angle; the segments
/// follow counter-clockwise, as the client's wheel lays out its items.
/// </summary>
public static class PrizeWheel
{
    public const int MIN_SCATTERS = 3;

    /// <summary>Prize of each segment as a multiple of the spin's total bet.</summary>
    public static IReadOnlyList<int> Multipliers { get; } = [2, 5, 3, 10, 4, 20, 3, 8];

    public static int Segments => Multipliers.Count;

    public static BonusOutcome Spin(SpinOutcome spin, Random random)
    {
        var segment = random.Next(Segments);
        return new BonusOutcome(spin.SpinId, segment, checked(spin.TotalBet * (ulong)Multipliers[segment]));
    }
}
