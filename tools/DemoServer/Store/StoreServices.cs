namespace DemoServer.Store;

/// <summary>
/// The store side of one server run: the signing key (made now, held only here), the store's pending purchases,
/// the credited tokens, login tokens and push messages. With a folder, purchases and credits are kept in files
/// there and survive a restart. Thread-safe.
/// </summary>
public sealed class StoreServices
{
    public StoreServices(string? folder)
    {
        Book = new StoreBook(folder is null ? null : Path.Combine(folder, "store-pending.json"));
        Credits = new PurchaseCredits(folder is null ? null : Path.Combine(folder, "store-credited.json"));
        Validator = new PurchaseValidator(Signer, Book, Credits);
        Logins = new LoginTokens(Signer);
    }

    internal PurchaseSigner Signer { get; } = new();

    public StoreBook Book { get; }

    public PurchaseCredits Credits { get; }

    public PurchaseValidator Validator { get; }

    public LoginTokens Logins { get; }

    public PushBoard Push { get; } = new();
}
