/*
 * Decodes the body of a spin reply into a record, reading the fields strictly in wire order and
 * finishing with End.
 */
using DemoServer.Protocol;

namespace DemoServer.Tests;

/// <summary>
/// Record equality compares the two arrays by reference, so two replies with the same contents are
/// not equal; compare the arrays separately.
/// </summary>
internal sealed record SpinReply(ulong SpinId, ulong Bet, ulong TotalBet, ulong Win, ulong Balance, bool Replayed, ulong[] Icons, (ulong Line, ulong Icon, ulong Count, ulong Amount)[] LineWins)
{
    public static SpinReply Read(MessageReader reader)
    {
        ulong spinId = reader.ReadUInt("spinId");
        ulong bet = reader.ReadUInt("bet");
        ulong totalBet = reader.ReadUInt("totalBet");
        ulong win = reader.ReadUInt("win");
        ulong balance = reader.ReadUInt("balance");
        bool replayed = reader.ReadBool("replayed");
        // The 15 icons come without a count, unlike the line wins, whose count precedes them.
        var icons = new ulong[15];
        for (var i = 0; i < icons.Length; i++)
            icons[i] = reader.ReadUInt("icon");
        var lineWins = new (ulong, ulong, ulong, ulong)[reader.ReadUInt("lineWinCount")];
        for (var i = 0; i < lineWins.Length; i++)
            lineWins[i] = (reader.ReadUInt("line"), reader.ReadUInt("icon"), reader.ReadUInt("count"), reader.ReadUInt("amount"));
        reader.End();
        return new SpinReply(spinId, bet, totalBet, win, balance, replayed, icons, lineWins);
    }
}
