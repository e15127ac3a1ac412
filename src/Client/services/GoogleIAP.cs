using System.Globalization;
using Platform.Lua;
using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>
/// The bridge between the scripts and the phone store's billing plug-in. It grants nothing: a purchase the
/// store reports is handed to the scripts' "validateBuyCoin", the scripts have the game server validate it, and
/// only then consume or acknowledge it here.
/// <para>
/// Call order: creation (one live instance, kept across scene changes) → <see cref="Initialize"/> → the plug-in
/// answers through <see cref="PurchaseListener"/> on its threads → the answers run on the main thread during a
/// later frame. Every member is main thread except the listener.
/// </para>
/// </summary>
public sealed partial class GoogleIAP : VBehaviour
{
    public const int PurchaseProcessingResultPending = 0;
    public const int PurchaseProcessingResultComplete = 1;
    public const int ProductTypeConsumable = 0;
    public const int ProductTypeNonConsumable = 1;
    public const int ProductTypeSubscription = 2;
    public const int PurchaseResultProcessing = 0;
    public const int PurchaseResultNotFoundProduct = 1;
    public const int PurchaseResultNotReady = 2;
    public const int PurchaseResultLaunchFailed = 3;
    public const string APP_CHANNEL = "GoogleIAP";
    public const string API_STORE_VALIDATE_BUY_COIN = "";
    public const string API_STORE_VALIDATE_RESTORE_PURCHASES = "";

    /// <summary>The Java class of the billing plug-in.</summary>
    public const string PLUGIN_CLASS = "com.halden.bridge.googleiap.GoogleIAP";

    public const string NOT_INITIALIZED = "Google play not Initialize...";
    public const string PRODUCT_NOT_FOUND = "Product not found.";
    public const string NOT_READY = "Billing service not ready.\nPlease try again later.";

    private static readonly List<ConfigStore> s_stores = [];

    private AndroidJavaClass? _pluginClass;
    private AndroidJavaObject? _pluginInstance;

    public static GoogleIAP? Instance { get; private set; }

    /// <summary>The products registered by <see cref="Initialize"/>.</summary>
    public static List<ConfigStore> stores => s_stores;

    internal PurchaseListener? purchaseListener { get; private set; }

    public bool initialized { get; private set; }

    public Dictionary<string, SkuDetail> allProducts { get; } = new(StringComparer.Ordinal);

    /// <summary>The main-thread queue the listener hands its work to; the platform's by default.</summary>
    internal static MainThreadDispatcher MainThread { get; set; } = MainThreadDispatcher.Default;

    public static ConfigStore? GetConfigByProductId(string productId) =>
        s_stores.FirstOrDefault(store => store.productId == productId);

    /// <summary>Registers the products with the plug-in and connects it; does nothing once initialized.</summary>
    public void Initialize(List<ConfigStore> products)
    {
        if (initialized)
            return;
        foreach (var product in products ?? [])
        {
            if (product is not null)
                s_stores.Add(new ConfigStore(product.productId, product.type));
        }
        try
        {
            _pluginClass = new AndroidJavaClass(PLUGIN_CLASS);
            _pluginInstance = _pluginClass.CallStatic<AndroidJavaObject>("getInstance");
            purchaseListener = new PurchaseListener(this, MainThread);
            foreach (var store in s_stores)
            {
                int? kind = store.type switch
                {
                    "coin" => ProductTypeConsumable,
                    "remove_ads" or "pack" => ProductTypeNonConsumable,
                    _ => null,
                };
                if (kind is { } productType)
                    _pluginInstance.Call("AddProduct", store.productId, productType);
            }
            InitializePlugin();
        }
        catch (JavaBridgeException e)
        {
            Log.Error("GoogleIAP: the billing plug-in cannot be reached, so nothing can be bought: {0}", e.Message);
            return;
        }
        initialized = true;
    }

    /// <summary>Starts a purchase; the outcome arrives later through the listener.</summary>
    public void BuyProduct(string productId)
    {
        if (!initialized || _pluginInstance is null)
        {
            StoreMessageBox.Show(NOT_INITIALIZED);
            return;
        }
        Log.Info("================BuyProduct productId===============" + productId);
        int result;
        try
        {
            result = _pluginInstance.Call<int>("PurchaseProduct", productId);
        }
        catch (JavaBridgeException e)
        {
            Log.Error("GoogleIAP: PurchaseProduct of {0} failed: {1}", productId, e.Message);
            result = PurchaseResultLaunchFailed;
        }
        if (result == PurchaseResultNotFoundProduct)
            StoreMessageBox.Show(PRODUCT_NOT_FOUND);
        else if (result is PurchaseResultNotReady or PurchaseResultLaunchFailed)
            StoreMessageBox.Show(NOT_READY);
        FirebaseInit.LogEvent("buy_product_ret",
        [
            new KeyValuePair<string, string>("ret", Decimal(result)),
            new KeyValuePair<string, string>("product_id", productId ?? ""),
        ]);
    }

    public void ConsumeProduct(string productId, string purchaseToken) =>
        CallPlugin("ConsumeProduct", productId, purchaseToken);

    public void ConfirmPurchase(string productId, string purchaseToken)
    {
        CallPlugin("ConfirmPurchase", productId, purchaseToken);
        Helper.PushLogToWeb("Cs|ConfirmPurchase_" + productId);
    }

    public void RestorePurchases() => CallPlugin("RestorePurchases");

    public SkuDetail? GetProductDetail(string productId) =>
        productId is not null && allProducts.TryGetValue(productId, out var detail) ? detail : null;

    /// <summary>The text of a billing response code; "Unknown" for any other code.</summary>
    [LuaHide]
    public static string BillingResponseCodeToString(int code) =>
        Enum.IsDefined(typeof(BillingResponseCode), code) ? ((BillingResponseCode)code).ToString() : "Unknown";

    internal static void ForgetForTests()
    {
        s_stores.Clear();
        Instance = null;
    }

    protected override void Awake()
    {
        Log.Info("================GoogleIAP Init===============");
        if (Instance is { IsDestroyed: false } live && live != this)
        {
            Destroy(sceneObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(sceneObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    private void InitializePlugin() => CallPlugin("Initialize", purchaseListener);

    private void LoadProducts() => CallPlugin("LoadProducts");

    private void CallPlugin(string method, params object?[] args)
    {
        if (_pluginInstance is null)
        {
            Log.Warning("GoogleIAP: {0} before Initialize; the billing plug-in is not connected", method);
            return;
        }
        try
        {
            _pluginInstance.Call(method, args);
        }
        catch (JavaBridgeException e)
        {
            Log.Error("GoogleIAP: {0} failed: {1}", method, e.Message);
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
