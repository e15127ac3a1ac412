namespace DemoServer.Game;

/// <summary>The demo machine's pay lines: one row index (0 = top) per column, left to right.</summary>
public static class Paylines
{
    public static IReadOnlyList<IReadOnlyList<int>> All { get; } =
    [
        [1, 1, 1, 1, 1],
        [0, 0, 0, 0, 0],
        [2, 2, 2, 2, 2],
        [0, 1, 2, 1, 0],
        [2, 1, 0, 1, 2],
    ];

    public static int Count => All.Count;
}
