using System.Text;
using Ext;
using Platform.Hosting;
using Platform.Services;
using Verso;
using Vireo;

namespace Client.Tests.app;

/// <summary>
/// A fresh game run on top of <see cref="ClientEnvironment"/>: a new Lua module whose scripts come from memory
/// (or from real bundles once a test sets <see cref="UseBundles"/>), no host component yet, engine errors recorded.
/// Dispose puts every global back.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    private readonly ClientEnvironment _env;
    private readonly Action<Exception, string> _engineSink;

    public GameFixture(RuntimePlatform platform = RuntimePlatform.LinuxPlayer, bool isDebugBuild = false)
    {
        _env = new ClientEnvironment(platform, isDebugBuild);
        Log.LogLevel = LogLevel.Info;
        Directory.CreateDirectory(ApplicationPaths.DataPath);
        Directory.CreateDirectory(ApplicationPaths.StreamingAssetsPath);
        AppEngine.ResetForTests();
        LuaModule.ResetForTests();
        Game.SDKDebug = false;
        LuaModule.ScriptReader = Scripts;
        _engineSink = EngineErrors.Sink;
        EngineErrors.Sink = (e, where) => EngineErrorsSeen.Add(where + ": " + e.Message);
    }

    public string Root => _env.Root;

    public HeadlessHost Host => _env.Host;

    public MemoryScripts Scripts { get; } = new();

    public List<string> Logs => [.. _env.Lines.Select(l => l.Message)];

    public List<string> EngineErrorsSeen { get; } = [];

    public LuaModule Lua => LuaModule.Instance;

    public void AddScript(string name, string source) => Scripts.Add(name, Encoding.UTF8.GetBytes(source));

    /// <summary>Scripts come from the bundles of the package and writable-data folders.</summary>
    public void UseBundles()
    {
        VResourceModule.Setup();
        LuaModule.ScriptReader = new ResourceScriptReader();
    }

    /// <summary>Writes the "AppConfigs" overlay.</summary>
    public void WriteAppConfigs(string ini)
    {
        Directory.CreateDirectory(BuiltInResources.FolderPath);
        File.WriteAllText(Path.Combine(BuiltInResources.FolderPath, "AppConfigs.ini"), ini);
        AppEngine.ForgetConfigs();
    }

    public void RunFrames(int count) => Host.RunFrames(count, 1f / 60f);

    public object? Global(string name) => Lua.ENV.Globals.RawGet(name);

    public void Dispose()
    {
        Host.Quit();
        EngineErrors.Sink = _engineSink;
        LuaModule.ResetForTests();
        AppEngine.ResetForTests();
        FirebaseInit.ready = false;
        FirebaseInit.Reporter = new LogCrashReporter();
        Game.SDKDebug = false;
        Game.PushRemoteLog = null;
        _env.Dispose();
    }
}
