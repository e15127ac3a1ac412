using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>Class handles of the app's Java plug-ins, or none (logged) when a plug-in is not there.</summary>
internal static class JavaPlugins
{
    public static AndroidJavaClass? TryClass(string className, string user)
    {
        try
        {
            return new AndroidJavaClass(className);
        }
        catch (JavaBridgeException e)
        {
            Log.Warning("{0}: the plug-in is not available: {1}", user, e.Message);
            return null;
        }
    }
}
