/*
 * Reads package files on Android by calling static Java methods by name, with each call building
 * its class wrapper through Helper.
 */
using Platform.Services;

namespace Vireo;

/// <summary>The package reader on Android: static calls into the Java asset helper.</summary>
internal static class AndroidAssets
{
    public static bool IsAssetExists(string path) => Helper().CallStatic<bool>("isAssetExists", path);

    public static byte[] GetAssetBytes(string path) => Helper().CallStatic<byte[]>("getAssetBytes", path);

    public static string GetAssetString(string path) => Helper().CallStatic<string>("getAssetString", path);

    private static AndroidJavaClass Helper()
    {
        // Covers only the wrapper's construction; an exception from CallStatic itself reaches the
        // caller unconverted.
        try
        {
            return new AndroidJavaClass(AndroidHelperStandIn.CLASS_NAME);
        }
        catch (JavaBridgeException e)
        {
            throw new InvalidOperationException(
                $"The Android plug-in AndroidHelper ('{AndroidHelperStandIn.CLASS_NAME}') cannot be reached, so the package content cannot be read: {e.Message}", e);
        }
    }
}
