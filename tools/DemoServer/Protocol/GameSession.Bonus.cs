/*
 * Answers a bonus request by settling it on the logged-in account, which receives the machine's
 * bonus play as a callback and reports whether the result is a replay.
 */
namespace DemoServer.Protocol;

public sealed partial class GameSession
{
    private async ValueTask<byte[]> BonusAsync()
    {
        ulong spinId = _reader.ReadUInt("spinId");
        _reader.End();
        var account = RequireLogin();
        var settled = await account.SettleBonusAsync(spinId, spin => _machine.PlayBonus(account.PlayerId, spin));
        return _writer.Begin(MessageType.BONUS_REPLY)
            .UInt(spinId).UInt((ulong)settled.Outcome.Segment).UInt(settled.Outcome.Prize)
            .UInt(settled.Balance).Bool(settled.Replayed).ToArray();
    }
}
