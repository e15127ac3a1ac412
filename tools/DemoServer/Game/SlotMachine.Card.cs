namespace DemoServer.Game;

public sealed partial class SlotMachine
{
    /// <summary>Picks the card after a spin's wheel; with a seed, it depends only on the seed, the player and the spin id.</summary>
    public CardOutcome PlayCard(string playerId, SpinOutcome spin) =>
        PickCard.Pick(spin, RandomFor(playerId + "|card", spin.SpinId));
}
