namespace Ext;

/// <summary>Failure switches of the desktop billing stand-in; set from any thread, read at each call.</summary>
public sealed class BillingFaults
{
    private volatile bool _cancel;
    private volatile bool _notReady;
    private volatile bool _disconnect;
    private volatile bool _tamperReceipt;

    /// <summary>The player cancels every store sheet.</summary>
    public bool Cancel { get => _cancel; set => _cancel = value; }

    /// <summary>Purchases answer "billing not ready" at once.</summary>
    public bool NotReady { get => _notReady; set => _notReady = value; }

    /// <summary>The next call drops the billing service connection (reported through the listener).</summary>
    public bool Disconnect { get => _disconnect; set => _disconnect = value; }

    /// <summary>Purchase receipts reach the client altered after the store signed them.</summary>
    public bool TamperReceipt { get => _tamperReceipt; set => _tamperReceipt = value; }
}
