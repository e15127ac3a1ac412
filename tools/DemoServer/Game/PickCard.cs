namespace DemoServer.Game;

/// <summary>
/// The card the player peels after a spin's prize wheel: it shows one of a few multipliers of that spin's
/// total bet, chosen by the server.
/// </summary>
public static class PickCard
{
    /// <summary>What a card can show, as a multiple of the spin's total bet.</summary>
    public static IReadOnlyList<int> Multipliers { get; } = [1, 2, 3, 5, 10];

    public static CardOutcome Pick(SpinOutcome spin, Random random)
    {
        var multiplier = Multipliers[random.Next(Multipliers.Count)];
        return new CardOutcome(spin.SpinId, multiplier, checked(spin.TotalBet * (ulong)multiplier));
    }
}
