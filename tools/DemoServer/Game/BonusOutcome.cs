namespace DemoServer.Game;

/// <summary>The prize wheel's result for one spin: the segment the server chose and the coins it pays.</summary>
public sealed record BonusOutcome(ulong SpinId, int Segment, ulong Prize);
