namespace DemoServer.Game;

/// <summary>
/// The settled result of one spin. Icons holds the 15 cells column by column, the top row first in
/// each column (index = column * 3 + row).
/// </summary>
public sealed partial record SpinOutcome(ulong SpinId, ulong Bet, ulong TotalBet, ulong Win, IReadOnlyList<int> Icons, IReadOnlyList<LineWin> LineWins)
{
    public int IconAt(int column, int row) => Icons[(column * SlotMachine.ROWS) + row];
}
