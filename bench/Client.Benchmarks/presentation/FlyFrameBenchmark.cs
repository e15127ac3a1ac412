using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Scene;
using Vireo;

namespace Client.Benchmarks.Presentation;

/// <summary>
/// Fifty coins on <see cref="FlyTarck"/> arcs with an update callback each, one headless frame at a time; against
/// the same frame with the coins at rest. The flights are long, so every measured frame flies every coin.
/// </summary>
[MemoryDiagnoser]
public class FlyFrameBenchmark
{
    private const int Frames = 600;

    private HeadlessHost _host = null!;
    private float _progress;

    [Params(0, 50)]
    public int Coins { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Action<float> update = p => _progress = p;
        for (var i = 0; i < Coins; i++)
        {
            var coin = new SceneObject("coin" + i);
            FlyTarck.Fly(coin, new Vector3(0, -200, 0), new Vector3(-300 + i * 12, 300, 0), 1e6f, 0.5f, 0.3f, FlyTarck.KEEP,
                null, update, new FlyTarck.EaseCubicIn(), i % 2 == 0 ? 1 : -1);
        }
        _host.RunFrames(60, 1f / 60f);
    }

    /// <summary>600 frames at 60 fps; divide by 600 for one frame.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public float Frame()
    {
        _host.RunFrames(Frames, 1f / 60f);
        return _progress;
    }
}
