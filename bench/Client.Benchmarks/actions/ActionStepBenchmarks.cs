using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Vireo.Actions;

namespace Client.Benchmarks.actions;

/// <summary>
/// 1,000 running actions on 1,000 sprites (a third moves, a third fades, a third sequences of a move, a fade and a
/// scale, repeated), stepped 600 frames of 1/60 s on the headless host; beside it the same host and objects with no
/// actions. Cost per frame = mean / 600; managed bytes per frame = allocated / 600 (the actions are made in the
/// iteration setup, so only the running frames are counted).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 8, invocationCount: 1)]
public class ActionStepBenchmarks
{
    private const int ACTIONS = 1000;
    private const int FRAMES = 600;
    private const float STEP = 1f / 60f;

    private HeadlessHost _host = null!;

    [IterationSetup(Target = nameof(RunningActions))]
    public void SetupActions() => Build(withActions: true);

    [IterationSetup(Target = nameof(NoActions))]
    public void SetupEmpty() => Build(withActions: false);

    [Benchmark]
    public void RunningActions() => _host.RunFrames(FRAMES, STEP);

    [Benchmark(Baseline = true)]
    public void NoActions() => _host.RunFrames(FRAMES, STEP);

    private void Build(bool withActions)
    {
        ActionManager.ResetForTests();
        _host = new HeadlessHost();
        var manager = new SceneObject("ActionManager").AddComponent<ActionManager>();
        for (var i = 0; i < ACTIONS; i++)
        {
            var target = new SceneObject("sprite" + i);
            target.AddComponent<SpriteRenderer>();
            if (!withActions)
                continue;
            ActionBase action = (i % 3) switch
            {
                0 => MoveBy.Create(20f, new Vector3(100, 50, 0)),
                1 => FadeTo.Create(20f, 0f),
                _ => Repeat.Create(Sequence.Create(
                    MoveBy.Create(0.5f, new Vector3(10, 0, 0)),
                    FadeTo.Create(0.5f, 0.5f),
                    ScaleBy.Create(0.5f, new Vector3(0.1f, 0.1f, 0f))), -1),
            };
            manager.StartAction(target, action);
        }
        // One frame outside the measurement, so every list and cache is warm.
        _host.RunFrame(STEP);
        if (withActions && manager.RunningCount != ACTIONS)
            throw new InvalidOperationException($"Expected {ACTIONS} running actions, found {manager.RunningCount}.");
    }
}
