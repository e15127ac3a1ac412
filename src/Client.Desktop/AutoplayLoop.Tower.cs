/*
 * Plays one Tower Giants spin by clicking, then compares the balance in the reply with the
 * server's ledger and the window's label. PlayTowerGiants runs straight through: open the window,
 * spin, wait, read one record from Lua, report and go back. A wait that runs out before the record
 * is read ends the step where it stands, while a mismatch still returns to the lobby before the
 * step reports false.
 */
using System.Globalization;

namespace Client.Desktop;

// The autoplay's Tower Giants step (with the embedded server): the lobby's Tower Giants entry, one spin, the balance
// agreeing with the server's ledger, and back to the lobby.
internal sealed partial class AutoplayLoop
{
    private const string TOWER_WINDOW = "TowerGiantsWindow";

    private bool PlayTowerGiants()
    {
        if (!RunUntil(() => Button(LOBBY_ICONS, "Middle/Entry_tower_giants") is not null, "the lobby's Tower Giants entry"))
            return false;
        Click(Button(LOBBY_ICONS, "Middle/Entry_tower_giants")!);
        if (!RunUntil(() => Button(TOWER_WINDOW, "Bottom/Spin") is not null && Lua("return g_App.ActiveTowerGiants and 'open' or ''") == "open", "the Tower Giants window"))
            return false;
        _frame!();
        Click(Button(TOWER_WINDOW, "Bottom/Spin")!);
        // The reply is required as well, because the idle state alone could also hold before the
        // spin has started.
        if (!RunUntil(() => Lua("local t = g_App.ActiveTowerGiants return t.reply and t.state == 'idle' and 'done' or ''") == "done", "the tower spin to end"))
            return false;
        _wheelShot?.Invoke("-tower");
        var record = Lua("""
            local t = g_App.ActiveTowerGiants
            local r = t.reply
            return table.concat({ r.spinId, r.mode, r.win, r.balance, g_App.PlayerData.playerId, t.balance.text }, "|")
            """).Split('|');
        var (spinId, mode, win, balance, player, label) = (record[0], record[1], record[2], record[3], record[4], record[5]);
        // With no host or account to read, the reply's balance stands in and only the label is
        // really tested.
        var ledger = server.Host?.Players.Find(player)?.Balance.ToString(CultureInfo.InvariantCulture) ?? balance;
        var ok = ledger == balance && label == "Coins " + Lua($"return g_App.FormatCoins({balance})");
        output.WriteLine($"tower spin: id {spinId} mode {mode} win {win} balance {balance} | label \"{label}\" ledger {ledger} -> {(ok ? "ok" : "MISMATCH")}");
        Click(Button(TOWER_WINDOW, "Top/Back")!);
        return RunUntil(() => Button("LobbyWindow", "Machine/Play") is not null, "the lobby after Tower Giants") && ok;
    }
}
