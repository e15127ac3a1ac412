namespace DemoServer.Game;

/// <summary>A spin as the player's account settled it: the outcome, the balance after it, and whether it was already settled before.</summary>
public readonly record struct SpinSettlement(SpinOutcome Outcome, ulong Balance, bool Replayed);
