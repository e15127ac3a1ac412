using System.IO.Compression;
using Platform.Hosting;
using Platform.Scene;
using Platform.Services;
using Verso;
using Vireo;
using Vireo.DevTools;

namespace Client.Desktop;

/// <summary>
/// Sets the program up for one content folder (platform, folders, built content) and boots <see cref="Game"/> on
/// an object of the first scene. Records the first failure: a start-up step that stopped, or an error a
/// component or routine raised. Main thread.
/// </summary>
internal sealed class DesktopGame : IDisposable
{
    private readonly DesktopOptions _options;
    private string? _runtimeFailure;
    private ScriptError? _startupError;
    private string? _firstLoggedError;
    // The Java asset helper's stand-in stays registered for the whole run.
    private IDisposable? _androidHelper;
    private string? _freshData;
    // The store and SDK plug-ins' stand-ins, over the game server's store, for the whole run.
    private DesktopServices? _services;
    private string _bundleFolder = "";
    private string _platformName = "";

    public DesktopGame(DesktopOptions options)
    {
        _options = options;
        Errors = new ErrorScreen(options.Editor ? new Vireo.Reload.HotScriptReload(new EntryScriptReload()) : null);
    }

    /// <summary>Every uncaught error of the run goes here; the window shows it over the game.</summary>
    public ErrorScreen Errors { get; }

    /// <summary>The error that stopped the start-up, or null.</summary>
    public ScriptError? StartupError =>
        _startupError ??= AppEngine.EngineInstance is { InitError: { } error, InitErrorStep: var step } ? ScriptError.From(error, $"start-up stopped in {step}") : null;

    public string ContentFolder { get; private set; } = "";

    public DesktopOptions Options => _options;

    /// <summary>The game server the scripts connect to; handed to Lua as the global "DemoServer" at boot.</summary>
    public GameServer? Server { get; set; }

    /// <summary>The first failure of the run, naming what failed and where, or null.</summary>
    public string? Failure
    {
        get => StartupError?.Text ?? _runtimeFailure;
    }

    /// <summary>The first error logged through the framework log (a bad configuration, a missing key...), or null.</summary>
    public string? FirstLoggedError => _firstLoggedError;

    /// <summary>
    /// Points the platform at the content and builds it when needed; returns an error text or null.
    /// <paramref name="contentKnown"/> (content folder, platform name) is called once both are known, before the
    /// build, so work that needs only them (the embedded server) can start alongside. <paramref name="whileBuilding"/>
    /// runs on this thread while the build runs on a worker (the Lua environment, which must be made on the game's
    /// thread and needs only the paths).
    /// </summary>
    public string? Prepare(TextWriter progress, Action<string, string>? contentKnown = null, Action? whileBuilding = null)
    {
        var logged = Log.LogErrorEvent;
        Log.LogErrorEvent = message =>
        {
            _firstLoggedError ??= message;
            logged?.Invoke(message);
        };
        if (_options.DataFolder is { } data)
            ApplicationPaths.PersistentDataPath = Path.GetFullPath(data);
        if (_options.Fresh)
        {
            _freshData = Directory.CreateTempSubdirectory("vireo-fresh-").FullName;
            ApplicationPaths.PersistentDataPath = _freshData;
            progress.WriteLine($"vireo: a first run, with the empty writable-data folder '{_freshData}' (removed at exit)");
        }
        var content = _options.ContentFolder ?? FindDefaultContent();
        if (content is null || !Directory.Exists(content))
            return $"the content folder '{content ?? "content/demo"}' does not exist (give one with --content DIR)";
        ContentFolder = Path.GetFullPath(content);

        Application.Platform = _options.Android ? RuntimePlatform.Android
            : _options.Editor ? EditorPlatform() : PlayerPlatform();
        // The editor reads scripts from "{install}/../{LuaPath}", so the install folder sits inside the content folder.
        if (_options.Editor)
            ApplicationPaths.DataPath = Path.Combine(ContentFolder, ".editor");
        var package = ContentBuild.PlaceFor(Path.Combine(AppContext.BaseDirectory, _options.Android ? "content-android" : "content"), ContentFolder);
        try
        {
            BuiltInResources.Folder = _options.Editor
                ? EditorProject.WriteResources(ContentFolder, package, Path.Combine(AppContext.BaseDirectory, "editor-resources"))
                : Path.Combine(ContentFolder, "Resources");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return $"the editor configuration of '{ContentFolder}' could not be written: {e.Message}";
        }
        ApplicationPaths.StreamingAssetsPath = package;
        var platformName = VResourceModule.GetBuildPlatformName();
        contentKnown?.Invoke(ContentFolder, platformName);
        var bundleFolder = Path.Combine(package, "Bundles", platformName);
        _bundleFolder = bundleFolder;
        _platformName = platformName;
        var building = Task.Run(() => BuildBundles(bundleFolder, platformName, progress));
        (bool Built, string? Failure) build;
        try
        {
            whileBuilding?.Invoke();
        }
        finally
        {
            // Start-up waits for its own build; no frame runs yet.
            build = building.GetAwaiter().GetResult();
        }
        var (built, buildFailure) = build;
        if (buildFailure is not null)
            return buildFailure;
        if (_options.Android)
            UseInstallArchive(package, built);
        VResourceModule.Setup();
        var downloaded = VResourceModule.DocumentResourcesPathWithoutFileProtocol + VResourceModule.BundlesPathRelative;
        try
        {
            if (DownloadedContent.DropIfPackageChanged(bundleFolder, downloaded))
                progress.WriteLine($"vireo: the content changed; removed the older downloaded copies in '{downloaded}'");
        }
        catch (IOException e)
        {
            return $"the downloaded content in '{downloaded}' could not be checked: {e.Message}";
        }
        return null;
    }

    private (bool Built, string? Failure) BuildBundles(string bundleFolder, string platformName, TextWriter progress)
    {
        try
        {
            return (ContentBuild.EnsureBuilt(ContentFolder!, bundleFolder, platformName, progress), null);
        }
        catch (ContentTool.ContentToolException e)
        {
            return (false, $"the content build of '{ContentFolder}' failed: {e.Message}");
        }
        catch (IOException e)
        {
            return (false, $"the content build of '{ContentFolder}' into '{bundleFolder}' failed: {e.Message}");
        }
    }

    /// <summary>Makes the Lua environment with its bindings ahead of the boot, on the thread that will run the game.</summary>
    public static void WarmUp() => _ = LuaModule.Instance;

    /// <summary>Puts <see cref="Game"/> on an object of the first scene; call right after the host is made.</summary>
    public void Boot()
    {
        var report = EngineErrors.Sink;
        EngineErrors.Sink = (e, where) =>
        {
            var error = ScriptError.From(e, where);
            _runtimeFailure ??= error.Text;
            Errors.Show(error);
            report(e, where);
        };
        // The quit path writes to the remote log, closes the WebSocket bridge and posts the log.
        Game.PushRemoteLog ??= Ext.Helper.PushLogToWeb;
        Game.CloseWebSocket ??= () => Ext.WebSocketLua.Instance?.close();
        Game.SendRemoteLog ??= () => Ext.Helper.SendHTTPLog();
        new SceneObject("Game").AddComponent<Game>();
        if (_options.Editor)
            EditorReload.Start(ContentFolder, _bundleFolder, _platformName);
        if (Server is { } server)
        {
            _services = new DesktopServices(new Uri(new Uri(server.Content), "/"), () => _options.Player ?? Platform.Services.Preferences.GetString("demo.playerId", ""));
            LuaModule.Instance.ENV.DoString(server.LuaGlobal(_options.Player, _options.Udp));
        }
    }

    // On Android the package content is the "assets/" folder of the install archive, read through the Java asset
    // helper's stand-in; the install folder path is the archive itself.
    private void UseInstallArchive(string package, bool rebuilt)
    {
        var archive = Path.Combine(AppContext.BaseDirectory, "vireo-android.apk");
        if (rebuilt || !File.Exists(archive))
        {
            File.Delete(archive);
            using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
            zip.CreateEntry("AndroidManifest.xml");
            foreach (var file in Directory.EnumerateFiles(package, "*", SearchOption.AllDirectories))
                zip.CreateEntryFromFile(file, "assets/" + Path.GetRelativePath(package, file).Replace('\\', '/'));
        }
        ApplicationPaths.DataPath = archive;
        _androidHelper = AndroidHelperStandIn.Register();
    }

    /// <summary>Removes the temporary writable-data folder of <c>--fresh</c>.</summary>
    public void Dispose()
    {
        Vireo.Reload.HotReload.Instance?.Dispose();
        _androidHelper?.Dispose();
        _services?.Dispose();
        if (_freshData is null)
            return;
        try
        {
            Directory.Delete(_freshData, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"vireo: the temporary writable-data folder '{_freshData}' could not be removed: {e.Message}");
        }
    }

    /// <summary>The desktop billing stand-in, when the game talks to a server (its fault switches, for the autoplay).</summary>
    public Ext.BillingStandIn? Billing => _services?.Billing;

    /// <summary>Records an error that escaped the frame loop itself, so the loop can stop cleanly.</summary>
    public void RecordFrameFailure(Exception e) =>
        _runtimeFailure ??= $"the frame loop failed: {e.GetType().Name}: {e.Message}";

    private static RuntimePlatform PlayerPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacPlayer
        : RuntimePlatform.LinuxPlayer;

    private static RuntimePlatform EditorPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsEditor
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacEditor
        : RuntimePlatform.LinuxEditor;

    // The repository's content/demo, found from the program's folder or the working folder.
    private static string? FindDefaultContent()
    {
        foreach (var start in (string[])[AppContext.BaseDirectory, Directory.GetCurrentDirectory()])
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content", "demo");
                if (Directory.Exists(candidate))
                    return candidate;
            }
        }
        return null;
    }
}
