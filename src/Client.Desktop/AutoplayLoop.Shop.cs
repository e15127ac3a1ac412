/*
 * Buys the first coin pack by clicking through the shop and the store sheet, and checks the
 * outcome against the server's ledger. BuyOnePack reads the ledger and the count of validated
 * purchases before it buys, so it can tell afterwards what this purchase changed. The clicks up to
 * Confirm each wait for their button to show, and a wait that runs out returns false at once,
 * except the one for the balance label.
 */
using System.Globalization;
using Ext;

namespace Client.Desktop;

// The autoplay's shop step: SHOP in the lobby, the first pack's price button, Confirm on the store sheet; the
// server's ledger must rise by exactly the pack once the purchase is validated, and the shop's balance agree.
internal sealed partial class AutoplayLoop
{
    private const ulong FIRST_PACK_COINS = 5_000;

    private bool BuyOnePack()
    {
        string player = Lua("return g_App.PlayerData.playerId");
        ulong? ledgerBefore = server.Host?.Players.Find(player)?.Balance;
        if (!RunUntil(() => Button("ShopBarWindow", "Shop") is not null, "the SHOP button"))
            return false;
        Click(Button("ShopBarWindow", "Shop")!);
        if (!RunUntil(() => Lua("return g_App.Store.PriceText('coins_small') or ''").Length > 0
                && Button("ShopWindow", "Packs/Pack1/Buy") is not null, "the shop and its prices"))
            return false;
        int validated = int.Parse(Lua("return #g_App.Store.validated"), CultureInfo.InvariantCulture);
        Click(Button("ShopWindow", "Packs/Pack1/Buy")!);
        if (!RunUntil(() => Button(StoreSheetWindow.OBJECT_NAME, "Panel/" + StoreSheetWindow.CONFIRM) is not null, "the store sheet"))
            return false;
        _atShop?.Invoke("sheet");
        Click(Button(StoreSheetWindow.OBJECT_NAME, "Panel/" + StoreSheetWindow.CONFIRM)!);
        if (!RunUntil(() => int.Parse(Lua("return #g_App.Store.validated"), CultureInfo.InvariantCulture) > validated, "the server's validation"))
            return false;
        string outcome = Lua("local v = g_App.Store.validated[#g_App.Store.validated] return v.event .. '|' .. tostring(v.balance)");
        string balance = outcome.Split('|')[1];
        // The label may lag behind the validation, so this gives it time before the "bought" shot;
        // running out is quiet and does not fail the step.
        RunUntil(() => ShopBalance() == "Coins " + Lua($"return g_App.FormatCoins({balance})"), "", quiet: true);
        _atShop?.Invoke("bought");
        ulong? ledgerAfter = server.Host?.Players.Find(player)?.Balance;
        // With 1,000 before, 6,000 must follow. No ledger before the purchase passes, but one that
        // is missing only afterwards fails.
        bool ledgerRose = ledgerBefore is null || ledgerAfter == ledgerBefore + FIRST_PACK_COINS;
        bool balanceAgrees = ledgerAfter is null || balance == ledgerAfter.Value.ToString(CultureInfo.InvariantCulture);
        output.WriteLine($"autoplay: bought coins_small: {outcome.Split('|')[0]}, balance {balance}"
            + (ledgerBefore is null ? "" : $", the server's ledger {ledgerBefore} → {ledgerAfter}"));
        Click(Button("ShopWindow", "Top/Close")!);
        // The bar in "credited|" makes the whole event name match, not just its start.
        return outcome.StartsWith("credited|", StringComparison.Ordinal) && ledgerRose && balanceAgrees;
    }

    /// <summary>
    /// Gives an empty string while the shop window does not exist.
    /// </summary>
    private string ShopBalance() =>
        Lua("local w = CS.Platform.Scene.SceneObject.Find('ShopWindow') return w and w.transform:Find('Top/Balance'):GetComponent(typeof(CS.Platform.UI.Text)).text or ''");
}
