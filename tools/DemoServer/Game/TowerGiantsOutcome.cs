namespace DemoServer.Game;

/// <summary>
/// The settled result of one Tower Giants spin. Icons holds the 24 cells reel by reel, the top line first
/// in each reel (index = reel × 4 + line); a giant's cells all carry its id. Mode is the giants' width in
/// play: 2 (the 2×2 giant on reels 3 and 4) or 3 (the 3×3 giant on reels 3 to 5).
/// </summary>
public sealed record TowerGiantsOutcome(ulong SpinId, ulong Bet, ulong TotalBet, ulong Win, int Mode, IReadOnlyList<int> Icons, IReadOnlyList<TowerGiantsWin> Wins)
{
    public int IconAt(int reel, int line) => Icons[(reel * TowerGiants.LINES) + line];

    /// <summary>
    /// The ledger keeps every machine's spins under one id sequence per player, as spin outcomes: the cells
    /// followed by the mode, and each win as a line whose number is its cell mask.
    /// </summary>
    public SpinOutcome ToLedger() => new(SpinId, Bet, TotalBet, Win, [.. Icons, Mode],
        [.. Wins.Select(w => new LineWin(unchecked((int)w.Cells), w.Icon, w.Reels, w.Amount))]);

    /// <summary>The Tower Giants spin a ledger entry holds, or null when the id was played on another machine.</summary>
    public static TowerGiantsOutcome? FromLedger(SpinOutcome spin)
    {
        if (spin.Icons.Count != TowerGiants.CELLS + 1)
            return null;
        return new TowerGiantsOutcome(spin.SpinId, spin.Bet, spin.TotalBet, spin.Win, spin.Icons[TowerGiants.CELLS],
            [.. spin.Icons.Take(TowerGiants.CELLS)],
            [.. spin.LineWins.Select(l => new TowerGiantsWin(l.Icon, l.Count, l.Amount, unchecked((uint)l.Line)))]);
    }
}
