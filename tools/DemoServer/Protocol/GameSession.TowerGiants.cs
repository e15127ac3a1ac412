using DemoServer.Game;

namespace DemoServer.Protocol;

public sealed partial class GameSession
{
    private async ValueTask<byte[]> TowerSpinAsync()
    {
        ulong spinId = _reader.ReadUInt("spinId");
        ulong bet = _reader.ReadUInt("bet");
        _reader.End();
        var account = RequireLogin();
        if (bet == 0 || bet > MAX_BET)
            throw new RequestException(ErrorCode.BAD_BET, $"the bet is 1 to {MAX_BET}, not {bet}");
        var machine = _machine.TowerGiants;
        var settled = await account.SettleAsync(spinId, bet, () => machine.Play(account.PlayerId, spinId, bet).ToLedger());
        var outcome = TowerGiantsOutcome.FromLedger(settled.Outcome)
            ?? throw new RequestException(ErrorCode.SPIN_ID_REUSED, $"spin id {spinId} was already played on another machine");
        _writer.Begin(MessageType.TOWER_SPIN_REPLY)
            .UInt(outcome.SpinId).UInt(outcome.Bet).UInt(outcome.TotalBet).UInt(outcome.Win)
            .UInt(settled.Balance).Bool(settled.Replayed).UInt((ulong)outcome.Mode);
        foreach (int icon in outcome.Icons)
            _writer.UInt((ulong)icon);
        _writer.UInt((ulong)outcome.Wins.Count);
        foreach (var win in outcome.Wins)
            _writer.UInt((ulong)win.Icon).UInt((ulong)win.Reels).UInt(win.Amount).UInt(win.Cells);
        return _writer.ToArray();
    }
}
