using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Scene;

namespace Client.Benchmarks.Reels;

/// <summary>
/// A 5-column, 3-row reel view spinning without pause (<see cref="SpinningReels"/>). One operation is one fixed
/// step of the whole view (plus the frame around it, with the canvas redrawing the icons whose pictures changed).
/// </summary>
[MemoryDiagnoser]
public class ReelViewStepBenchmark
{
    private const int StepsPerInvoke = 1000;

    private SpinningReels _reels = null!;

    [GlobalSetup]
    public void Setup()
    {
        _reels = new SpinningReels(new HeadlessHost(), new SceneObject("WildAnim", typeof(RectTransform)), new SceneObject("ScatterAnim", typeof(RectTransform)));
        _reels.WarmUp();
    }

    [Benchmark(OperationsPerInvoke = StepsPerInvoke)]
    public void FixedStepWhileSpinningAndStopping()
    {
        for (var i = 0; i < StepsPerInvoke; i++)
            _reels.Step();
    }
}
