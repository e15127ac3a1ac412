/*
 * Builds a small scene with a window, a control to copy, an overlay and a guide manager, then
 * times two paths through it. Setup makes the scene once under a temporary application root, and
 * both benchmarks share it, so state left by one call is what the next one meets. Open drives the
 * overlay directly with one stored step, while CheckIDAndSave goes through the manager and the
 * preferences. The static helpers at the end only assemble scene objects. Cleanup has to undo the
 * redirected root and delete the folder last.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ext;
using Platform.EventSystems;
using Platform.Hosting;
using Platform.Scene;
using Platform.Services;
using Platform.UI;
using Vireo;

namespace Client.Benchmarks.Guide;

/// <summary>
/// The tutorial guide on the headless host. <see cref="Open"/>: showing a step whose control is a tree of 20
/// objects (the copy, its move under the shade, click area, arrow and the immediate layout rebuilds), then hiding
/// it; the copies are destroyed by one host frame per ten operations, which the figure includes.
/// <see cref="CheckIDAndSave"/>: loading a table of 100 steps with a stored list of 100 finished ids from a real
/// SQLite preferences file, then saving the list back (written and flushed).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class GuideBenchmarks
{
    private const int Opens = 10;

    /// <summary>
    /// Undo handles for process-wide settings, disposed in reverse order by Cleanup so that nested
    /// changes unwind correctly.
    /// </summary>
    private readonly List<IDisposable> _restore = [];
    private string _root = "";
    private HeadlessHost _host = null!;
    private GuideManager _manager = null!;
    private GuideUI _overlay = null!;
    private GuideConfig.Data _step;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("vireo-bench-guide-").FullName;
        _restore.Add(ApplicationPaths.UseRoot(_root));
        PlatformLog.ConsoleOutput = false;
        Log.LogLevel = LogLevel.Warning;
        Preferences.Close();
        _host = new HeadlessHost();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var window = Canvas("Window");
        Control(window.transform);

        // Ids run from 1 to 100 and link to their neighbours, so the first step points back to 0
        // and the last on to 101, neither of which is in the table. The hollowOut text must equal
        // the uid that Control sets, since that string is what ties a step to its control.
        var steps = Enumerable.Range(1, 100)
            .Select(id => new GuideConfig.Data(id, (GuideType)(id % 6), (id % 7).ToString(System.Globalization.CultureInfo.InvariantCulture),
                preID: id - 1, nextID: id + 1, hollowOut: "control", canClick: true, arrowDir: ArrowDir.Down, arrowTip: "Tap\\nhere"))
            .ToArray();
        var obj = new SceneObject("Guide");
        // The object stays inactive while config and guideUI are assigned, so both are in place by
        // the time it is activated.
        obj.SetActive(false);
        _manager = obj.AddComponent<GuideManager>();
        _manager.config = new GuideConfig { datas = steps };
        _manager.guideUI = Overlay();
        obj.SetActive(true);
        foreach (var h in SceneObject.FindObjectsOfType<GuideHollowOut>())
            h.OnInit();
        _manager.CheckID(7);
        // Stores the 100 ids 0 to 99, joined with semicolons, as the finished list. It is written
        // after the first CheckID, so the measured calls are the ones that meet it.
        Preferences.SetString(GuideManager.GUIDE_FINISH_KEY, string.Join(';', Enumerable.Range(0, 100)));
        Preferences.Save();
        _overlay = _manager.GuideUI!;
        _step = steps[0];
        // Runs one frame outside the measurement, so work left over from building the scene is not
        // charged to the first operation.
        _host.RunFrame(1f / 60f);
    }

    /// <summary>
    /// The order matters: the host quits and the preferences close while the temporary root is
    /// still in force, and the folder goes only when nothing should hold a file in it.
    /// </summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        Preferences.Close();
        for (var i = _restore.Count - 1; i >= 0; i--)
            _restore[i].Dispose();
        Directory.Delete(_root, true);
    }

    [Benchmark(OperationsPerInvoke = Opens)]
    public int Open()
    {
        // Summing the child counts and returning the total gives BenchmarkDotNet a result to
        // consume, and reads the hollow while the step is still shown.
        var children = 0;
        for (var i = 0; i < Opens; i++)
        {
            _overlay.Open(_step);
            children += _overlay.hollowOut.rectTransform!.childCount;
            _overlay.Hide();
        }
        // One frame serves all ten opens, so with OperationsPerInvoke each reported operation
        // carries a tenth of its cost.
        _host.RunFrame(1f / 60f);
        return children;
    }

    [Benchmark]
    public int CheckIDAndSave()
    {
        _manager.CheckID(7);
        _manager.Save();
        // The count is returned so that the result of the load is used.
        return _manager.finishID.Count;
    }

    /// <summary>A button with 19 objects below it: three rows of an icon, a label and a badge with its text, and more.</summary>
    private static void Control(Transform parent)
    {
        var root = Rect(parent, "Control", Vector2.Zero, new Vector2(300, 120));
        root.sceneObject.AddComponent<Image>();
        root.sceneObject.AddComponent<Button>();
        root.sceneObject.AddComponent<GuideHollowOut>().uid = "control";
        // Counts the root as the first object. A full row adds four (the group and three items),
        // giving 5, 9, 13 and 17 after four rows; the fifth adds its group, an icon and a label,
        // and stops at exactly 20 without a badge.
        var count = 1;
        for (var row = 0; count < 20; row++)
        {
            var group = Rect(root, "Row" + row, new Vector2(0, row * 30 - 45), new Vector2(280, 28));
            count++;
            foreach (var name in new[] { "Icon", "Label", "Badge" })
            {
                if (count >= 20)
                    break;
                var item = Rect(group, name, new Vector2(count * 10 - 100, 0), new Vector2(60, 24));
                if (name == "Label")
                    item.sceneObject.AddComponent<Text>().text = "Label " + count;
                else
                    item.sceneObject.AddComponent<Image>();
                count++;
            }
        }
    }

    private static GuideUI Overlay()
    {
        var canvas = Canvas("Overlay");
        canvas.sortingOrder = 100;
        // Deactivated before GuideUI is added, so the component's references can be filled in
        // below first; this method leaves the canvas inactive.
        canvas.sceneObject.SetActive(false);
        var ui = canvas.sceneObject.AddComponent<GuideUI>();
        ui.shade = Fill(canvas.transform, "Shade").sceneObject.AddComponent<Image>();
        var panel = Rect(canvas.transform, "ArrowTipPanel", Vector2.Zero, new Vector2(300, 110));
        ui.ArrowTipPanel = panel;
        ui.imgArrow = Rect(panel, "Arrow", new Vector2(0, -28), new Vector2(56, 56));
        ui.arrowTip = Rect(panel, "Text", new Vector2(0, 28), new Vector2(300, 50)).sceneObject.AddComponent<Text>();
        ui.imgClick = Rect(canvas.transform, "ImgClick", Vector2.Zero, new Vector2(96, 96)).sceneObject;
        var area = Rect(canvas.transform, "Button", Vector2.Zero, new Vector2(10, 10));
        area.sceneObject.AddComponent<Image>();
        ui.button = area.sceneObject.AddComponent<GuideButton>();
        return ui;
    }

    private static Canvas Canvas(string name)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    private static RectTransform Fill(Transform parent, string name)
    {
        // The cast holds because the object is created with a RectTransform as its transform.
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
        rect.SetParent(parent, false);
        // Anchors at opposite corners with no extra size make the rectangle follow its parent's
        // full area.
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        return rect;
    }

    private static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
        rect.SetParent(parent, false);
        // With all anchors and the pivot at the centre, sizeDelta is the size itself and the
        // position is an offset from the parent's centre.
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }
}
