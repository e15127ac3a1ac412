using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Scene;

namespace Platform.Benchmarks.Scene;

/// <summary>
/// Scene structure at scale: creating N root objects, moving N roots under one parent while N other roots exist,
/// and creating N UI elements under one rectangle. Divide the mean by N for the cost per element: a flat line from
/// 1,000 to 100,000 means constant time per element.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class SceneScaleBenchmarks
{
    private SceneObject[] _roots = [];
    private SceneObject _parent = null!;

    [Params(1_000, 10_000, 100_000)]
    public int N { get; set; }

    [IterationSetup(Target = nameof(CreateRoots))]
    public void SetupEmpty() => _ = new HeadlessHost();

    [Benchmark]
    public void CreateRoots()
    {
        for (var i = 0; i < N; i++)
            _ = new SceneObject("o");
    }

    [IterationSetup(Target = nameof(ReparentUnderOne))]
    public void SetupRoots()
    {
        _ = new HeadlessHost();
        for (var i = 0; i < N; i++)
            _ = new SceneObject("other");
        _roots = new SceneObject[N];
        for (var i = 0; i < N; i++)
            _roots[i] = new SceneObject("moved");
        _parent = new SceneObject("parent");
    }

    [Benchmark]
    public void ReparentUnderOne()
    {
        var parent = _parent.transform;
        foreach (var o in _roots)
            o.transform.SetParent(parent, false);
    }

    [IterationSetup(Target = nameof(CreateUiElements))]
    public void SetupCanvas()
    {
        _ = new HeadlessHost();
        _parent = new SceneObject("canvas", typeof(RectTransform));
    }

    [Benchmark]
    public void CreateUiElements()
    {
        var parent = _parent.transform;
        for (var i = 0; i < N; i++)
            new SceneObject("e", typeof(RectTransform)).transform.SetParent(parent, false);
    }
}
