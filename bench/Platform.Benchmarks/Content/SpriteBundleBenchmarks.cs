using BenchmarkDotNet.Attributes;

namespace Platform.Benchmarks.Content;

/// <summary>Opening a 20 MB bundle of 200 sprites and loading every sprite (PNG decoded to a texture), then unloading it all.</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 8)]
public class SpriteBundleBenchmarks
{
    private byte[] _bundle = [];

    [GlobalSetup]
    public void Setup() => _bundle = SpriteBundle.Make();

    [Benchmark(Baseline = true)]
    public int OpenAndLoadAll() => SpriteBundleRun.LoadAll(_bundle);

    [Benchmark]
    public int OpenAndLoadAllAsync() => SpriteBundleRun.LoadAllAsync(_bundle);
}
