/*
 * Answers a card pick by settling it on the logged-in account, with the machine's card play as a
 * callback; the reply carries multiplier, prize, balance and replay flag.
 */
namespace DemoServer.Protocol;

public sealed partial class GameSession
{
    private async ValueTask<byte[]> PickCardAsync()
    {
        ulong spinId = _reader.ReadUInt("spinId");
        _reader.End();
        var account = RequireLogin();
        var settled = await account.SettleCardAsync(spinId, spin => _machine.PlayCard(account.PlayerId, spin));
        return _writer.Begin(MessageType.PICK_CARD_REPLY)
            .UInt(spinId).UInt((ulong)settled.Outcome.Multiplier).UInt(settled.Outcome.Prize)
            .UInt(settled.Balance).Bool(settled.Replayed).ToArray();
    }
}
