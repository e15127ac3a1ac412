using System.Globalization;
using BenchmarkDotNet.Attributes;
using Platform.Services;
using Verso;

namespace Client.Benchmarks.lua;

/// <summary>
/// One frame of <see cref="LuaModule.Update"/> with an "OnApplicationUpdate" that does nothing, beside the same
/// call made the plain way: the chunk text formatted with the delta time and compiled every frame; and the two halves
/// of Update (the script call, the environment's Tick) apart.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class LuaModuleUpdateBenchmarks
{
    private IDisposable? _paths;
    private string _root = "";
    private LuaModule _module = null!;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("vireo-bench-").FullName;
        _paths = ApplicationPaths.UseRoot(_root);
        _module = LuaModule.Instance;
        _module.ENV.DoString("function OnApplicationUpdate(dt) end");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        LuaModule.ResetForTests();
        _paths?.Dispose();
        Directory.Delete(_root, true);
    }

    [Benchmark(Baseline = true)]
    public void Update() => _module.Update();

    /// <summary>The script call alone, without the environment's maintenance step.</summary>
    [Benchmark]
    public void OnApplicationUpdate_call() => _module.RunUpdateChunk();

    /// <summary>The environment's maintenance step alone (the bridge's release queue and one collector step).</summary>
    [Benchmark]
    public void Tick_alone() => _module.Tick();

    [Benchmark]
    public void Update_compiling_the_chunk_each_frame()
    {
        var chunk = string.Format(CultureInfo.InvariantCulture, "if OnApplicationUpdate then OnApplicationUpdate({0}) end", 1f / 60f);
        _module.ENV.DoString(chunk, "chunk");
        _module.Tick();
    }
}
