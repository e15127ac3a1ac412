namespace DemoServer.Game;

/// <summary>A prize wheel as the account settled it: the outcome, the balance after it, and whether it was settled before.</summary>
public readonly record struct BonusSettlement(BonusOutcome Outcome, ulong Balance, bool Replayed);
