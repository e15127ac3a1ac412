/*
 * Forwards asset lookups to static methods of a Java class through one cached bridge object. If
 * that class cannot be created, callers get false, an empty string or an empty array instead of an
 * exception.
 */
using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>The framework's asset helper on Android, for scripts: package assets by path.</summary>
public static class VireoAndroidPlugin
{
    private static AndroidJavaClass? s_helper;

    public static bool IsAssetExists(string path) => Helper()?.CallStatic<bool>("isAssetExists", path) ?? false;

    public static string GetAssetString(string path) => Helper()?.CallStatic<string>("getAssetString", path) ?? "";

    public static byte[] GetAssetBytes(string path) => Helper()?.CallStatic<byte[]>("getAssetBytes", path) ?? [];

    private static AndroidJavaClass? Helper()
    {
        if (s_helper is not null)
            return s_helper;
        try
        {
            // The field is set only on success, so after a failure the next call tries, and logs,
            // again.
            return s_helper = new AndroidJavaClass(AndroidHelperStandIn.CLASS_NAME);
        }
        catch (JavaBridgeException e)
        {
            Log.Error("VireoAndroidPlugin: the framework's Android helper library (AndroidHelper) is missing: {0}", e.Message);
            return null;
        }
    }
}
