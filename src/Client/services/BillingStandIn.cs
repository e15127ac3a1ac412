/*
 * Registers a fake Java billing class and answers the calls GoogleIAP makes to it from a demo
 * store server. The expected order is AddProduct for each product, then Initialize with the
 * listener, then purchases once the catalogue has loaded. Calls that need the server go through
 * Run, which starts a worker task that awaits the store and invokes the listener. PurchaseProduct
 * also returns an immediate result code, based on the connection flag and the two product tables
 * that AddProduct and LoadAsync fill.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>
/// The desktop stand-in of the billing plug-in (<see cref="GoogleIAP.PLUGIN_CLASS"/>), backed by the demo server's
/// store: products and prices from the server; a purchase asks the store sheet, then has the store make a signed
/// purchase record for the player; unconsumed purchases are delivered again after every initialisation.
/// Like the real service it answers on worker threads, through the listener, and reports failures, cancellations
/// and lost connections (<see cref="Faults"/> switches them on). Thread-safe.
/// </summary>
public sealed class BillingStandIn : IDisposable
{
    private readonly StoreServerClient _store;
    private readonly IStoreSheet _sheet;
    private readonly Func<string> _account;
    /// <summary>
    /// Product id to product kind, as AddProduct passed them; only the ids are looked up here.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> _added = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds what the server listed at the latest load, including products that were not added, so
    /// a purchase must check both tables.
    /// </summary>
    private readonly ConcurrentDictionary<string, StoreServerClient.Product> _prices = new(StringComparer.Ordinal);
    private readonly IDisposable _registration;
    /// <summary>
    /// Guarded by _lock, because calls may come from different threads.
    /// </summary>
    private readonly List<Task> _work = [];
    private readonly Lock _lock = new();
    private AndroidJavaProxy? _listener;
    /// <summary>
    /// Volatile because worker tasks write it while PurchaseProduct reads it on the caller's
    /// thread.
    /// </summary>
    private volatile bool _connected;

    /// <param name="account">The player the store buys for; read on the caller's thread at each call.</param>
    public BillingStandIn(StoreServerClient store, IStoreSheet sheet, Func<string> account)
    {
        _store = store;
        _sheet = sheet;
        _account = account;
        // One plug-in object serves every getInstance call, so added products and the listener are
        // shared by its callers.
        var plugin = new JavaObjectStandIn(GoogleIAP.PLUGIN_CLASS)
            .Method("AddProduct", call => { _added[call.Arg<string>(0)] = call.Arg<int>(1); })
            .Method("Initialize", call => Initialize(call.Arg<AndroidJavaProxy>(0)))
            .Method("PurchaseProduct", call => PurchaseProduct(call.Arg<string>(0)))
            .Method("ConsumeProduct", call => Finish("consume", "OnConsumeResult", call.Arg<string>(0), call.Arg<string>(1)))
            .Method("ConfirmPurchase", call => Finish("acknowledge", "OnAcknowledgeResult", call.Arg<string>(0), call.Arg<string>(1)))
            .Method("LoadProducts", _ => Run(async listener => listener.Invoke("OnInitialized", await LoadAsync().ConfigureAwait(false)),
                listener => listener.Invoke("OnLoadProductsFailed")))
            .Method("RestorePurchases", _ => RestorePurchases());
        _registration = JavaStandIns.Register(new JavaClassStandIn(GoogleIAP.PLUGIN_CLASS).StaticMethod("getInstance", _ => plugin));
    }

    public BillingFaults Faults { get; } = new();

    /// <summary>Waits for the answers started so far (tests and benchmarks; never on the main thread of a running game).</summary>
    public Task IdleAsync()
    {
        // Copies the list under the lock; work started after this point is not waited for.
        lock (_lock)
            return Task.WhenAll(_work.ToArray());
    }

    /// <summary>
    /// Ends the registration only; answers already started run on, so await IdleAsync first if they
    /// must be finished.
    /// </summary>
    public void Dispose() => _registration.Dispose();

    private void Initialize(AndroidJavaProxy listener)
    {
        _listener = listener;
        // Read before Run, since the lambda executes on a worker thread and the account must be
        // read on the caller's.
        string account = _account();
        Run(async l =>
        {
            var products = await LoadAsync().ConfigureAwait(false);
            // Set before the listener hears of success, so a purchase made in response is not
            // refused as not ready.
            _connected = true;
            l.Invoke("OnInitialized", products);
            foreach (var purchase in await _store.PendingAsync(account).ConfigureAwait(false))
                Deliver(l, purchase);
        }, l => l.Invoke("OnInitializeFailed", (int)BillingResponseCode.SERVICE_UNAVAILABLE));
    }

    private int PurchaseProduct(string productId)
    {
        // A dropped connection clears _connected, so purchases are refused until an Initialize has
        // loaded the products again.
        if (!_connected || Faults.NotReady)
            return GoogleIAP.PurchaseResultNotReady;
        if (!_added.ContainsKey(productId) || !_prices.TryGetValue(productId, out var product))
            return GoogleIAP.PurchaseResultNotFoundProduct;
        string account = _account();
        Run(async l =>
        {
            // Decimal division keeps the amount exact and the invariant culture keeps the point:
            // 1990000 micros in USD becomes "1.99 USD".
            string price = (product.PriceMicros / 1_000_000m).ToString("0.00", CultureInfo.InvariantCulture) + " " + product.Currency;
            // The Cancel switch is tested first, so the sheet is not shown when it is on.
            if (Faults.Cancel || !await _sheet.ConfirmAsync(productId, price, CancellationToken.None).ConfigureAwait(false))
            {
                l.Invoke("OnPurchaseFailed", (int)BillingResponseCode.USER_CANCELED);
                return;
            }
            Deliver(l, await _store.PurchaseAsync(account, productId).ConfigureAwait(false));
        }, l => l.Invoke("OnPurchaseFailed", (int)BillingResponseCode.ERROR));
        // Means only that the purchase was started; success, cancellation, failure or a lost
        // connection arrives later through the listener.
        return GoogleIAP.PurchaseResultProcessing;
    }

    private void Finish(string what, string callback, string productId, string token)
    {
        // The store finds the purchase by account and token; the product id is there only because
        // the plug-in's method takes it.
        _ = productId;
        string account = _account();
        Run(async l =>
        {
            bool done = await _store.FinishAsync(what, account, token).ConfigureAwait(false);
            // A refusal by the store gives ITEM_NOT_OWNED (8), while a failed request gives ERROR
            // (6) through the failure callback.
            l.Invoke(callback, done ? (int)BillingResponseCode.OK : (int)BillingResponseCode.ITEM_NOT_OWNED);
        }, l => l.Invoke(callback, (int)BillingResponseCode.ERROR));
    }

    private void RestorePurchases()
    {
        string account = _account();
        Run(async l =>
        {
            var pending = await _store.PendingAsync(account).ConfigureAwait(false);
            // Restored purchases go out as one list, whereas Initialize delivers them one by one;
            // a failed request yields an empty list.
            l.Invoke("OnRestorePurchases", JavaObjectStandIn.ListOf(pending.Select(p => (object?)PurchaseObject(Altered(p)))));
        }, l => l.Invoke("OnRestorePurchases", JavaObjectStandIn.ListOf([])));
    }

    private async Task<JavaObjectStandIn> LoadAsync()
    {
        var products = await _store.ProductsAsync().ConfigureAwait(false);
        var details = new List<object?>();
        foreach (var product in products)
        {
            // Stored before the filter below, so a product added after this load can be bought
            // without another one. With three listed and two added, three prices are kept and two
            // details returned.
            _prices[product.ProductId] = product;
            if (!_added.ContainsKey(product.ProductId))
                continue;
            details.Add(new JavaObjectStandIn("com.android.billingclient.api.SkuDetails")
                .Method("getSku", _ => product.ProductId)
                .Method("getPriceAmountMicros", _ => product.PriceMicros)
                .Method("getPriceCurrencyCode", _ => product.Currency));
        }
        return JavaObjectStandIn.ListOf(details);
    }

    private void Deliver(AndroidJavaProxy listener, StoreServerClient.Purchase purchase)
    {
        var given = Altered(purchase);
        listener.Invoke("OnProcessPurchase", purchase.ProductId, given.Signature, given.Receipt, purchase.PurchaseToken);
    }

    /// <summary>
    /// Puts a 1 before the time's digits, so 1700 reads 11700, while the signature stays as it was
    /// and no longer fits the text. Restored purchases pass through here too.
    /// </summary>
    private StoreServerClient.Purchase Altered(StoreServerClient.Purchase purchase) =>
        Faults.TamperReceipt ? purchase with { Receipt = purchase.Receipt.Replace("\"purchaseTime\":", "\"purchaseTime\":1", StringComparison.Ordinal) } : purchase;

    private static JavaObjectStandIn PurchaseObject(StoreServerClient.Purchase purchase) =>
        new JavaObjectStandIn("com.android.billingclient.api.Purchase")
            .Method("getSku", _ => purchase.ProductId)
            .Method("getSignature", _ => purchase.Signature)
            .Method("getOriginalJson", _ => purchase.Receipt)
            .Method("getPurchaseToken", _ => purchase.PurchaseToken);

    // Each answer runs on a worker thread, as the real service's do. A dropped connection (the fault switch)
    // answers nothing but OnServiceDisconnected; any other failure answers with the call's failure callback.
    private void Run(Func<AndroidJavaProxy, Task> answer, Action<AndroidJavaProxy> failed)
    {
        // Copied once, so an answer keeps its listener even if Initialize replaces the field
        // meanwhile.
        var listener = _listener;
        if (listener is null)
        {
            Log.Warning("BillingStandIn: a call before Initialize was ignored");
            return;
        }
        var task = Task.Run(async () =>
        {
            if (Faults.Disconnect)
            {
                // The switch works once: it resets itself, and the next call is answered normally.
                Faults.Disconnect = false;
                _connected = false;
                listener.Invoke("OnServiceDisconnected");
                return;
            }
            try
            {
                // Only the exception types listed below become a failure callback; others fault
                // the task and surface through IdleAsync while it is still listed.
                await answer(listener).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException or KeyNotFoundException)
            {
                Log.Warning("BillingStandIn: the demo store could not be reached: {0}", e.Message);
                failed(listener);
            }
        });
        lock (_lock)
        {
            // Dropping finished tasks here keeps the list from growing with every call.
            _work.RemoveAll(t => t.IsCompleted);
            _work.Add(task);
        }
    }
}
