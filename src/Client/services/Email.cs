/*
 * Keeps a single e-mail component alive, looks up its Java class in Awake and passes mail requests
 * to that class.
 */
using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>Starts an e-mail through the e-mail plug-in. One live instance, kept across scene changes. Main thread.</summary>
public sealed class Email : VBehaviour
{
    public const string PLUGIN_CLASS = "com.halden.bridge.email.EmailLauncher";

    private AndroidJavaClass? _pluginClass;

    public static Email? Instance { get; private set; }

    public void MailTo(string subject, string address)
    {
        // Without the plug-in class, this logs "no plug-in" and the call below does nothing.
        Log.Info("Email: " + (_pluginClass?.GetClassName() ?? "no plug-in"));
        try
        {
            _pluginClass?.CallStatic("SendEmail", subject ?? "", address ?? "");
        }
        catch (JavaBridgeException e)
        {
            Log.Error("Email: no mail was started: {0}", e.Message);
        }
    }

    protected override void Awake()
    {
        // A second instance removes its own scene object and returns before it looks up the
        // plug-in.
        if (Instance is { IsDestroyed: false } live && live != this)
        {
            Destroy(sceneObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(sceneObject);
        _pluginClass = JavaPlugins.TryClass(PLUGIN_CLASS, "Email");
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate must not clear the reference to the live instance.
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }
}
