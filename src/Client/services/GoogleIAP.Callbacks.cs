/*
 * Handles the billing plug-in's answers once they have reached the main thread. A successful
 * initialisation fills the price table and resets the reconnect delay; a failed product load or a
 * lost connection schedules another attempt through After. New, redelivered and restored purchases
 * all meet in HandleProcessPurchase, which passes them to a Lua function and grants nothing
 * itself. Most handlers also report their outcome to the analytics events and the web log.
 */
using System.Globalization;
using Platform.Lua;
using Platform.Services;
using Verso;
using Vireo;
using Vireo.Actions;

namespace Ext;

// The listener's work, on the main thread.
public sealed partial class GoogleIAP
{
    /// <summary>
    /// The fixed wait before reloading products, and the first wait before reconnecting.
    /// </summary>
    public const float RETRY_SECONDS = 3f;
    /// <summary>A reconnection waits at most this long, however often the service drops.</summary>
    public const float MAX_RECONNECT_SECONDS = 48f;
    public const string VALIDATE_FUNCTION = "validateBuyCoin";

    private bool _reconnectPending;
    /// <summary>
    /// The wait for the next reconnection: repeated drops give 3, 6, 12, 24, 48 and then 48
    /// seconds, until an initialisation succeeds.
    /// </summary>
    private float _reconnectDelay = RETRY_SECONDS;

    /// <summary>Whether a reconnection is scheduled; at most one is.</summary>
    internal bool ReconnectPending => _reconnectPending;

    internal void HandleInitialized(AndroidJavaObject products)
    {
        int count = products.Call<int>("size");
        Log.Info("GoogleIAP: Initialize OK. Products count: {0}", count);
        _reconnectDelay = RETRY_SECONDS;
        OnLoadProducts(products, count);
        FirebaseInit.LogEvent("IAP_init_ok", "size", Decimal(count));
        Helper.PushLogToWeb("IAP|IAP_init_ok_szie_" + Decimal(count));
    }

    internal void HandleInitializeFailed(int code)
    {
        Log.Info("GoogleIAP: Initialized failed. ErrCode: {0} Desc: {1}", code, BillingResponseCodeToString(code));
        Helper.PushLogToWeb("IAP|IAP_init_failed");
    }

    internal void HandleLoadProductsFailed()
    {
        Log.Info("GoogleIAP: OnLoadProductsFailed");
        // Each failed load schedules the next at the same interval, without the doubling used for
        // reconnections.
        After(RETRY_SECONDS, LoadProducts);
        Helper.PushLogToWeb("IAP|IAP_load_products_failed");
    }

    // One reconnection at a time, each waiting twice as long as the one before: a flapping service must not
    // pile up connection attempts.
    internal void HandleServiceDisconnected()
    {
        Log.Info("GoogleIAP: Billing service disconnected.");
        // Further drops while one attempt is waiting are logged and reported but neither schedule
        // another nor lengthen the delay.
        if (!_reconnectPending)
        {
            _reconnectPending = true;
            float delay = _reconnectDelay;
            _reconnectDelay = Math.Min(_reconnectDelay * 2f, MAX_RECONNECT_SECONDS);
            After(delay, () =>
            {
                // Cleared before the attempt, so that a drop during it can schedule the next one.
                _reconnectPending = false;
                InitializePlugin();
            });
        }
        Helper.PushLogToWeb("IAP|IAP_service_dis");
    }

    /// <summary>
    /// A purchase the store holds pending, new or delivered again: every registered product goes to the scripts'
    /// validation with its type; unregistered ones stay pending in the store.
    /// </summary>
    internal void HandleProcessPurchase(string productId, string signature, string receipt, string purchaseToken)
    {
        Log.Info("GoogleIAP: OnProcessPurchase...");
        var config = GetConfigByProductId(productId);
        if (config is null)
        {
            Log.Warning("GoogleIAP: a purchase of the unregistered product '{0}' stays pending", productId);
            return;
        }
        // Looked up at each purchase, so the scripts may define or replace the function at any
        // time before it. The scripts finish the purchase later through ConsumeProduct or
        // ConfirmPurchase.
        if (LuaModule.Instance.ENV.GetGlobal(VALIDATE_FUNCTION) is LuaFunction validate)
        {
            using (validate)
                validate.Call(APP_CHANNEL, signature, receipt, config.productId, purchaseToken, config.type);
            Helper.PushLogToWeb("IAP|validateBuyCoin");
        }
        else
        {
            Log.Error("GoogleIAP: the Lua function {0} is missing; the purchase of {1} stays pending", VALIDATE_FUNCTION, productId);
        }
        FirebaseInit.LogEvent("IAP_on_proc_purchase", "name", productId);
    }

    internal void HandlePurchaseFailed(int code)
    {
        Log.Info("GoogleIAP: OnPurchaseFailed. ErrCode: {0} Desc: {1}", code, BillingResponseCodeToString(code));
        FirebaseInit.LogEvent("IAP_on_purchase_failed", "name", Decimal(code));
        Helper.PushLogToWeb("IAP|IAP_on_purchase_failed_" + Decimal(code));
    }

    internal void HandleConsumeResult(int code)
    {
        Log.Info("GoogleIAP: OnConsumeResult. Code: {0} Desc: {1}", code, BillingResponseCodeToString(code));
        // Any code but OK counts as failed; code 8, for example, is pushed as
        // "IAP|IAP_on_consume_failed_8".
        string outcome = code == (int)BillingResponseCode.OK ? "IAP_on_consume_ok" : "IAP_on_consume_failed";
        FirebaseInit.LogEvent(outcome, "name", Decimal(code));
        Helper.PushLogToWeb("IAP|" + outcome + "_" + Decimal(code));
    }

    internal void HandleAcknowledgeResult(int code)
    {
        Log.Info("GoogleIAP: OnAcknowledgeResult. Code: {0} Desc: {1}", code, BillingResponseCodeToString(code));
        FirebaseInit.LogEvent("IAP_on_ack_result", "name", Decimal(code));
        Helper.PushLogToWeb("IAP|IAP_on_ack_result_" + Decimal(code));
    }

    /// <summary>Purchases paid for but not finished (a crash before the consume): validated like new ones.</summary>
    internal void HandleRestorePurchases(AndroidJavaObject purchases)
    {
        Log.Info("GoogleIAP: OnRestorePurchases");
        int count = purchases.Call<int>("size");
        for (var i = 0; i < count; i++)
        {
            // Each Java object is released at the end of its pass, once its strings have been
            // read.
            using var purchase = purchases.Call<AndroidJavaObject>("get", i);
            // Takes the same path as a new purchase, so a product that is not registered is
            // skipped here as well.
            HandleProcessPurchase(purchase.Call<string>("getSku"), purchase.Call<string>("getSignature"),
                purchase.Call<string>("getOriginalJson"), purchase.Call<string>("getPurchaseToken"));
        }
        Helper.PushLogToWeb("IAP|GoogleIAP_OnRestorePurchases");
    }

    private void OnLoadProducts(AndroidJavaObject products, int count)
    {
        Log.Info("product count: {0}", count);
        for (var i = 0; i < count; i++)
        {
            using var item = products.Call<AndroidJavaObject>("get", i);
            var detail = new SkuDetail
            {
                productId = item.Call<string>("getSku"),
                priceMicro = item.Call<long>("getPriceAmountMicros"),
                priceCurrencyCode = item.Call<string>("getPriceCurrencyCode"),
            };
            // Assigning by id replaces the older entry, so loading again after a reconnection
            // refreshes prices instead of failing on duplicates. Products missing from the new
            // list keep their old entry.
            allProducts[detail.productId] = detail;
        }
        FirebaseInit.LogEvent("on_load_product", "size", count.ToString(CultureInfo.InvariantCulture));
    }

    private void After(float seconds, Action work)
    {
        // Uses the action manager while one is alive; otherwise this component runs the wait as
        // its own routine, so retries do not depend on the manager.
        if (ActionManager.Instance is { IsDestroyed: false } manager)
            manager.StartAction(sceneObject, Sequence.Create(DelayTime.Create(seconds), CallFunc.Create(() => work())));
        else
            StartRoutine(Delayed(seconds, work));
    }

    /// <summary>
    /// An iterator: nothing runs until StartRoutine steps it, and the work follows the wait.
    /// </summary>
    private static System.Collections.IEnumerator Delayed(float seconds, Action work)
    {
        yield return new Platform.Routines.WaitForSeconds(seconds);
        work();
    }
}
