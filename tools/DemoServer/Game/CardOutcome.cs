namespace DemoServer.Game;

/// <summary>The picked card's result for one spin: the multiplier the server chose and the coins it pays.</summary>
public sealed record CardOutcome(ulong SpinId, int Multiplier, ulong Prize);
