namespace DemoServer.Game;

public sealed partial class SlotMachine
{
    /// <summary>Deals a spin of the roller machine; with a seed, it depends only on the seed, the player and the spin id.</summary>
    public SpinOutcome PlayFruit(string playerId, ulong spinId, ulong bet) =>
        FruitRoller.Play(RandomFor(playerId + "|" + FruitRoller.MACHINE, spinId), spinId, bet);
}
