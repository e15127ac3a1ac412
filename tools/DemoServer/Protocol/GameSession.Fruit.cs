/*
 * Handles two requests of the session: a fruit spin and a paytable query. The spin goes through
 * the shared ReadSpin checks, is settled on the account, and is written between the common spin
 * header and the line wins. The paytable query needs no login and only reads static tables.
 */
using DemoServer.Game;

namespace DemoServer.Protocol;

public sealed partial class GameSession
{
    /// <summary>The machine numbers a PAYTABLE request names.</summary>
    public const ulong PAYTABLE_FRUIT_TOWER = 1;
    public const ulong PAYTABLE_FRUIT_ROLLER = 2;

    private async ValueTask<byte[]> FruitSpinAsync()
    {
        var (spinId, bet, account) = ReadSpin();
        var settled = await account.SettleAsync(spinId, bet, () => _machine.PlayFruit(account.PlayerId, spinId, bet));
        var outcome = settled.Outcome;
        BeginSpinReply(MessageType.FRUIT_SPIN_REPLY, settled);
        WriteUInts(outcome.Icons);
        // The wild columns vary in number, so their count goes first; the icons before them are
        // sent without one.
        _writer.UInt((ulong)outcome.WildColumns.Count);
        WriteUInts(outcome.WildColumns);
        return EndWithLineWins(outcome.LineWins);
    }

    /// <summary>What each paying icon of a machine pays for 3, 4 and 5 in a row, and its pay lines.</summary>
    private byte[] PaytableOf()
    {
        ulong machine = _reader.ReadUInt("machine");
        // Each case pairs the icons to list with the function that prices them, so one loop writes
        // either machine; Fruit Tower leaves out the scatter.
        _reader.End();
        (IReadOnlyList<int> Icons, Func<int, int, int> Pays) table = machine switch
        {
            PAYTABLE_FRUIT_TOWER => (DemoIcons.All.Where(i => i != DemoIcons.SCATTER).ToList(), Paytable.Multiplier),
            PAYTABLE_FRUIT_ROLLER => (FruitIcons.Dealt, FruitPaytable.Multiplier),
            _ => throw new RequestException(ErrorCode.BAD_REQUEST, $"machine {machine} has no paytable (1 is Fruit Tower, 2 Fruit Roller)"),
        };
        _writer.Begin(MessageType.PAYTABLE_REPLY).UInt(machine).UInt((ulong)table.Icons.Count);
        foreach (int icon in table.Icons)
        {
            _writer.UInt((ulong)icon);
            for (int count = Paytable.MIN_COUNT; count <= SlotMachine.COLUMNS; count++)
                _writer.UInt((ulong)table.Pays(icon, count));
        }
        // Only the number of lines is sent; the rows of each line follow with no count of their
        // own.
        _writer.UInt((ulong)Paylines.Count);
        foreach (var rows in Paylines.All)
        {
            foreach (int row in rows)
                _writer.UInt((ulong)row);
        }
        return _writer.ToArray();
    }
}
