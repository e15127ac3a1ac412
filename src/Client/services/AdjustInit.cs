namespace Ext;

/// <summary>Attribution events: a placeholder whose operations do nothing.</summary>
public static class AdjustInit
{
    public static void SinglePointTrigger(string eventName) => _ = eventName;

    public static void OnGooglePlay(double amount, string orderId) => _ = (amount, orderId);
}
