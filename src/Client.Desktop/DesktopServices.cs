using Ext;

namespace Client.Desktop;

/// <summary>
/// The phone store and SDK plug-ins on the desktop: the billing stand-in with the store sheet in the window, and
/// the SDK stand-ins, all over the game server's store. Made at boot on the main thread; kept for the run.
/// </summary>
internal sealed class DesktopServices : IDisposable
{
    private readonly IDisposable _sdk;

    public DesktopServices(Uri server, Func<string> account)
    {
        var store = new StoreServerClient(server);
        Billing = new BillingStandIn(store, new StoreSheetWindow(), account);
        _sdk = SdkStandIns.Register(store, account, new Uri(server, "/store/products").ToString());
    }

    public BillingStandIn Billing { get; }

    public void Dispose()
    {
        Billing.Dispose();
        _sdk.Dispose();
    }
}
