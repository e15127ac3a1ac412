namespace DemoServer.Game;

/// <summary>One winning pay line: its number (1-based), the icon, how many in a row, and the amount won.</summary>
public readonly record struct LineWin(int Line, int Icon, int Count, ulong Amount);
