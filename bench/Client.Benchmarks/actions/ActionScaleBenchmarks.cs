using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Scene;
using Vireo.Actions;

namespace Client.Benchmarks.actions;

/// <summary>
/// Actions at scale: starting one action on each of N targets and then stopping each target's actions, on a fresh
/// manager. Divide the mean by N for the cost per target: a flat line from 1,000 to 100,000 means constant time per
/// target, up to the manager's table of targets outgrowing the caches.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class ActionScaleBenchmarks
{
    private SceneObject[] _targets = [];
    private ActionManager _manager = null!;

    [Params(1_000, 10_000, 100_000)]
    public int N { get; set; }

    [IterationSetup]
    public void Setup()
    {
        ActionManager.ResetForTests();
        _ = new HeadlessHost();
        _manager = new SceneObject("ActionManager").AddComponent<ActionManager>();
        _targets = new SceneObject[N];
        for (var i = 0; i < N; i++)
            _targets[i] = new SceneObject("t");
    }

    [Benchmark]
    public void StartAndStopOnePerTarget()
    {
        foreach (var t in _targets)
            _manager.StartAction(t, MoveBy.Create(1f, Vector3.One));
        foreach (var t in _targets)
            _manager.StopAllActions(t);
    }
}
