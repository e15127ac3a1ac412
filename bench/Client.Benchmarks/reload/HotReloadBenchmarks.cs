using System.Text;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Lua;
using Platform.Services;
using Verso;
using Vireo;
using Vireo.Reload;

namespace Client.Benchmarks.Reload;

/// <summary>
/// Hot reload of a 1,000-line module (200 functions) required by the game: from the file saved to the new code
/// running, through the real file watcher and its quiet period, frames of the headless host polling it; the reload
/// alone (compile, run, move the functions into the running table); beside it the plain way, running the module
/// afresh; and one poll of the watcher when nothing changed, which must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class HotReloadBenchmarks
{
    private const int FUNCTIONS = 200;
    private const string SCRIPT = "game/Big";
    private const string FILE = "Lua/game/Big.lua";

    private readonly List<IDisposable> _restore = [];
    private string _root = "";
    private string _source = "";
    private HeadlessHost _host = null!;
    private HotReload _reload = null!;
    private LuaFunction _version = null!;
    private byte[][] _versions = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("vireo-bench-reload-").FullName;
        _restore.Add(ApplicationPaths.UseRoot(_root));
        _restore.Add(Application.Override(RuntimePlatform.LinuxEditor, false));
        PlatformLog.ConsoleOutput = false;
        Log.LogLevel = LogLevel.Warning;
        _source = Path.Combine(_root, "source");
        Directory.CreateDirectory(Path.Combine(_source, "Lua", "game"));
        _versions = [Module(0), Module(1)];
        File.WriteAllBytes(Path.Combine(_source, FILE), _versions[0]);
        LuaModule.ScriptReader = new FolderScripts(Path.Combine(_source, "Lua"));
        _host = new HeadlessHost();
        _reload = HotReload.Start(_source, "Lua");
        LuaModule.Instance.ENV.DoString("Big = require('game.Big')");
        _version = (LuaFunction)LuaModule.Instance.ENV.DoString("return function() return Big.Version() end")[0]!;
        _host.RunFrames(2, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _reload.Dispose();
        _version.Dispose();
        _host.Quit();
        LuaModule.ResetForTests();
        for (var i = _restore.Count - 1; i >= 0; i--)
            _restore[i].Dispose();
        Directory.Delete(_root, true);
    }

    /// <summary>Saves the other version of the module and runs frames until the running table answers with it.</summary>
    [Benchmark]
    public long Saved_to_new_code_running()
    {
        _next = 1 - _next;
        File.WriteAllBytes(Path.Combine(_source, FILE), _versions[_next]);
        var frames = 0L;
        while (Convert.ToInt32(_version.CallSingle()) != _next)
        {
            _host.RunFrame(1f / 60f);
            frames++;
            if (frames > 100_000)
                throw new InvalidOperationException("The saved module was not reloaded.");
            Thread.Yield();
        }
        return frames;
    }

    /// <summary>The reload alone, from the bytes in memory.</summary>
    [Benchmark(Baseline = true)]
    public IReadOnlyList<ReloadReport> Reload_from_the_file() => _reload.ReloadScripts();

    /// <summary>The plain way: the module run afresh, a new table the running game does not see.</summary>
    [Benchmark]
    public int Run_afresh()
    {
        var results = LuaModule.Instance.ENV.DoChunk(_versions[_next], SCRIPT);
        foreach (var result in results)
            (result as LuaHandle)?.Dispose();
        return results.Length;
    }

    /// <summary>One frame's poll when no file changed.</summary>
    [Benchmark(OperationsPerInvoke = 1000)]
    public void Poll_without_changes()
    {
        for (var i = 0; i < 1000; i++)
            _reload.Poll();
    }

    // 1,000 lines: a header, 200 five-line functions, and the version function.
    private static byte[] Module(int version)
    {
        var text = new StringBuilder();
        text.Append("local M = { calls = 0 }\n");
        for (var i = 0; i < FUNCTIONS - 1; i++)
            text.Append(System.Globalization.CultureInfo.InvariantCulture, $"function M.F{i}(x)\n  M.calls = M.calls + 1\n  local y = x * {i + version}\n  return y + {i}\nend\n");
        text.Append(System.Globalization.CultureInfo.InvariantCulture, $"function M.Version()\n  M.calls = M.calls + 1\n  local v = {version}\n  return v\nend\n");
        text.Append("return M\n");
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private sealed class FolderScripts(string folder) : ILuaScriptReader
    {
        public byte[] ReadPackageFile(string relativePath) => throw new FileNotFoundException(relativePath);

        public byte[] ReadBundleText(string assetPath) =>
            File.ReadAllBytes(Path.Combine(folder, Path.ChangeExtension(assetPath, ".lua")));
    }
}
