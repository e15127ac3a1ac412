/*
 * Drives three reel machines through endless spins so that their frame costs can be compared. Each
 * benchmark has its own targeted setup, which builds a scene, starts the first spin and runs it
 * warm. `RollersStep` and `RulerStep` are small state machines: callbacks registered in setup
 * raise a looping or done flag, and the step reads the flags after its frame, then deals results
 * and stops, or starts the next spin. Setup and measurement share those steps, so measuring
 * continues from the state the warm-up left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo;

namespace Client.Benchmarks.Reels;

/// <summary>
/// One 0.02 s frame of each reel family spinning without pause, side by side: the 5×3 reel view (the
/// baseline, <see cref="ReelViewStepBenchmark"/>), five speed-driven rollers of 5 rows, and the 6×4 ruler
/// machine with its 2×2 and 3×3 giants in mode 3. Each spin starts, reaches full speed, is given its result
/// and stopped, lands, and starts again; the setup spins long enough that every pool and list has its size.
/// </summary>
[MemoryDiagnoser]
public class ReelFamiliesFrameBenchmark
{
    /// <summary>
    /// Frames per invocation, and also the divisor for the per-frame figure; 1000 frames of 0.02 s
    /// cover 20 s of machine time.
    /// </summary>
    private const int Frames = 1000;
    private const float Frame = 0.02f;
    private const float Cell = 100f;

    private ReelViewStepBenchmark _view = null!;
    private HeadlessHost _host = null!;
    private SlotRollerGroup _rollers = null!;
    /// <summary>
    /// One list per roller, filled once in setup and handed over again on every spin, so dealing
    /// creates no lists.
    /// </summary>
    private readonly List<int>[] _rollerResults = new List<int>[5];
    private bool _rollersLooping;
    private bool _rollersDone;
    private OlvarisRoller _ruler = null!;
    private readonly List<int>[] _rulerResults = new List<int>[6];
    /// <summary>
    /// One row per reel, four ids each. Id 8 is configured as a 3×3 giant, so it fills three
    /// consecutive places on three neighbouring reels, and the 1 completes each of those columns.
    /// Changing one of these rows alone would break the block.
    /// </summary>
    private static readonly int[][] RulerDeals =
    [
        [1, 2, 3, 4], [2, 3, 4, 5], [8, 8, 8, 1], [8, 8, 8, 1], [8, 8, 8, 1], [6, 5, 4, 3],
    ];
    private bool _rulerLooping;
    private bool _rulerDone;

    [GlobalSetup(Target = nameof(ReelViewFrame))]
    public void SetupView()
    {
        // BenchmarkDotNet runs setup methods of the benchmark class only, so the nested
        // benchmark's `Setup` is called by hand.
        _view = new ReelViewStepBenchmark();
        _view.Setup();
    }

    [GlobalSetup(Target = nameof(FiveRollersFrame))]
    public void SetupRollers()
    {
        _host = new HeadlessHost();
        var root = new SceneObject("Rollers", typeof(RectTransform));
        // The tree stays inactive until every roller is configured and added to the group, so
        // nothing becomes active half filled.
        root.SetActive(false);
        _rollers = root.AddComponent<SlotRollerGroup>();
        var template = IconTemplate<SlotRollerIcon>("RollerIcon", 1, out var still, out var blur);
        template.icon = still;
        template.iconBlur = blur;
        _rollers.IconSprites = [.. Enumerable.Range(1, 8).Select(k => new SlotRollerGroup.IconConfig { id = k, sprite = Picture(), spriteBlur = Picture() })];
        _rollers.RandomSource = new SystemReelRandom(3);
        for (var c = 0; c < _rollerResults.Length; c++)
        {
            var o = new SceneObject("Roller" + c, typeof(RectTransform));
            o.transform.SetParent(root.transform, false);
            ((RectTransform)o.transform).sizeDelta = new Vector2(Cell, Cell * 5);
            var roller = o.AddComponent<SlotRoller>();
            roller.templateSlotIcon = template;
            roller.iconCount = 7;
            roller.iconShowCount = 5;
            roller.stopTime = 0.3f;
            roller.accelerateSpeed = -20000f;
            _rollers.rollerGroup.Add(roller);
            // For example, the last roller (c = 4) gets 5, 6, 3, 4, 5. Every id must be among the
            // eight configured above, and the length matches `iconShowCount`.
            _rollerResults[c] = [1 + c, 2 + c, 3, 4, 5];
        }
        root.SetActive(true);
        // Only the last roller reaching S_LOOP sets the flag. The `|=` keeps it set when later
        // state changes arrive before the step has read it.
        _rollers.setCallbackStateChange((_, isLast, state) => _rollersLooping |= isLast && state == SlotRoller.STATE.S_LOOP);
        _rollers.setCallbackStopped(static (_, _, _) => { });
        _rollers.rollStoppedComplete = () => _rollersDone = true;
        _rollers.startRoll();
        // 20,000 frames are 400 s of machine time, enough for many complete spins.
        for (var i = 0; i < 20_000; i++)
            RollersStep();
    }

    [GlobalSetup(Target = nameof(RulerMachineFrame))]
    public void SetupRuler()
    {
        _host = new HeadlessHost();
        var root = new SceneObject("Tower", typeof(RectTransform));
        root.SetActive(false);
        var content = Layer("content", root.transform);
        var big = Layer("big", root.transform);
        var masks = Layer("masks", root.transform);
        var rules = root.AddComponent<OlvarisIconRuler>();
        rules.bigContent = big;
        // Four lines of six ids match the 6×4 grid, while the random table below has six lines of
        // eight.
        rules.initIcons = "1,2,3,4,5,6\n2,3,4,5,6,1\n3,4,5,6,1,2\n4,5,6,1,2,3";
        rules.randomIcons = string.Join("\n", Enumerable.Repeat("1,2,3,4,5,6,7,8", 6));
        // The order matters: `templateIndex` in the giants' configuration points into this array,
        // 1 for the 2×2 template and 2 for the 3×3.
        rules.templates = [RulerTemplate("cell", 1), RulerTemplate("giant2", 2), RulerTemplate("giant3", 3)];
        rules.iconConfigs = [.. Enumerable.Range(1, 8).Select(id => new IconConfig { id = id, icon = Picture(), iconBlur = Picture() })];
        rules.bigIconConfigs =
        [
            new BigIconConfig { id = 7, lineCount = 2, rowCount = 2, icon = Picture(), iconBlur = Picture(), templateIndex = 1 },
            new BigIconConfig { id = 8, lineCount = 3, rowCount = 3, icon = Picture(), iconBlur = Picture(), templateIndex = 2 },
        ];
        rules.RandomSource = new SystemReelRandom(3);
        rules.mode = 3;
        _ruler = root.AddComponent<OlvarisRoller>();
        _ruler.content = content;
        _ruler.maskContent = masks;
        _ruler.ruler = rules;
        _ruler.maxSpeed = -3000f;
        _ruler.startTime = 0.2f;
        _ruler.breakTime = 0.5f;
        for (var r = 0; r < _rulerResults.Length; r++)
            _rulerResults[r] = new List<int>(8);
        // The first and third callbacks only raise flags; the other two do nothing.
        _ruler.AddListener(() => _rulerLooping = true, static (_, _) => { }, () => _rulerDone = true, static _ => { });
        root.SetActive(true);
        _ruler.StartRoll();
        for (var i = 0; i < 20_000; i++)
            RulerStep();
    }

    /// <summary>
    /// The nested method loops over its own step constant, also 1000. `Frames` has to stay equal to
    /// it, or the baseline's per-frame time is divided wrongly.
    /// </summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public void ReelViewFrame() => _view.FixedStepWhileSpinningAndStopping();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void FiveRollersFrame()
    {
        for (var i = 0; i < Frames; i++)
            RollersStep();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void RulerMachineFrame()
    {
        for (var i = 0; i < Frames; i++)
            RulerStep();
    }

    /// <summary>
    /// Runs one frame, then answers what its callbacks reported. Acting after `RunFrame` keeps
    /// results, stops and restarts out of the callbacks themselves.
    /// </summary>
    private void RollersStep()
    {
        _host.RunFrame(Frame);
        if (_rollersLooping)
        {
            // Cleared before the stop calls, so a flag raised during them would survive to the
            // next step.
            _rollersLooping = false;
            for (var c = 0; c < _rollerResults.Length; c++)
            {
                // Each roller has its result before it is told to stop.
                _rollers.setResult(c, _rollerResults[c]);
                _rollers.getRoller(c)!.immediatelyStopRoll();
            }
        }
        if (_rollersDone)
        {
            _rollersDone = false;
            _rollers.startRoll();
        }
    }

    private void RulerStep()
    {
        _host.RunFrame(Frame);
        if (_rulerLooping)
        {
            _rulerLooping = false;
            for (var r = 0; r < _rulerResults.Length; r++)
            {
                // The same list objects every spin: the stop pads the first reel's result in place.
                _rulerResults[r].Clear();
                foreach (var id in RulerDeals[r])
                    _rulerResults[r].Add(id);
                // Unlike the rollers, all six reels get their results first, and a single stop
                // call then covers the whole machine.
                _ruler.SetResult(r, _rulerResults[r]);
            }
            _ruler.ImmediatelyStopRoll();
        }
        if (_rulerDone)
        {
            // Cleared before the restart, so that the new spin's own completion is not wiped out.
            _rulerDone = false;
            _ruler.StartRoll();
        }
    }

    private static RectTransform Layer(string name, Transform parent)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)o.transform;
        rect.SetParent(parent, false);
        rect.sizeDelta = new Vector2(6 * Cell, 4 * Cell);
        return rect;
    }

    private static OlvarisIconDefault RulerTemplate(string name, int size)
    {
        var icon = IconTemplate<OlvarisIconDefault>(name, size, out var still, out var blur);
        icon.icon = still;
        icon.iconBlur = blur;
        return icon;
    }

    /// <summary>
    /// Builds an inactive icon object with a still and a blurred child image. The images go back
    /// through `out` because the icon types share no member here that `T` would expose; the caller
    /// assigns them.
    /// </summary>
    private static T IconTemplate<T>(string name, int size, out Image still, out Image blur) where T : Behaviour
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.SetActive(false);
        var rect = (RectTransform)o.transform;
        rect.sizeDelta = new Vector2(size * Cell, size * Cell);
        // Puts the pivot at the middle of the leftmost cell on the bottom edge, whatever the size:
        // a 3×3 icon is 300 wide, and 300 × 0.5 / 3 = 50, half a cell.
        rect.pivot = new Vector2(0.5f / size, 0f);
        var icon = o.AddComponent<T>();
        still = Child("icon", rect);
        blur = Child("blur", rect);
        return icon;
    }

    private static Image Child(string name, Transform parent)
    {
        var o = new SceneObject(name, typeof(RectTransform), typeof(Image));
        o.transform.SetParent(parent, false);
        return o.GetComponent<Image>()!;
    }

    /// <summary>
    /// Each call creates a separate texture and sprite, so no two icon ids share a picture.
    /// </summary>
    private static Sprite Picture() => Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f, default, "p");
}
