/*
 * Copies text by passing the activity's context to a static Java method; the context is fetched on
 * the first copy and reused afterwards.
 */
using Platform.Lua;
using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>Puts a text on the clipboard through the clipboard plug-in. Main thread.</summary>
public static class ClipboardHelper
{
    public const string PLUGIN_CLASS = "com.halden.bridge.clip_data.ClipboardHelper";

    [LuaHide]
    public static AndroidJavaObject? m_context { get; private set; }

    public static void Copy(string text)
    {
        try
        {
            // If fetching the context throws, the field stays null and the next copy tries again.
            if (m_context is null)
            {
                using var player = new AndroidJavaClass(SDKLuaBehaviour.ACTIVITY_CLASS);
                m_context = player.CallStatic<AndroidJavaObject>("getContext");
            }
            using var clipboard = new AndroidJavaClass(PLUGIN_CLASS);
            // A null text is sent as an empty string.
            clipboard.CallStatic("copyTextToClipboard", m_context, text ?? "");
        }
        catch (JavaBridgeException e)
        {
            Log.Error("ClipboardHelper: the text was not copied: {0}", e.Message);
        }
    }

    internal static void ForgetForTests() => m_context = null;
}
