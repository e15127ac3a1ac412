/*
 * Plays a Tower Giants spin through the same account settlement as the other machines, converting
 * its outcome to the ledger's form and back.
 */
using DemoServer.Game;

namespace DemoServer.Protocol;

public sealed partial class GameSession
{
    private async ValueTask<byte[]> TowerSpinAsync()
    {
        var (spinId, bet, account) = ReadSpin();
        var machine = _machine.TowerGiants;
        var settled = await account.SettleAsync(spinId, bet, () => machine.Play(account.PlayerId, spinId, bet).ToLedger());
        // A replayed spin id returns the stored outcome, which may come from another machine;
        // FromLedger then gives null and the request is refused.
        var outcome = TowerGiantsOutcome.FromLedger(settled.Outcome)
            ?? throw new RequestException(ErrorCode.SPIN_ID_REUSED, $"spin id {spinId} was already played on another machine");
        BeginSpinReply(MessageType.TOWER_SPIN_REPLY, settled);
        _writer.UInt((ulong)outcome.Mode);
        WriteUInts(outcome.Icons);
        _writer.UInt((ulong)outcome.Wins.Count);
        foreach (var win in outcome.Wins)
            _writer.UInt((ulong)win.Icon).UInt((ulong)win.Reels).UInt(win.Amount).UInt(win.Cells);
        return _writer.ToArray();
    }
}
