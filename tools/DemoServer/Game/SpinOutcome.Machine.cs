namespace DemoServer.Game;

public sealed partial record SpinOutcome
{
    /// <summary>The machine that dealt the spin: empty for the 5×3 machine, <see cref="FruitRoller.MACHINE"/> for the roller machine.</summary>
    public string Machine { get; init; } = "";

    /// <summary>Columns (1-based, ascending) the roller machine turned wild; empty on the other machines.</summary>
    public IReadOnlyList<int> WildColumns { get; init; } = [];
}
