using System.Text;
using Ext;
using Platform.Hosting;
using Platform.Services;
using Verso;
using Vireo;

namespace Client.Tests.app;

/// <summary>
/// A fresh run in a temporary folder: a headless host, a new Lua module whose scripts come from memory,
/// the framework log captured. Dispose puts every global back.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    private readonly IDisposable _paths;
    private readonly IDisposable _platform;
    private readonly bool _console;
    private readonly Action<Exception, string> _engineSink;

    public GameFixture(RuntimePlatform platform = RuntimePlatform.LinuxPlayer, bool isDebugBuild = false)
    {
        Root = Directory.CreateTempSubdirectory("vireo-app-").FullName;
        _paths = ApplicationPaths.UseRoot(Root);
        Directory.CreateDirectory(ApplicationPaths.DataPath);
        Directory.CreateDirectory(ApplicationPaths.StreamingAssetsPath);
        _platform = Application.Override(platform, isDebugBuild);
        BuiltInResources.Folder = Path.Combine(Root, "resources");
        AppEngine.ForgetConfigs();
        AppEngine.ResetForTests();
        LuaModule.ResetForTests();
        Game.SDKDebug = false;
        LuaModule.ScriptReader = Scripts;
        _console = PlatformLog.ConsoleOutput;
        PlatformLog.ConsoleOutput = false;
        PlatformLog.MessageLogged += OnLog;
        _engineSink = EngineErrors.Sink;
        EngineErrors.Sink = (e, where) => EngineErrorsSeen.Add(where + ": " + e.Message);
        Host = new HeadlessHost();
    }

    public string Root { get; }

    public HeadlessHost Host { get; }

    public MemoryScripts Scripts { get; } = new();

    public List<string> Logs { get; } = [];

    public List<string> EngineErrorsSeen { get; } = [];

    public LuaModule Lua => LuaModule.Instance;

    public void AddScript(string name, string source) => Scripts.Add(name, Encoding.UTF8.GetBytes(source));

    /// <summary>Writes the "AppConfigs" overlay.</summary>
    public void WriteAppConfigs(string ini)
    {
        Directory.CreateDirectory(BuiltInResources.FolderPath);
        File.WriteAllText(Path.Combine(BuiltInResources.FolderPath, "AppConfigs.ini"), ini);
        AppEngine.ForgetConfigs();
    }

    public void RunFrames(int count) => Host.RunFrames(count, 1f / 60f);

    public object? Global(string name) => Lua.ENV.Globals.RawGet(name);

    private void OnLog(string message, string stackTrace, LogType type)
    {
        lock (Logs)
            Logs.Add(message);
    }

    public void Dispose()
    {
        Host.Quit();
        PlatformLog.MessageLogged -= OnLog;
        PlatformLog.ConsoleOutput = _console;
        EngineErrors.Sink = _engineSink;
        LuaModule.ResetForTests();
        AppEngine.ResetForTests();
        AppEngine.ForgetConfigs();
        FirebaseInit.ready = false;
        FirebaseInit.Reporter = new LogCrashReporter();
        Game.SDKDebug = false;
        Game.PushRemoteLog = null;
        BuiltInResources.Folder = null;
        _platform.Dispose();
        _paths.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A file still open on a slow machine; the temporary folder is cleaned up by the system.
        }
    }
}
