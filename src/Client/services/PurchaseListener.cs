using Platform.Services;

namespace Ext;

/// <summary>
/// The billing plug-in's listener. The plug-in calls it on its own threads; each call only captures its
/// arguments and queues the work for the main thread, where <see cref="GoogleIAP"/> runs it during a later
/// frame. <see cref="OnProcessPurchase"/> also answers "pending" at once: nothing is granted until the server
/// has validated the purchase.
/// </summary>
public sealed class PurchaseListener : AndroidJavaProxy
{
    public const string JAVA_INTERFACE = "com.halden.bridge.googleiap.IPurchaseListener";

    private readonly GoogleIAP _owner;
    private readonly MainThreadDispatcher _mainThread;

    internal PurchaseListener(GoogleIAP owner, MainThreadDispatcher mainThread)
        : base(JAVA_INTERFACE)
    {
        _owner = owner;
        _mainThread = mainThread;
    }

    public void OnInitialized(AndroidJavaObject products) => Queue(() => _owner.HandleInitialized(products));

    public void OnInitializeFailed(int code) => Queue(() => _owner.HandleInitializeFailed(code));

    public void OnLoadProductsFailed() => Queue(_owner.HandleLoadProductsFailed);

    public void OnServiceDisconnected() => Queue(_owner.HandleServiceDisconnected);

    public int OnProcessPurchase(string productId, string signature, string receipt, string purchaseToken)
    {
        Queue(() => _owner.HandleProcessPurchase(productId, signature, receipt, purchaseToken));
        return GoogleIAP.PurchaseProcessingResultPending;
    }

    public void OnPurchaseFailed(int code) => Queue(() => _owner.HandlePurchaseFailed(code));

    public void OnConsumeResult(int code) => Queue(() => _owner.HandleConsumeResult(code));

    public void OnAcknowledgeResult(int code) => Queue(() => _owner.HandleAcknowledgeResult(code));

    public void OnRestorePurchases(AndroidJavaObject purchases) => Queue(() => _owner.HandleRestorePurchases(purchases));

    private void Queue(Action work) => _mainThread.Enqueue(() =>
    {
        if (!_owner.IsDestroyed)
            work();
    });
}
