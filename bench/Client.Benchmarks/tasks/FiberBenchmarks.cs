using System.Collections;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Scene;
using Vireo;

namespace Client.Benchmarks.tasks;

/// <summary>
/// 10,000 scheduler tasks that yield every frame, stepped 100 frames of 1/60 s on the headless host; beside it the
/// same work as 10,000 host routines on one component, and the host with neither. Cost per frame = mean / 100;
/// managed bytes per frame = allocated / 100 (tasks and routines are made in the iteration setup).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: 1)]
public class FiberBenchmarks
{
    private const int TASKS = 10_000;
    private const int FRAMES = 100;
    private const float STEP = 1f / 60f;

    private HeadlessHost _host = null!;

    private sealed class Runner : Behaviour;

    [IterationSetup(Target = nameof(FiberTasks))]
    public void SetupFiber() => Build(fiber: true, routines: false);

    [IterationSetup(Target = nameof(HostRoutines))]
    public void SetupRoutines() => Build(fiber: false, routines: true);

    [IterationSetup(Target = nameof(EmptyHost))]
    public void SetupEmpty() => Build(fiber: false, routines: false);

    [Benchmark]
    public void FiberTasks() => _host.RunFrames(FRAMES, STEP);

    [Benchmark]
    public void HostRoutines() => _host.RunFrames(FRAMES, STEP);

    [Benchmark(Baseline = true)]
    public void EmptyHost() => _host.RunFrames(FRAMES, STEP);

    private void Build(bool fiber, bool routines)
    {
        CFiber.ResetForTests();
        _host = new HeadlessHost();
        var scheduler = CFiber.Instance;
        var runner = new SceneObject("runner").AddComponent<Runner>();
        for (var i = 0; i < TASKS; i++)
        {
            if (fiber)
                scheduler.PlayTask(EveryFrame());
            if (routines)
                runner.StartRoutine(EveryFrame());
        }
        // Two frames outside the measurement: the tasks are admitted and every list is at its size.
        _host.RunFrames(2, STEP);
    }

    private static IEnumerator EveryFrame()
    {
        while (true)
            yield return null;
    }
}
