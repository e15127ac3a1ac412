namespace DemoServer.Game;

/// <summary>A picked card as the account settled it: the outcome, the balance after it, and whether it was settled before.</summary>
public readonly record struct CardSettlement(CardOutcome Outcome, ulong Balance, bool Replayed);
