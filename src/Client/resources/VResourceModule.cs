using System.Globalization;
using Platform.Hosting;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// Resource paths and the component all loader routines run on. A relative resource path resolves to the
/// writable-data copy first (downloaded updates), then to the package copy. The static paths are computed once,
/// when the class is first used (<see cref="Setup"/>). The component, on the object "_ResourceModule_", runs the
/// released-loader collection at its creation and on every frame's update. Main thread only.
/// </summary>
public sealed partial class VResourceModule : Behaviour
{
    public const string OBJECT_NAME = "_ResourceModule_";

    private static VResourceModule? s_instance;
    private static Host? s_instanceHost;
    private static Action<string>? s_errorInfoHandler;

    static VResourceModule() => Setup();

    /// <summary>Content quality; changes <see cref="BuildPlatformName"/> but not the already computed <see cref="BundlesPathRelative"/>.</summary>
    public static VResourceQuality Quality { get; set; } = VResourceQuality.Sd;

    /// <summary>Fetches start one after another when set (the URL fetch loader reads it).</summary>
    public static bool LoadByQueue { get; set; }

    /// <summary>1 or more logs load times, 2 or more also requests.</summary>
    public static int LogLevel { get; set; }

    public static VResourcePathPriorityType ResourcePathPriorityType { get; set; } = VResourcePathPriorityType.PersistentDataPathPriority;

    /// <summary>A hook for scripts; path resolution does not consult it.</summary>
    public static Func<string, string>? CustomGetResourcesPath { get; set; }

    /// <summary>The editor's active build target, which names the bundle folder in the editor.</summary>
    public static string EditorBuildTarget { get; set; } = DefaultEditorBuildTarget();

    public static string ApplicationPath { get; private set; } = "";

    public static string ProductPathWithProtocol { get; private set; } = "";

    public static string ProductPathWithoutFileProtocol { get; private set; } = "";

    public static string BundlesPathRelative { get; private set; } = "";

    public static string DocumentResourcesPath { get; private set; } = "";

    public static string DocumentResourcesPathWithoutFileProtocol { get; private set; } = "";

    public static string EditorProductFullPath { get; private set; } = "";

    public static float TextureScale => 1f / (int)Quality;

    public static string FileProtocol => GetFileProtocol();

    public static string BuildPlatformName => GetBuildPlatformName();

    /// <summary>The component, made on first use on the object "_ResourceModule_" (found or created, kept across scenes).</summary>
    public static VResourceModule Instance
    {
        get
        {
            if (s_instance is null || s_instance.IsDestroyed || s_instanceHost != Host.Current)
            {
                s_instance = null;
                var holder = SceneObject.Find(OBJECT_NAME) ?? new SceneObject(OBJECT_NAME);
                DontDestroyOnLoad(holder);
                s_instance = holder.GetComponent<VResourceModule>() ?? holder.AddComponent<VResourceModule>();
                s_instanceHost = Host.Current;
            }
            return s_instance;
        }
    }

    /// <summary>"file:///" on Windows (editor and player), "file://" everywhere else.</summary>
    public static string GetFileProtocol() =>
        Application.Platform is RuntimePlatform.WindowsEditor or RuntimePlatform.WindowsPlayer ? "file:///" : "file://";

    /// <summary>The platform's bundle folder name, with the quality's name appended unless it is <see cref="VResourceQuality.Sd"/>.</summary>
    public static string GetBuildPlatformName()
    {
        var name = Application.Platform switch
        {
            RuntimePlatform.Android => "Android",
            RuntimePlatform.IPhonePlayer => "iOS",
            RuntimePlatform.WindowsPlayer => "Windows",
            RuntimePlatform.MacPlayer => "MacOS",
            RuntimePlatform.LinuxPlayer => "Linux",
            _ => EditorPlatformName(EditorBuildTarget),
        };
        return Quality == VResourceQuality.Sd ? name : name + Quality.ToString().ToUpperInvariant();
    }

    /// <summary>
    /// Computes the static paths for the current platform and folders. Runs when the class is first used;
    /// call it again only after changing the platform or the application folders (tests, tools).
    /// </summary>
    public static void Setup()
    {
        var protocol = GetFileProtocol();
        var install = Slashes(ApplicationPaths.DataPath);
        var content = Slashes(ApplicationPaths.StreamingAssetsPath);
        switch (Application.Platform)
        {
            case RuntimePlatform.WindowsEditor or RuntimePlatform.MacEditor or RuntimePlatform.LinuxEditor:
                EditorProductFullPath = Slashes(Path.GetFullPath(AppEngine.GetConfig(VireoDefaultConfigs.ProductRelPath) ?? "Product"));
                ApplicationPath = protocol + EditorProductFullPath;
                ProductPathWithProtocol = protocol + EditorProductFullPath + "/";
                ProductPathWithoutFileProtocol = EditorProductFullPath + "/";
                break;
            case RuntimePlatform.WindowsPlayer or RuntimePlatform.MacPlayer or RuntimePlatform.LinuxPlayer:
                ApplicationPath = protocol + install;
                ProductPathWithProtocol = protocol + content + "/";
                ProductPathWithoutFileProtocol = content + "/";
                break;
            case RuntimePlatform.IPhonePlayer:
                ApplicationPath = protocol + string.Join('/', content.Split('/').Select(Uri.EscapeDataString));
                ProductPathWithProtocol = ApplicationPath + "/";
                ProductPathWithoutFileProtocol = content + "/";
                break;
            case RuntimePlatform.Android:
                // The install folder of an Android program is its install archive.
                ApplicationPath = "jar:" + protocol + install + "!/assets";
                ProductPathWithProtocol = ApplicationPath + "/";
                ProductPathWithoutFileProtocol = install + "!/assets/";
                break;
            default:
                Debuger.Assert(false, "Unsupported platform for resource paths: {0}", Application.Platform);
                break;
        }
        BundlesPathRelative = string.Format(CultureInfo.InvariantCulture, "{0}/{1}/",
            AppEngine.GetConfig(VireoDefaultConfigs.StreamingBundlesFolderName), GetBuildPlatformName());
        DocumentResourcesPathWithoutFileProtocol = Slashes(ApplicationPaths.PersistentDataPath) + "/";
        DocumentResourcesPath = protocol + DocumentResourcesPathWithoutFileProtocol;
    }

    /// <summary>Receives every not-found message of resolution and synchronous reads.</summary>
    public static void SetErrorInfoDelegate(Action<string>? handler) => s_errorInfoHandler = handler;

    /// <summary>"[Request] {type}, {url}" at information level when <see cref="LogLevel"/> is 2 or more.</summary>
    public static void LogRequest(string type, string url)
    {
        if (LogLevel >= 2)
            Log.Info("[Request] {0}, {1}", type, url);
    }

    /// <summary>"[Load] {type}, {path}, {seconds}s" since <paramref name="startTime"/> (real time) when <see cref="LogLevel"/> is 1 or more.</summary>
    public static void LogLoadTime(string type, string path, float startTime)
    {
        if (LogLevel >= 1)
            Log.Info("[Load] {0}, {1}, {2}s", type, path, Time.realtimeSinceStartup - startTime);
    }

    /// <summary>Disposes every released loader (repeating while disposals release more), then collects managed memory.</summary>
    public static void Collect()
    {
        while (AbstractResourceLoader.UnUsesLoaders.Count > 0)
            AbstractResourceLoader.DoGarbageCollect();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>The asset of <paramref name="path"/> (bundle extension appended), loaded completely inside this call.</summary>
    public static AssetFileLoader LoadBundle(string path, LoaderDelgate? callback = null) =>
        AssetFileLoader.Load(path, callback, LoaderMode.Sync);

    public static AssetFileLoader LoadBundleAsync(string path, LoaderDelgate? callback = null) =>
        AssetFileLoader.Load(path, callback, LoaderMode.Async);

    protected override void Awake()
    {
        if (s_instance is not null && s_instance != this && !s_instance.IsDestroyed && s_instanceHost == Host.Current)
            Debuger.Assert(false, "Duplicated VResourceModule on '{0}'", Name);
        s_instance = this;
        s_instanceHost = Host.Current;
        if (Application.IsDebugBuild)
            Log.Info("ResourceManager ApplicationPath: {0}", ApplicationPath);
        AbstractResourceLoader.CheckGcCollect();
    }

    protected override void Update() => AbstractResourceLoader.CheckGcCollect();

    protected override void OnApplicationQuit() => AbstractResourceLoader.NoteApplicationQuit();

    internal static void ReportNotFound(string message) => s_errorInfoHandler?.Invoke(message);

    internal static bool IsAndroidDevice => Application.Platform == RuntimePlatform.Android;

    private static string Slashes(string path) => path.Replace('\\', '/');

    private static string EditorPlatformName(string target)
    {
        switch (target)
        {
            case "Android":
                return "Android";
            case "iPhone" or "iOS":
                return "iOS";
            case "StandaloneWindows" or "StandaloneWindows64":
                return "Windows";
            case "StandaloneOSX" or "StandaloneOSXIntel" or "StandaloneOSXIntel64" or "StandaloneOSXUniversal":
                return "MacOS";
            case "StandaloneLinux64":
                return "Linux";
            default:
                Debuger.Assert(false, "Unsupported build target for bundles: {0}", target);
                return target;
        }
    }

    private static string DefaultEditorBuildTarget() => Application.Platform switch
    {
        RuntimePlatform.WindowsEditor => "StandaloneWindows64",
        RuntimePlatform.MacEditor => "StandaloneOSX",
        _ => "StandaloneLinux64",
    };
}
