/*
 * Measures what opening an in-memory bundle costs, alone and with every asset loaded. Setup packs
 * the assets into one byte array, and each benchmark call reopens it and unloads with true before
 * returning, so no call leaves its bundle open for the next.
 */
using BenchmarkDotNet.Attributes;
using Platform.Content;

namespace Platform.Benchmarks.Content;

/// <summary>Opening a 20 MB bundle of 200 binary assets and loading every asset, then unloading it all.</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class BundleLoadBenchmarks
{
    private const int ASSETS = 200;
    private const int ASSET_SIZE = 100 * 1024;

    private byte[] _bundle = [];

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed produces the same bytes in every run, so results stay comparable.
        var random = new Random(11);
        var writer = new BundleWriter("sprites/bench.k");
        for (var i = 0; i < ASSETS; i++)
        {
            var bytes = new byte[ASSET_SIZE];
            random.NextBytes(bytes);
            writer.Add($"sprites/bench/icon_{i:D3}.png", BinaryAssetKind.Instance.KindId, bytes);
        }
        _bundle = writer.ToArray();
    }

    [Benchmark]
    public int OpenOnly()
    {
        var bundle = AssetBundle.LoadFromMemory(_bundle);
        var count = bundle.GetAllAssetNames().Length;
        bundle.Unload(true);
        return count;
    }

    [Benchmark]
    public int OpenAndLoadAll()
    {
        var bundle = AssetBundle.LoadFromMemory(_bundle);
        var total = 0;
        foreach (var name in bundle.GetAllAssetNames())
            total += bundle.LoadAsset<BinaryAsset>(name)!.bytes.Length;
        bundle.Unload(true);
        // Returning the sum keeps the loads from being optimised away; 200 assets of 102,400 bytes
        // give 20,480,000.
        return total;
    }
}
