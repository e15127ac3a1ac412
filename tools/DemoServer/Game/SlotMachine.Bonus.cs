namespace DemoServer.Game;

public sealed partial class SlotMachine
{
    /// <summary>Spins the prize wheel of a settled spin; with a seed, the segment depends only on the seed, the player and the spin id.</summary>
    public BonusOutcome PlayBonus(string playerId, SpinOutcome spin) =>
        PrizeWheel.Spin(spin, RandomFor(playerId + "|bonus", spin.SpinId));
}
