using System.Diagnostics;
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo.Actions;

namespace Ratios;

/// <summary>
/// Cost per element of scene structure and actions at 1,000, 10,000 and 100,000 elements: creating root objects,
/// moving roots under one parent while as many other roots exist, hiding and showing sprites and animations,
/// destroying objects at the frame's end, creating UI elements under one rectangle (plain, and fitting their content
/// so that each queues a layout), and starting and then stopping one action per target.
/// <para>
/// Each run starts on a fresh host with a settled heap (its setup and the last run's garbage collected outside the
/// clock), after a warm-up that leaves the code fully compiled. The first rows give the time outside the .NET
/// collector's pauses, the engine's own cost, against the 1,000-element figure: flat means constant time per
/// element. The second rows give the whole time and name the collections inside the clock and their pauses: the
/// objects a run makes stay alive, and the default collector's young generation holds a few megabytes (10,000
/// objects fit, 100,000 do not), so at 100,000 the collector runs inside the clock and promotes them.
/// </para>
/// </summary>
internal static class ScaleRatios
{
    private static readonly int[] s_sizes = [1_000, 10_000, 100_000];
    private const int ROUNDS = 5;
    // Per round, the small sizes run several times, so each has enough samples to outvote the machine's noise.
    private const int ELEMENTS_PER_ROUND = 10_000;

    private readonly record struct Sample(double Nanoseconds, double PauseNanoseconds, double Bytes, int Collections);

    public static IEnumerable<RatioRow> Run()
    {
        (string What, Func<int, Action> Prepare)[] cases =
        [
            ("create root objects", CreateRoots),
            ("re-parent roots under one parent", ReparentUnderOne),
            ("hide and show objects with a sprite", HideAndShowSprites),
            ("hide and show objects with an animation", HideAndShowAnimations),
            ("destroy objects at the frame's end", DestroyAtFramesEnd),
            ("create UI elements under one rectangle", CreateUiElements),
            ("create UI elements that fit their content, a layout each", CreateFittingElements),
            ("start and stop one action per target", StartAndStopActions),
            // What the manager's index of targets costs by itself: the part of the actions' figure that grows.
            ("a table keyed by target alone, one entry added and found", AddAndFindByTarget),
        ];
        var outside = new List<RatioRow>();
        var whole = new List<RatioRow>();
        foreach (var (what, prepare) in cases)
        {
            WarmUp(prepare);
            // The rounds interleave the sizes, so a noisy moment of the machine falls on all of them alike.
            var samples = s_sizes.ToDictionary(n => n, _ => new List<Sample>());
            for (var round = 0; round < ROUNDS; round++)
            {
                foreach (var n in s_sizes)
                {
                    for (var i = 0; i < Math.Max(1, ELEMENTS_PER_ROUND / n); i++)
                        samples[n].Add(RunOnce(prepare, n));
                }
            }
            double? firstOutside = null, firstWhole = null;
            foreach (var n in s_sizes)
            {
                var s = samples[n];
                var outsideNs = Measure.Median(s.Select(x => x.Nanoseconds - x.PauseNanoseconds));
                firstOutside ??= outsideNs;
                outside.Add(new RatioRow("Scale", $"{what}, {n:N0}, outside collections", outsideNs, firstOutside,
                    "per element at 1,000", "ns", Measure.Median(s.Select(x => x.Bytes))));
                var wholeNs = Measure.Median(s.Select(x => x.Nanoseconds));
                firstWhole ??= wholeNs;
                var collections = Measure.Median(s.Select(x => (double)x.Collections));
                var pauseNs = Measure.Median(s.Select(x => x.PauseNanoseconds));
                whole.Add(new RatioRow("Scale", $"{what}, {n:N0}, whole: {collections:F0} collections pausing {pauseNs:F0} ns",
                    wholeNs, firstWhole, "per element at 1,000", "ns", null));
            }
        }
        return [.. outside, .. whole];
    }

    // Enough runs that every method and loop of the case is promoted to optimised code, with pauses for the
    // background compiler to install it.
    private static void WarmUp(Func<int, Action> prepare)
    {
        for (var cycle = 0; cycle < 2; cycle++)
        {
            for (var i = 0; i < 40; i++)
            {
                _ = new HeadlessHost();
                prepare(s_sizes[0])();
            }
            Thread.Sleep(250);
        }
    }

    // A fresh host, the setup and the settling outside the clock.
    private static Sample RunOnce(Func<int, Action> prepare, int n)
    {
        _ = new HeadlessHost();
        var work = prepare(n);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var pausesBefore = GC.GetTotalPauseDuration();
        var collectionsBefore = GC.CollectionCount(0);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        work();
        var elapsed = clock.Elapsed;
        return new Sample(elapsed.TotalNanoseconds / n, (GC.GetTotalPauseDuration() - pausesBefore).TotalNanoseconds / n,
            (double)(GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / n, GC.CollectionCount(0) - collectionsBefore);
    }

    private static Action CreateRoots(int n) => () =>
    {
        for (var i = 0; i < n; i++)
            _ = new SceneObject("o");
    };

    private static Action ReparentUnderOne(int n)
    {
        for (var i = 0; i < n; i++)
            _ = new SceneObject("other");
        var moved = Enumerable.Range(0, n).Select(_ => new SceneObject("moved")).ToArray();
        var parent = new SceneObject("parent").transform;
        return () =>
        {
            foreach (var o in moved)
                o.transform.SetParent(parent, false);
        };
    }

    private static Action HideAndShowSprites(int n) => HideAndShow(n, typeof(SpriteRenderer));

    private static Action HideAndShowAnimations(int n) => HideAndShow(n, typeof(Platform.Animation.Animation));

    private static Action HideAndShow(int n, Type component)
    {
        var objects = Enumerable.Range(0, n).Select(_ => new SceneObject("o", component)).ToArray();
        return () =>
        {
            foreach (var o in objects)
                o.SetActive(false);
            foreach (var o in objects)
                o.SetActive(true);
        };
    }

    private static Action DestroyAtFramesEnd(int n)
    {
        var host = new HeadlessHost();
        var objects = Enumerable.Range(0, n).Select(_ => new SceneObject("o")).ToArray();
        return () =>
        {
            foreach (var o in objects)
                EngineObject.Destroy(o);
            host.RunFrame(1f / 60);
        };
    }

    private static Action CreateUiElements(int n)
    {
        var canvas = new SceneObject("canvas", typeof(RectTransform)).transform;
        return () =>
        {
            for (var i = 0; i < n; i++)
                new SceneObject("e", typeof(RectTransform)).transform.SetParent(canvas, false);
        };
    }

    private static Action CreateFittingElements(int n)
    {
        var canvas = new SceneObject("canvas", typeof(RectTransform), typeof(Canvas)).transform;
        return () =>
        {
            for (var i = 0; i < n; i++)
                new SceneObject("e", typeof(RectTransform), typeof(ContentSizeFitter)).transform.SetParent(canvas, false);
        };
    }

    private static Action StartAndStopActions(int n)
    {
        ActionManager.ResetForTests();
        var manager = new SceneObject("actions").AddComponent<ActionManager>();
        var targets = Enumerable.Range(0, n).Select(_ => new SceneObject("t")).ToArray();
        return () =>
        {
            foreach (var t in targets)
                manager.StartAction(t, MoveBy.Create(1f, Vector3.One));
            foreach (var t in targets)
                manager.StopAllActions(t);
        };
    }

    private static Action AddAndFindByTarget(int n)
    {
        var targets = Enumerable.Range(0, n).Select(_ => new SceneObject("t")).ToArray();
        return () =>
        {
            var table = new Dictionary<SceneObject, SceneObject>(ReferenceEqualityComparer.Instance);
            foreach (var t in targets)
                table[t] = t;
            foreach (var t in targets)
                _ = table[t];
        };
    }
}
