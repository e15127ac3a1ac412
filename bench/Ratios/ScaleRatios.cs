using System.Diagnostics;
using System.Numerics;
using Platform.Hosting;
using Platform.Scene;
using Vireo.Actions;

namespace Ratios;

/// <summary>
/// Cost per element of scene structure and actions at 1,000, 10,000 and 100,000 elements: creating root objects,
/// moving roots under one parent while as many other roots exist, creating UI elements under one rectangle, and
/// starting and then stopping one action per target. The ratio is to the 1,000-element figure: flat means constant
/// time per element.
/// </summary>
internal static class ScaleRatios
{
    private static readonly int[] s_sizes = [1_000, 10_000, 100_000];

    public static IEnumerable<RatioRow> Run()
    {
        (string What, Func<int, double> PerElement)[] cases =
        [
            ("create root objects", n => Time(() => { }, () => { for (var i = 0; i < n; i++) _ = new SceneObject("o"); }, n)),
            ("re-parent roots under one parent", ReparentUnderOne),
            ("create UI elements under one rectangle", CreateUiElements),
            ("start and stop one action per target", StartAndStopActions),
        ];
        foreach (var (what, perElement) in cases)
        {
            double? first = null;
            foreach (var n in s_sizes)
            {
                var ns = Measure.Median(Enumerable.Range(0, 3).Select(_ => perElement(n)));
                first ??= ns;
                yield return new RatioRow("Scale", $"{what}, {n:N0}", ns, first, "per element at 1,000", "ns", null);
            }
        }
    }

    // A fresh host per run, the setup outside the clock.
    private static double Time(Action setup, Action work, int n)
    {
        _ = new HeadlessHost();
        setup();
        var clock = Stopwatch.StartNew();
        work();
        return clock.Elapsed.TotalNanoseconds / n;
    }

    private static double ReparentUnderOne(int n)
    {
        SceneObject[] moved = [];
        SceneObject parent = null!;
        return Time(() =>
        {
            for (var i = 0; i < n; i++)
                _ = new SceneObject("other");
            moved = Enumerable.Range(0, n).Select(_ => new SceneObject("moved")).ToArray();
            parent = new SceneObject("parent");
        }, () =>
        {
            foreach (var o in moved)
                o.transform.SetParent(parent.transform, false);
        }, n);
    }

    private static double CreateUiElements(int n)
    {
        SceneObject canvas = null!;
        return Time(() => canvas = new SceneObject("canvas", typeof(RectTransform)), () =>
        {
            for (var i = 0; i < n; i++)
                new SceneObject("e", typeof(RectTransform)).transform.SetParent(canvas.transform, false);
        }, n);
    }

    private static double StartAndStopActions(int n)
    {
        SceneObject[] targets = [];
        ActionManager manager = null!;
        return Time(() =>
        {
            ActionManager.ResetForTests();
            manager = new SceneObject("actions").AddComponent<ActionManager>();
            targets = Enumerable.Range(0, n).Select(_ => new SceneObject("t")).ToArray();
        }, () =>
        {
            foreach (var t in targets)
                manager.StartAction(t, MoveBy.Create(1f, Vector3.One));
            foreach (var t in targets)
                manager.StopAllActions(t);
        }, n);
    }
}
