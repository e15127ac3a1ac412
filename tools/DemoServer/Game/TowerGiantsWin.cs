namespace DemoServer.Game;

/// <summary>
/// One winning icon of a Tower Giants spin: the icon, on how many reels in a row from the left it shows,
/// the amount, and the cells it won on (bit reel × 4 + line, line 0 at the top).
/// </summary>
public readonly record struct TowerGiantsWin(int Icon, int Reels, ulong Amount, uint Cells);
