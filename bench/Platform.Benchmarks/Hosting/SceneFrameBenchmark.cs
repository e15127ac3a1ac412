using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Scene;

namespace Platform.Benchmarks.Hosting;

/// <summary>One headless frame of a scene of 1,000 objects with an updating component each, in the steady state.</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(1000)]
    public int Objects { get; set; }

    private sealed class Spinner : Behaviour
    {
        public float Angle;
        protected override void Update() => Angle += 1f;
        protected override void FixedUpdate() => Angle -= 0.5f;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < Objects; i++)
            new SceneObject("o" + i).AddComponent<Spinner>();
        // Past start-up: every component has started and the lists are settled.
        _host.RunFrames(10, 1f / 60f);
    }

    /// <summary>600 frames at 60 fps; divide by 600 for the cost of one frame.</summary>
    [Benchmark(OperationsPerInvoke = 600)]
    public void Run600Frames() => _host.RunFrames(600, 1f / 60f);
}
