using System.Collections;
using System.Globalization;
using Platform.Lua;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;
using Vireo.UI;

namespace Vireo;

/// <summary>
/// The host component: runs start-up as a chain of routines over frames and, when <see cref="ShowFps"/> is on,
/// the frame-rate read-out. Attach it only through <see cref="New(SceneObject, IAppEntry?, List{IModuleInitable})"/>.
/// <para>
/// Call order (main thread): Awake (inside <c>New</c>, before <c>New</c> sets the fields) → first frame's Start
/// (asserts it was made by <c>New</c>) → <c>DoInit</c> from frame 1: the entry's OnBeforeInit, each module's Init
/// in list order, the entry's OnGameStart, then <see cref="IsInited"/>. Update every frame.
/// </para>
/// </summary>
[LuaExport]
public partial class AppEngine : Behaviour
{
    private const int RULE_LENGTH = 84;

    private bool _isNewByStatic;

    public static bool IsDebugBuild { get; private set; }

    /// <summary>Whether the install folder is writable.</summary>
    public static bool IsRootUser { get; private set; }

    /// <summary>The one live host.</summary>
    public static AppEngine? EngineInstance { get; private set; }

    [LuaHide]
    public static FpsWatcher? RenderWatcher { get; private set; }

    /// <summary>When on, the frame-rate watcher runs each frame.</summary>
    public bool ShowFps { get; set; }

    public List<IModuleInitable> GameModules { get; private set; } = [];

    public IAppEntry? AppEntry { get; private set; }

    /// <summary>True once the whole start-up chain has finished.</summary>
    public bool IsInited { get; private set; }

    /// <summary>The error that ended start-up early, if one did.</summary>
    [LuaHide]
    public Exception? InitError { get; private set; }

    /// <summary>Where start-up stopped ("OnBeforeInit", a module's type name, "OnGameStart"), with <see cref="InitError"/>.</summary>
    [LuaHide]
    public string? InitErrorStep { get; private set; }

    /// <summary>Attaches a host to <paramref name="sceneObject"/> with an entry and the ordered module list.</summary>
    /// <exception cref="AssertFailedException">The scene object or the module list is absent; nothing is attached.</exception>
    public static AppEngine New(SceneObject sceneObject, IAppEntry? entry, List<IModuleInitable> modules)
    {
        Debuger.Assert(sceneObject is not null && !sceneObject.IsDestroyed, "AppEngine.New needs a scene object");
        Debuger.Assert(modules is not null, "AppEngine.New needs a module list");
        var engine = sceneObject!.AddComponent<AppEngine>();
        engine._isNewByStatic = true;
        engine.GameModules = modules!;
        engine.AppEntry = entry;
        return engine;
    }

    /// <summary>Attaches a host without an entry.</summary>
    public static AppEngine New(SceneObject sceneObject, List<IModuleInitable> modules) => New(sceneObject, null, modules);

    protected override void Awake()
    {
        IsDebugBuild = Application.IsDebugBuild;
        if (EngineInstance is not null && EngineInstance != this)
            Log.Error("Duplicated Instance Engine!!!");
        EngineInstance = this;
        Init();
    }

    private void Init()
    {
        IsRootUser = CanWrite(ApplicationPaths.DataPath);
        // Scripts use DelayManager.Instance from their first line on.
        DelayManager.OnInit();
        Vireo.UI.EventSystemAppend.Init();
        // Buttons that grey while unavailable do it through the grey shader.
        Vireo.UI.CanGrayButton.GrayLookFactory = Vireo.UI.ToGray.LookFor;
        if (IsDebugBuild)
            LogDebugInfo();
        StartRoutine(DoInit());
    }

    protected override void Start() =>
        Debuger.Assert(_isNewByStatic, "AppEngine must be created with AppEngine.New");

    protected override void Update()
    {
        if (!ShowFps)
            return;
        if (RenderWatcher is null)
        {
            FpsReadout.Install();
            RenderWatcher = new FpsWatcher(0.95f);
        }
        RenderWatcher.OnUIUpdate();
    }

    protected override void OnDestroy()
    {
        if (EngineInstance == this)
            EngineInstance = null;
    }

    private IEnumerator DoInit()
    {
        // The fields New assigns after attaching are in place from the next frame on.
        yield return null;
        if (AppEntry is not null)
        {
            var before = Guarded(AppEntry.OnBeforeInit(), nameof(IAppEntry.OnBeforeInit));
            while (before.MoveNext())
                yield return before.Current;
            if (InitError is not null)
                yield break;
        }
        var modules = DoInitModules(GameModules);
        while (modules.MoveNext())
            yield return modules.Current;
        if (InitError is not null)
            yield break;
        if (AppEntry is not null)
        {
            var start = Guarded(AppEntry.OnGameStart(), nameof(IAppEntry.OnGameStart));
            while (start.MoveNext())
                yield return start.Current;
            if (InitError is not null)
                yield break;
        }
        IsInited = true;
    }

    private IEnumerator DoInitModules(List<IModuleInitable> modules)
    {
        foreach (var module in modules)
        {
            float startTime = Time.time;
            long startMemory = Application.ManagedMemoryInUse;
            var init = Guarded(module.Init(), module.GetType().Name);
            while (init.MoveNext())
                yield return init.Current;
            if (InitError is not null)
                yield break;
            if (IsDebugBuild)
            {
                long now = Application.ManagedMemoryInUse;
                Log.Info("Init Module: #{0}# Time:{1}, DiffMem:{2}, NowMem:{3}",
                    module.GetType().Name, Time.time - startTime, (float)(now - startMemory), now);
            }
        }
    }

    // Runs a step routine inside the chain, so an error in it ends the chain (an error thrown by a routine the
    // scheduler runs on its own would only end that routine and let its waiter carry on).
    private IEnumerator Guarded(IEnumerator body, string step)
    {
        while (true)
        {
            try
            {
                if (!body.MoveNext())
                    yield break;
            }
            catch (Exception e)
            {
                InitError = e;
                InitErrorStep = step;
                Log.Error("Start-up stopped in {0}: {1}", step, e is LuaException or IOException ? e.Message : e.ToString());
                yield break;
            }
            yield return body.Current;
        }
    }

    private static void LogDebugInfo()
    {
        var rule = new string('=', RULE_LENGTH);
        var lines = new List<string>
        {
            rule,
            "Platform = " + Application.Platform,
            FolderLine("DataPath", ApplicationPaths.DataPath),
            FolderLine("StreamingAssetsPath", ApplicationPaths.StreamingAssetsPath),
            FolderLine("PersistentDataPath", ApplicationPaths.PersistentDataPath),
            FolderLine("TemporaryCachePath", ApplicationPaths.TemporaryCachePath),
            "RuntimeVersion = " + System.Environment.Version,
            "DeviceModel = " + Application.DeviceModel,
            "DeviceUniqueIdentifier = " + Application.DeviceUniqueIdentifier,
            "GraphicsDeviceVersion = " + GraphicsDeviceVersion,
            rule,
        };
        Log.Info(string.Join("\n", lines));
    }

    /// <summary>The graphics API the window backend reports; headless runs report none.</summary>
    [LuaHide]
    public static string GraphicsDeviceVersion { get; set; } = "none (headless)";

    private static string FolderLine(string name, string folder) =>
        string.Format(CultureInfo.InvariantCulture, "{0} = {1} , WritePermission: {2}", name, folder, CanWrite(folder));

    /// <summary>Creates and deletes a file with a random name in <paramref name="folder"/>; false on any error.</summary>
    internal static bool CanWrite(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, Path.GetRandomFileName());
            File.WriteAllText(probe, "1");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Forgets the live instance, for a test that starts another run in the same process.</summary>
    internal static void ResetForTests()
    {
        EngineInstance = null;
        RenderWatcher = null;
        FpsWatcher.CreateReadout = null;
    }
}
