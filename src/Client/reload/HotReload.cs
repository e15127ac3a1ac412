using System.Security.Cryptography;
using Platform.Scene;
using Verso;

namespace Vireo.Reload;

/// <summary>
/// Hot reload of the content folder in the editor: a <see cref="ContentWatcher"/> over the folder, and once a burst
/// of saves has settled, each changed file applied by its kind: a script module reloaded in place
/// (<see cref="ScriptReloader"/>), other content rebuilt through <see cref="RebuildContent"/> and then applied by
/// <see cref="AssetReloader"/> (templates re-open their windows, pictures and sounds are replaced in place, tables
/// reload through the settings module). A file whose bytes are those last applied is skipped, so each save is
/// applied and each failure reported once. Every reload is one log line and a notice of <see cref="ReloadToast"/>.
/// <para>
/// Call order (main thread): <see cref="Start"/> once the Lua module exists, <see cref="Poll"/> once per frame (a
/// component does it), <see cref="Dispose"/> at the end. <see cref="ReloadScripts"/> may be called at any time.
/// </para>
/// </summary>
public sealed class HotReload : IDisposable
{
    public const string SCRIPT_EXTENSION = ".lua";

    private readonly ContentWatcher _watcher;
    private readonly ScriptReloader _scripts;
    private readonly AssetReloader _assets;
    private readonly string _scriptFolder;
    private readonly List<string> _taken = [];
    private readonly Dictionary<string, string> _applied = new(StringComparer.Ordinal);
    private readonly SceneObject _driver;

    private HotReload(string contentFolder, string scriptFolder, double quietSeconds)
    {
        _watcher = new ContentWatcher(contentFolder, quietSeconds);
        _scriptFolder = scriptFolder.Replace('\\', '/').Trim('/');
        _scripts = new ScriptReloader(LuaModule.Instance);
        _assets = new AssetReloader { LateReport = report => Report(report) };
        _driver = new SceneObject("HotReload");
        EngineObject.DontDestroyOnLoad(_driver);
        _driver.AddComponent<HotReloadDriver>().Owner = this;
        Toast = ReloadToast.Create();
    }

    /// <summary>The running hot reload, or null outside the editor.</summary>
    public static HotReload? Instance { get; private set; }

    /// <summary>The watched content folder (full path).</summary>
    public string ContentFolder => _watcher.Folder;

    /// <summary>
    /// Rebuilds the content's bundles for the changed files (relative paths); returns null when done, else the
    /// error that names what was wrong (the game then keeps what it loaded). Unset: nothing but scripts reloads.
    /// </summary>
    public Func<IReadOnlyList<string>, string?>? RebuildContent { get; set; }

    /// <summary>(full path of a ".shader" file) → null once the shader is defined again from it, else the error.</summary>
    public Func<string, string?>? DefineShader
    {
        get => _assets.DefineShader;
        set => _assets.DefineShader = value;
    }

    /// <summary>Called with every report, after it was logged and shown.</summary>
    public event Action<ReloadReport>? Reported;

    /// <summary>The notice overlay.</summary>
    public ReloadToast Toast { get; }

    /// <summary>
    /// Starts watching <paramref name="contentFolder"/>; scripts are the ".lua" files below
    /// <paramref name="scriptFolder"/> (relative to it). Replaces a hot reload already running.
    /// </summary>
    /// <exception cref="DirectoryNotFoundException">The content folder does not exist.</exception>
    public static HotReload Start(string contentFolder, string scriptFolder, double quietSeconds = 0.1)
    {
        Instance?.Dispose();
        Instance = new HotReload(contentFolder, scriptFolder, quietSeconds);
        Log.Info("Hot reload: watching {0}", Instance.ContentFolder);
        return Instance;
    }

    /// <summary>Applies what changed once the folder is quiet; once per frame. Nothing changed: no work, no allocation.</summary>
    public void Poll()
    {
        if (!_watcher.TakeSettled(_taken))
            return;
        try
        {
            if (_watcher.TakeOverflow())
                Report(new ReloadReport(ContentFolder, false, "Too many changes at once to follow; save the files again to reload them"));
            Apply(_taken);
        }
        finally
        {
            _taken.Clear();
        }
    }

    /// <summary>
    /// Reloads every script module that is running from its file, also when its bytes did not change (the error
    /// screen's "reload" key). Returns one report per script.
    /// </summary>
    public IReadOnlyList<ReloadReport> ReloadScripts()
    {
        var reports = new List<ReloadReport>();
        var root = Path.Combine(ContentFolder, _scriptFolder);
        if (!Directory.Exists(root))
            return reports;
        foreach (var file in Directory.EnumerateFiles(root, "*" + SCRIPT_EXTENSION, SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(ContentFolder, file).Replace('\\', '/');
            _applied.Remove(relative);
            if (ApplyScript(relative, ScriptName(relative)!, onlyIfLoaded: true) is { } report)
                reports.Add(report);
        }
        return reports;
    }

    /// <summary>Applies the changed files (relative paths) now; returns what was reported.</summary>
    public IReadOnlyList<ReloadReport> Apply(IEnumerable<string> relativePaths)
    {
        ArgumentNullException.ThrowIfNull(relativePaths);
        var reports = new List<ReloadReport>();
        var assets = new List<string>();
        foreach (var relative in relativePaths.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal))
        {
            if (ScriptName(relative) is { } script)
            {
                if (ApplyScript(relative, script, onlyIfLoaded: false) is { } report)
                    reports.Add(report);
            }
            else if (AssetReloader.KindOf(relative) is not ContentKind.Other && Changed(relative, out var bytes))
            {
                if (bytes is null)
                    reports.Add(Report(Deleted(relative)));
                else
                    assets.Add(relative);
            }
        }
        if (assets.Count > 0)
            reports.AddRange(ApplyAssets(assets));
        return reports;
    }

    public void Dispose()
    {
        _watcher.Dispose();
        _scripts.Dispose();
        if (!_driver.IsDestroyed)
            EngineObject.Destroy(_driver);
        if (!Toast.IsDestroyed)
            EngineObject.Destroy(Toast.sceneObject);
        if (Instance == this)
            Instance = null;
    }

    private ReloadReport? ApplyScript(string relative, string script, bool onlyIfLoaded)
    {
        if (!Changed(relative, out var code))
            return null;
        if (code is null)
            return Report(Deleted(relative));
        var report = _scripts.Reload(script, code);
        return onlyIfLoaded && report.OnlyChecked ? null : Report(report);
    }

    private List<ReloadReport> ApplyAssets(List<string> changed)
    {
        if (RebuildContent is { } rebuild)
        {
            string? error;
            try
            {
                error = rebuild(changed);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                error = e.Message;
            }
            if (error is not null)
                return [Report(ReloadReport.Failed(string.Join(", ", changed), error))];
            AssetReloader.ForgetLoadedContent();
        }
        var reports = new List<ReloadReport>();
        foreach (var relative in changed)
        {
            var needsBuild = AssetReloader.KindOf(relative) is ContentKind.Template or ContentKind.Table;
            reports.Add(Report(needsBuild && RebuildContent is null
                ? ReloadReport.Failed(relative, "this run cannot rebuild content; restart to see it")
                : _assets.Apply(relative, Path.Combine(ContentFolder, relative))));
        }
        return reports;
    }

    // Whether the file's bytes differ from those last applied, or it is newly gone (then with no bytes); remembers
    // the new state. A file still being written is not changed yet: the end of the write brings another event.
    private bool Changed(string relative, out byte[]? bytes)
    {
        var full = Path.Combine(ContentFolder, relative);
        try
        {
            bytes = File.Exists(full) ? File.ReadAllBytes(full) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bytes = null;
            return false;
        }
        var stamp = bytes is null ? "deleted" : Convert.ToHexString(SHA256.HashData(bytes));
        if (_applied.TryGetValue(relative, out var previous) && previous == stamp)
            return false;
        _applied[relative] = stamp;
        return true;
    }

    private static ReloadReport Deleted(string relative) =>
        new(relative, false, $"{relative} was deleted; the game keeps what it loaded from it");

    // "Lua/ui/Machine.lua" → "ui/Machine" when below the script folder.
    private string? ScriptName(string relative)
    {
        if (!relative.EndsWith(SCRIPT_EXTENSION, StringComparison.Ordinal))
            return null;
        var prefix = _scriptFolder.Length == 0 ? "" : _scriptFolder + "/";
        if (!relative.StartsWith(prefix, StringComparison.Ordinal))
            return null;
        return relative[prefix.Length..^SCRIPT_EXTENSION.Length];
    }

    private ReloadReport Report(ReloadReport report)
    {
        if (report.Ok)
            Log.Info(report.Text);
        else
            Log.Error(report.Text);
        Toast.Show(report);
        Reported?.Invoke(report);
        return report;
    }
}
