/*
 * Keeps one scene object that holds the review plug-in's class handle. Awake claims the Instance
 * slot and prepares the plug-in, after which LaunchReview can ask it to open the prompt. A missing
 * plug-in leaves the handle null, and LaunchReview then answers false.
 */
using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>The store review prompt, through the review plug-in. One live instance, kept across scene changes. Main thread.</summary>
public sealed class Review : VBehaviour
{
    public const string PLUGIN_CLASS = "com.halden.bridge.review.Review";

    private AndroidJavaClass? _pluginClass;

    public static Review? Instance { get; private set; }

    public bool LaunchReview()
    {
        try
        {
            return _pluginClass?.CallStatic<bool>("Launch") ?? false;
        }
        catch (JavaBridgeException e)
        {
            Log.Error("Review: the review prompt did not open: {0}", e.Message);
            return false;
        }
    }

    protected override void Awake()
    {
        // A destroyed holder doesn't count, so a new object can take over from it.
        if (Instance is { IsDestroyed: false } live && live != this)
        {
            Destroy(sceneObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(sceneObject);
        _pluginClass = JavaPlugins.TryClass(PLUGIN_CLASS, "Review");
        try
        {
            // The name must match the plug-in class's method letter for letter; SdkStandIns
            // registers this spelling.
            _pluginClass?.CallStatic("Initiailze");
        }
        catch (JavaBridgeException e)
        {
            Log.Error("Review: the plug-in did not initialise: {0}", e.Message);
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also comes through here and must not clear the live one.
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }
}
