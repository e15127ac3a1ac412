using System.Collections.Concurrent;
using Client.Tests.update;
using Platform.Hosting;
using Platform.Services;
using Vireo;

namespace Client.Tests;

/// <summary>
/// A fresh run of the client for one test: application folders in a temporary root (install, install/content,
/// data, cache, resources), the platform and build flags, a headless host, the loader pools and the configuration
/// reset, and every platform log line recorded. Tests using it join the cipher collection, so they run one at a
/// time with every other test that changes process-wide settings.
/// </summary>
internal sealed class ClientEnvironment : IDisposable
{
    private readonly List<IDisposable> _restore = [];

    public ClientEnvironment(RuntimePlatform platform = RuntimePlatform.LinuxPlayer, bool isDebugBuild = false)
    {
        Root = Directory.CreateTempSubdirectory("vireo-client-").FullName;
        _restore.Add(ApplicationPaths.UseRoot(Root));
        _restore.Add(Application.Override(platform, isDebugBuild));
        PlatformLog.ConsoleOutput = false;
        Log.IsEditor = Application.IsEditor;
        Log.LogLevel = LogLevel.All;
        BuiltInResources.Folder = Path.Combine(Root, "resources");
        Reset();
        PlatformLog.MessageLogged += OnMessage;
        Host = new HeadlessHost();
    }

    public string Root { get; }

    public HeadlessHost Host { get; }

    public string InstallFolder => ApplicationPaths.DataPath;

    public string ContentFolder => ApplicationPaths.StreamingAssetsPath;

    public string DataFolder => ApplicationPaths.PersistentDataPath;

    public string ResourcesFolder => BuiltInResources.FolderPath;

    public ConcurrentQueue<(string Message, LogType Type)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Message);

    public bool Logged(string text) => Lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Writes a file under <paramref name="folder"/>, creating folders.</summary>
    public static string WriteFile(string folder, string relativePath, byte[] bytes)
    {
        var full = Path.Combine(folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return full;
    }

    /// <summary>Recomputes the resource paths after the platform or folders changed.</summary>
    public void Setup() => VResourceModule.Setup();

    /// <summary>
    /// Runs frames of 1/60 s until <paramref name="done"/> holds. Fetches and asynchronous opens finish on worker
    /// threads, so frames are spaced by a millisecond and the limit is ten seconds of real time (a hang guard, not a
    /// timing check).
    /// </summary>
    public void RunUntil(Func<bool> done)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Host.RunFrame(1f / 60f);
            if (!done())
                Thread.Sleep(1);
        }
        Assert.True(done(), $"The condition did not hold within ten seconds. Log:\n{string.Join("\n", Lines.Select(l => l.Message))}");
    }

    public void Dispose()
    {
        PlatformLog.MessageLogged -= OnMessage;
        Reset();
        for (var i = _restore.Count - 1; i >= 0; i--)
            _restore[i].Dispose();
        BuiltInResources.Folder = null;
        Log.LogLevel = LogLevel.Info;
        Log.IsLogFile = false;
        Log.IsEditor = Application.IsEditor;
        Log.LogErrorEvent = null;
        CipherSettings.Reset();
        VResourceModule.Setup();
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
            // A file still open by a finishing worker; the temporary folder is left behind.
        }
    }

    private static void Reset()
    {
        AbstractResourceLoader.ResetAll();
        VWWWLoader.ResetQueue();
        AssetBundleLoader.ClearPreloadAssetBundleManifest();
        AssetBundleLoader.NewAssetBundleLoaderEvent = null;
        AssetBundleLoader.AssetBundlerLoaderErrorEvent = null;
        VAssetBundleParser.Mode = CAssetBundleParserMode.Sync;
        VAssetBundleParser.BundleBytesFilter = null;
        VAssetBundleParser.ResetPriority();
        VResourceModule.Quality = VResourceQuality.Sd;
        VResourceModule.ResourcePathPriorityType = VResourcePathPriorityType.PersistentDataPathPriority;
        VResourceModule.LoadByQueue = false;
        VResourceModule.LogLevel = 0;
        VResourceModule.SetErrorInfoDelegate(null);
        VBehaviour.ResetApplicationQuit();
        VResourceModule.Setup();
        // Paths were computed from the defaults; a test's own "AppConfigs" is read on its first lookup.
        AppEngine.ForgetConfigs();
    }

    private void OnMessage(string message, string stackTrace, LogType type) => Lines.Enqueue((message, type));
}

/// <summary>Marks test classes that use <see cref="ClientEnvironment"/>.</summary>
internal static class ClientCollection
{
    public const string Name = nameof(CipherSettingsCollection);
}
