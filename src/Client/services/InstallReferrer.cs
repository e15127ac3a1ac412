/*
 * Init obtains the Java plug-in's instance and hands it a listener; GetInstallReferrer later reads
 * the referrer text from that same instance. The instance is shared through a static field, so
 * Init has to run first. Before that, or when the plug-in is missing, the answer is "" rather than
 * an error.
 */
using Platform.Lua;
using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>Where the install came from, through the install referrer plug-in. Main thread.</summary>
public static class InstallReferrer
{
    public const string PLUGIN_CLASS = "com.halden.bridge.install_referrer.InstallReferrer";

    private static AndroidJavaClass? s_pluginClass;
    private static AndroidJavaObject? s_pluginInstance;

    [LuaHide]
    public static InstallReferrerListener? installReferrerListener { get; private set; }

    public static void Init()
    {
        try
        {
            s_pluginClass = new AndroidJavaClass(PLUGIN_CLASS);
            s_pluginInstance = s_pluginClass.CallStatic<AndroidJavaObject>("getInstance");
        }
        catch (JavaBridgeException e)
        {
            // Leaves before a listener is created, so scripts can go on without the plug-in.
            Log.Warning("InstallReferrer: the plug-in is not available: {0}", e.Message);
            return;
        }
        installReferrerListener = new InstallReferrerListener();
        s_pluginInstance?.Call("Initialize", installReferrerListener);
    }

    public static string GetInstallReferrer()
    {
        string text = s_pluginInstance?.Call<string>("GetInstallReferrer") ?? "";
        Log.Info("GetInstallReferrer1111");
        return text;
    }
}
