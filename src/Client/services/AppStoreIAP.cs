/*
 * Keeps the registered store products and turns native store messages into script calls and
 * analytics events. Initialize fills the static product list; ReceiveNativeMessage then routes a
 * message by method name to one of the four receivers. Product lists fill allProducts, while a
 * purchase is looked up in the static list before it reaches Lua, so products must be registered
 * before purchases arrive. The two failure receivers defer their work through the main thread
 * dispatcher, whereas the two JSON receivers work inside the call.
 */
using System.Globalization;
using System.Text.Json;
using Platform.Lua;
using Platform.Services;
using Verso;
using Vireo;

namespace Ext;

/// <summary>
/// The App Store counterpart of <see cref="GoogleIAP"/>. Its store operations do nothing off iOS; its four receivers
/// take the JSON texts the iOS plug-in sends by name through <see cref="NativeMessages"/>, on the main thread.
/// A purchase goes to the scripts' "validateIOSBuyCoin"; malformed texts are dropped with a warning that names
/// what was wrong, never the text itself (it carries the receipt).
/// </summary>
public sealed partial class AppStoreIAP : VBehaviour, INativeMessageReceiver
{
    public const string APP_CHANNEL = "AppStoreIAP";
    public const string VALIDATE_FUNCTION = "validateIOSBuyCoin";

    /// <summary>
    /// Static, so the registrations outlive the component: OnDestroy leaves them in place, while
    /// initialized and allProducts belong to the instance.
    /// </summary>
    private static readonly List<ConfigStore> s_stores = [];

    public static AppStoreIAP? Instance { get; private set; }

    public static List<ConfigStore> stores => s_stores;

    public bool initialized { get; private set; }

    public Dictionary<string, SkuDetail> allProducts { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Linear search in registration order: the first match wins if an id is registered twice, and
    /// an unknown id gives null.
    /// </summary>
    public static ConfigStore? GetConfigByProductId(string productId) =>
        s_stores.FirstOrDefault(store => store.productId == productId);

    /// <summary>Registers the products; the native store calls are iOS only.</summary>
    public void Initialize(List<ConfigStore> products)
    {
        if (initialized)
            return;
        // A null list counts as empty and still marks the component initialized, so a later call
        // with real products is ignored.
        foreach (var product in products ?? [])
        {
            // Null entries are skipped; the others are stored as new ConfigStore objects rather
            // than as the caller's instances.
            if (product is not null)
                s_stores.Add(new ConfigStore(product.productId, product.type));
        }
        initialized = true;
    }

    public void BuyProduct(string productId)
    {
    }

    public void RestorePurchases()
    {
    }

    public void ConfirmPurchase(string transactionId)
    {
    }

    /// <summary>
    /// The null check is needed because Dictionary.TryGetValue throws on a null key.
    /// </summary>
    public SkuDetail? GetProductDetail(string productId) =>
        productId is not null && allProducts.TryGetValue(productId, out var detail) ? detail : null;

    public void OnLoadProducts(string json)
    {
        Log.Info("AppStoreIAP_OnLoadProducts:::" + json);
        try
        {
            // Null becomes empty text, which is invalid JSON, so it ends in the warning below
            // instead of an ArgumentNullException.
            using var document = JsonDocument.Parse(json ?? "");
            int count = 0;
            foreach (var item in document.RootElement.EnumerateArray())
            {
                var detail = new SkuDetail
                {
                    price = item.GetProperty("price").GetDouble(),
                    productId = item.GetProperty("productId").GetString() ?? "",
                    currency = item.GetProperty("currency").GetString() ?? "",
                };
                // Entries are stored as they are read: if the third of five is malformed, the
                // first two stay and the event is not sent. A repeated productId replaces the
                // earlier detail but still raises count.
                allProducts[detail.productId] = detail;
                count++;
            }
            FirebaseInit.LogEvent("AppStoreIAP_on_load_product", "size", count.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Log.Warning("AppStoreIAP: the product list is not a JSON array of price, productId and currency: {0}", e.Message);
        }
    }

    public void OnProcessPurchase(string json)
    {
        string transId, receipt, productId;
        try
        {
            using var document = JsonDocument.Parse(json ?? "");
            var root = document.RootElement;
            // The strings are copied out here because the JsonDocument is disposed at the end of
            // the try block. A missing property throws and drops the purchase, while a JSON null
            // becomes empty text.
            transId = root.GetProperty("transId").GetString() ?? "";
            receipt = root.GetProperty("receipt").GetString() ?? "";
            productId = root.GetProperty("productId").GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Warning("AppStoreIAP: a purchase message is not a JSON object with transId, receipt and productId; it was dropped");
            return;
        }
        // The receipt stays out of the log: the log is pushed to the remote log.
        Log.Info("AppStoreIAP_OnProcessPurchase:::" + productId + " " + transId);
        // An unregistered product stops here, with neither the script call nor the analytics
        // event.
        var config = GetConfigByProductId(productId);
        if (config is null)
            return;
        // If the global is missing or is not a function, the script call is skipped but the event
        // below is still logged.
        if (LuaModule.Instance.ENV.GetGlobal(VALIDATE_FUNCTION) is LuaFunction validate)
        {
            // Disposing the wrapper releases its reference to the Lua function; the global is
            // fetched anew for the next purchase.
            using (validate)
                validate.Call(transId, receipt, config.productId, config.type);
        }
        FirebaseInit.LogEvent("AppStoreIAP_on_proc_purchase", "name", productId);
    }

    /// <summary>
    /// The body runs when the dispatcher processes its queue, so nothing has been logged yet when
    /// this returns.
    /// </summary>
    public void OnInitializeFailed(string error) => MainThreadDispatcher.Default.Enqueue(() =>
    {
        Log.Info("AppStoreIAP: Initialized failed. ErrCode: {0}", error);
        FirebaseInit.LogEvent("AppStoreIAP_init_failed", "name", error ?? "");
    });

    public void OnPurchaseFailed(string error) => MainThreadDispatcher.Default.Enqueue(() =>
    {
        Log.Info("AppStoreIAP: OnPurchaseFailed. ErrCode: {0}", error);
        FirebaseInit.LogEvent("AppStoreIAP_on_purchase_failed", "name", error ?? "");
    });

    /// <summary>
    /// The accepted names come from nameof, so renaming a receiver also changes the message name
    /// the native side has to send. An unknown name returns false and has no effect.
    /// </summary>
    [LuaHide]
    public bool ReceiveNativeMessage(string methodName, string message)
    {
        switch (methodName)
        {
            case nameof(OnLoadProducts): OnLoadProducts(message); return true;
            case nameof(OnProcessPurchase): OnProcessPurchase(message); return true;
            case nameof(OnInitializeFailed): OnInitializeFailed(message); return true;
            case nameof(OnPurchaseFailed): OnPurchaseFailed(message); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Resets the static state only; an existing component keeps its initialized flag and
    /// allProducts.
    /// </summary>
    internal static void ForgetForTests()
    {
        s_stores.Clear();
        Instance = null;
    }

    protected override void Awake()
    {
        // The first component to wake stays the Instance; a later one does not replace it.
        Instance ??= this;
        DontDestroyOnLoad(sceneObject);
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the reference, so destroying a duplicate leaves Instance
        // intact.
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }
}
