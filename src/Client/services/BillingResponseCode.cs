namespace Ext;

/// <summary>The response codes of the phone store's billing service.</summary>
public enum BillingResponseCode
{
    SERVICE_TIMEOUT = -3,
    FEATURE_NOT_SUPPORTED = -2,
    SERVICE_DISCONNECTED = -1,
    OK = 0,
    USER_CANCELED = 1,
    SERVICE_UNAVAILABLE = 2,
    BILLING_UNAVAILABLE = 3,
    ITEM_UNAVAILABLE = 4,
    DEVELOPER_ERROR = 5,
    ERROR = 6,
    ITEM_ALREADY_OWNED = 7,
    ITEM_NOT_OWNED = 8,
}
