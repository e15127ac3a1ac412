using DemoServer.Game;
using DemoServer.Protocol;

namespace DemoServer.Store;

/// <summary>
/// Checks a purchase a logged-in player sends before crediting it: the store's signature over the receipt, the
/// product and token named in it, the account, and that the store still holds it pending; then credits the
/// product's coins once per token. A token credited before is answered "already credited" with no coins, so the
/// client can consume it. Refusals name what was wrong and never echo the receipt or token. Thread-safe.
/// </summary>
public sealed class PurchaseValidator(PurchaseSigner signer, StoreBook store, PurchaseCredits credits)
{
    public PurchaseVerdict Validate(PlayerAccount account, string receipt, string signature, string productId, string token)
    {
        if (!signer.Verify(receipt, signature))
            throw Refuse("the purchase signature does not verify");
        var record = PurchaseRecord.FromReceipt(receipt) ?? throw Refuse("the receipt is not a purchase record");
        var product = StoreCatalog.Find(record.ProductId) ?? throw Refuse($"unknown product '{record.ProductId}'");
        if (record.ProductId != productId || record.PurchaseToken != token)
            throw Refuse($"the receipt is for product '{record.ProductId}', not for the product and token sent with it");
        if (record.AccountId != account.PlayerId)
            throw Refuse("the purchase was made for another player");
        var already = new PurchaseVerdict(product.ProductId, token, 0, account.Balance, AlreadyCredited: true);
        if (credits.Contains(token))
            return already;
        if (!store.IsPending(account.PlayerId, token))
            throw Refuse($"order '{record.OrderId}' is not a pending purchase of the store");
        ulong balance = 0;
        if (!credits.TryCredit(token, () => balance = account.Credit(product.Coins)))
            return already with { Balance = account.Balance };
        return new PurchaseVerdict(product.ProductId, token, product.Coins, balance, AlreadyCredited: false);
    }

    private static RequestException Refuse(string why) => new(ErrorCode.PURCHASE_REFUSED, why);
}
