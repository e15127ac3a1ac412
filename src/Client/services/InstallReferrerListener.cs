/*
 * Receives the plug-in's disconnect call, as the proxy for the Java interface named here, and only
 * logs it; InstallReferrer.Init creates it and passes it on.
 */
using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>The install referrer plug-in's listener.</summary>
public sealed class InstallReferrerListener : AndroidJavaProxy
{
    public const string JAVA_INTERFACE = "com.halden.bridge.install_referrer.IInstallReferrerListener";

    public InstallReferrerListener()
        : base(JAVA_INTERFACE)
    {
    }

    public void OnServiceDisconnected()
    {
        Log.Info("InstallReferrer: OnServiceDisconnected");
        Helper.PushLogToWeb("Dis|InstallReferrer_OnServiceDisconnected");
    }
}
