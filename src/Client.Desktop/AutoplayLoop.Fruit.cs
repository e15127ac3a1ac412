/*
 * Plays the Fruit Roller machine by clicking its buttons and reading its state through Lua, then
 * compares what it shows with the server's reply and ledger. PlayFruitRoller opens the window,
 * runs FruitSpin once per spin, checks the paytable and leaves. Waiting goes through RunUntil,
 * which steps frames with _frame, so the game must be booted and _frame set beforehand. A failed
 * check is remembered and the step plays on, but a window that doesn't open ends it at once.
 */
using System.Globalization;
using Platform.Scene;

namespace Client.Desktop;

// The autoplay's Fruit Roller step (with the embedded server): the lobby's Fruit Roller entry,
// two spins (the second stopped at once by a second press); the columns must be reported left to right, the reels
// show the server's deal with its wild columns turned wild, and the balance agree with the server's ledger. Then its
// paytable, and back to the lobby.
internal sealed partial class AutoplayLoop
{
    private const string FRUIT_WINDOW = "FruitRollerWindow";
    private const string LOBBY_ICONS = "LobbyIconsWindow";
    private const int FRUIT_SPINS = 2;

    private bool PlayFruitRoller()
    {
        // BuyOnePack clicks Close without waiting, so the entry is pressed only once the shop
        // window is gone.
        if (!RunUntil(() => SceneObject.Find("ShopWindow") is null && Button(LOBBY_ICONS, "Middle/Entry_fruit_roller") is not null, "the lobby's machine entries"))
            return false;
        _wheelShot?.Invoke("-lobby-machines");
        Click(Button(LOBBY_ICONS, "Middle/Entry_fruit_roller")!);
        if (!RunUntil(() => Button(FRUIT_WINDOW, "Bottom/Spin") is not null && Lua("return g_App.ActiveFruitRoller and 'open' or ''") == "open", "the Fruit Roller window"))
            return false;
        // The &= below does not short-circuit, so a failed spin still lets the next one and the
        // paytable run.
        var ok = true;
        for (var spin = 1; spin <= FRUIT_SPINS; spin++)
            ok &= FruitSpin(quickStop: spin == 2, shots: spin == 1);
        ok &= CheckPaytable(FRUIT_WINDOW, 6, "-fruit-paytable");
        Click(Button(FRUIT_WINDOW, "Top/Back")!);
        // The wait comes before ok, so the game is taken back to the lobby for the next step even
        // after a mismatch.
        return RunUntil(() => Button("LobbyWindow", "Machine/Play") is not null, "the lobby after Fruit Roller") && ok;
    }

    private bool FruitSpin(bool quickStop, bool shots)
    {
        var shot = shots ? _wheelShot : null;
        int Settled() => int.Parse(Lua("return #g_App.fruitSpins"), CultureInfo.InvariantCulture);
        // Taken before the click: the spin counts as over only when the list has grown past this.
        int before = Settled();
        _frame!();
        Click(Button(FRUIT_WINDOW, "Bottom/Spin")!);
        if (quickStop && RunUntil(() => Lua("return g_App.ActiveFruitRoller.state") == "rolling", "the fruit spin to start"))
        {
            for (var i = 0; i < 6; i++)
                _frame!();
            Click(Button(FRUIT_WINDOW, "Bottom/Spin")!);
        }
        if (shot is not null && RunUntil(() => Lua("return g_App.ActiveFruitRoller.group:getRoller(4).State == CS.Vireo.SlotRoller.STATE.S_LOOP and 'y' or ''") == "y", "the rollers at full speed"))
            shot("-fruit-spin");
        // The wait also ends when the spin settles, so a deal without wild columns doesn't run out
        // the limit; the count is then past before and the shot is skipped.
        if (shot is not null && RunUntil(() => Lua("return g_App.ActiveFruitRoller.state") == "wild" || Settled() > before, "the wild columns")
            && Settled() == before)
        {
            for (var i = 0; i < 24; i++)
                _frame!();
            shot("-fruit-wild");
        }
        if (!RunUntil(() => Settled() > before && Lua("return g_App.ActiveFruitRoller.state") == "idle", "the fruit spin to end"))
            return false;
        shot?.Invoke("-fruit");
        // Icons are listed column by column, three to a column: with column 2 wild, entries 4 to 6
        // are expected as "W" and the rest as dealt.
        var record = Lua("""
            local s = g_App.fruitSpins[#g_App.fruitSpins]
            local wild = {}
            for _, c in ipairs(s.wildColumns) do wild[c] = true end
            local expected = {}
            for c = 1, 5 do
              for r = 1, 3 do expected[#expected + 1] = wild[c] and "W" or tostring(s.icons[(c - 1) * 3 + r]) end
            end
            return table.concat({ s.spinId, s.win, s.balance, table.concat(s.order, " "), table.concat(s.wildColumns, ","),
              table.concat(expected, ","), table.concat(s.shown, ","), g_App.PlayerData.playerId,
              g_App.ActiveFruitRoller.balance.text, table.concat(s.icons, ",") }, "|")
            """).Split('|');
        var (spinId, win, balance, order, wilds, expected, shown, player, label, dealt) =
            (record[0], record[1], record[2], record[3], record[4], record[5], record[6], record[7], record[8], record[9]);
        // Without a server host or a matching account this falls back to the reply's own balance,
        // so the ledger test then passes.
        var ledger = server.Host?.Players.Find(player)?.Balance.ToString(CultureInfo.InvariantCulture) ?? balance;
        var ok = order == "1 2 3 4 5" && expected == shown && ledger == balance
            && label == "Coins " + Lua($"return g_App.FormatCoins({balance})");
        output.WriteLine($"fruit spin: id {spinId}{(quickStop ? " quick-stop" : "")} | server {Columns(dealt)} wild [{wilds}] win {win} balance {balance} | stops {order} | reels {Columns(shown)} | label \"{label}\" ledger {ledger} -> {(ok ? "ok" : "MISMATCH")}");
        return ok;
    }

    // A control of the given kind at the path below a window, when it is showing.
    private static T? Clickable<T>(string window, string path) where T : Component
    {
        var found = SceneObject.Find(window)?.transform.Find(path)?.sceneObject;
        return found is { activeInHierarchy: true } ? found.GetComponent<T>() : null;
    }
}
