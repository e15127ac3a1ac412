/*
 * Builds a small reel machine for the other tests, runs it on a headless host and logs what it
 * does. The constructor assembles the view while its root is inactive, activates it, then hooks
 * the callbacks and the fixed-step event. From there Events grows through callbacks, while
 * WatchRecycles compares each column with its remembered state and positions to fill Recycled and
 * Trace. Tests call Spin or RunUntil to move time forward, then the Assert methods to compare the
 * resting icons with the stored result. Code that moves icons between steps must call Resync, or
 * the move may be logged as a recycle.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;
using Vireo;

namespace Client.Tests.Reels;

/// <summary>Settings of a test machine; the defaults spin fast so a spin takes a few dozen steps.</summary>
internal sealed class RigOptions
{
    public int Columns { get; init; } = 1;
    public int Rows { get; init; } = 3;
    public int StopLoop { get; init; }
    /// <summary>
    /// Overshoot below the rest position, in icon lengths: 0.25 of a 100-unit icon is 25 units.
    /// </summary>
    public float BackIcons { get; init; } = 0.25f;
    public float BackTime { get; init; } = 0.1f;
    public float FixedStep { get; init; } = 0.02f;
    public bool NotSlowDown { get; init; }
    public bool Horizontal { get; init; }
    public int Seed { get; init; } = 1;
    public float StartDelay { get; init; } = 0.05f;
    /// <summary>
    /// Speeds are negative because a rolling icon's position falls; only a recycle lifts it by a
    /// large amount.
    /// </summary>
    public float MaxSpeed { get; init; } = -2000f;
    public float InitSpeed { get; init; } = -200f;
    public float Accelerate { get; init; } = -10000f;
    public float ImmediatelySpeed { get; init; } = -3000f;
    public float ReplaceBlurSpeed { get; init; } = -1500f;
    public Vector2 IconSize { get; init; } = new(100f, 100f);
    public float DropMaxSpeed { get; init; } = -1500f;
    public float DropAccelerate { get; init; } = -8000f;
    public float DropDelay { get; init; } = 0.1f;
    public Action<SlotScrollView>? Configure { get; init; }
    /// <summary>
    /// When false, WatchRecycles is not subscribed, so FixedSteps stays 0 and Recycled and Trace
    /// stay empty.
    /// </summary>
    public bool Watch { get; init; } = true;
}

/// <summary>
/// A reel view built in code on a fresh headless host: kinds 1 .. 6 may be drawn at random, kinds
/// 100 .. 105 only appear as results (they are not allowed in mode 1), so tests can tell the two apart.
/// Records every callback and every icon each column recycles.
/// </summary>
internal sealed class ReelRig
{
    /// <summary>
    /// Size of both groups, so the catalogue holds 12 kinds; ResultFor also uses it as its modulus
    /// to stay within 100 .. 105.
    /// </summary>
    public const int RandomKinds = 6;
    public const int ResultKindBase = 100;

    /// <summary>
    /// Position of each icon at the last watched step. WatchRecycles indexes it directly, so an
    /// icon without an entry would throw; the constructor and Resync fill it for all icons in the
    /// columns.
    /// </summary>
    private readonly Dictionary<SlotScroll.Icon, float> _lastPos = [];
    private readonly Dictionary<SlotScroll, SlotScroll.STATE> _lastState = [];

    private ReelRig(RigOptions options)
    {
        Options = options;
        Host = new HeadlessHost();
        // This setting is static, so it is shared by rigs in the process and the one built last
        // decides the step.
        Time.fixedDeltaTime = options.FixedStep;
        var root = new SceneObject("Reels", typeof(RectTransform));
        // Kept inactive until children, settings, kinds and the random source are in place, so
        // that the view comes up on a complete configuration.
        root.SetActive(false);
        root.AddComponent<Canvas>();
        View = root.AddComponent<SlotScrollView>();
        for (var c = 1; c <= options.Columns; c++)
        {
            var obj = new SceneObject("Column" + c, typeof(RectTransform));
            obj.transform.SetParent(root.transform, false);
            obj.AddComponent<RectMask2D>();
            SlotScroll column = options.Horizontal ? obj.AddComponent<SlotRollHor>() : obj.AddComponent<SlotScroll>();
            View.Children.Add(new SlotScrollView.SlotScrollData
            {
                child = column,
                data = new SlotScrollView.NotSharedData
                {
                    iconShowCount = options.Rows,
                    startDelay = [options.StartDelay * c, 0f],
                },
            });
        }
        var settings = new SlotScrollView.CommonData
        {
            iconSize = options.IconSize,
            initSpeed = options.InitSpeed,
            maxSpeed = options.MaxSpeed,
            notSlowDownToStop = options.NotSlowDown,
            immediatelySpeed = options.ImmediatelySpeed,
            accelerateSpeed = options.Accelerate,
            replaceBlurSpeed = options.ReplaceBlurSpeed,
            stopLoop = options.StopLoop,
            backTime = options.BackTime,
        };
        settings.BackDistanceInIcons = options.BackIcons;
        View.Settings = settings;
        View.DropSettings = new SlotScrollView.CommonDropData
        {
            maxSpeed = options.DropMaxSpeed,
            accelerateSpeed = options.DropAccelerate,
            delayTime = options.DropDelay,
        };
        // All kinds share this one list as their showColumn, so changing it through one record
        // would change it for the whole catalogue.
        var columns = Enumerable.Range(1, options.Columns).ToList();
        for (var k = 1; k <= RandomKinds; k++)
            View.iconSpriteList.Add(Kind("k" + k, k, [1], columns));
        for (var k = 0; k < RandomKinds; k++)
            View.iconSpriteList.Add(Kind("r" + (ResultKindBase + k), ResultKindBase + k, [2], columns));
        View.RandomSource = new SystemReelRandom(options.Seed);
        // Runs after the defaults are set and before activation, so a test can override anything
        // above and the view still starts with it.
        options.Configure?.Invoke(View);
        root.SetActive(true);

        View.SetCallbackCanStop(b => Events.Add("canStop:" + b));
        View.SetCallbackSingleStopped((c, r) => Events.Add($"stopped:{c}:{string.Join(",", r)}"));
        View.SetCallbackStoppedComplete(() => Events.Add("complete"));
        View.SetCallbackSinglDroped((c, r) => Events.Add($"droped:{c}:{string.Join(",", r)}"));
        View.SetCallbackDropedComplete(() => Events.Add("dropedComplete"));
        if (options.Watch)
            Host.FixedStepPhase += WatchRecycles;
        // IconList is read only after activation, and these starting values must exist before the
        // first watched step.
        foreach (var column in Columns)
        {
            _lastState[column] = column.State;
            foreach (var icon in column.IconList)
                _lastPos[icon] = icon.GetPosY();
        }
    }

    public RigOptions Options { get; }
    public HeadlessHost Host { get; }
    public SlotScrollView View { get; }
    public List<string> Events { get; } = [];
    public int FixedSteps { get; private set; }

    /// <summary>Per column: (state at the end of the previous step, recycled kind) for every recycled icon.</summary>
    public Dictionary<int, List<(SlotScroll.STATE Before, SlotScrollView.IconData Kind)>> Recycled { get; } = [];

    /// <summary>Per column, each step's (state, speed) after the step.</summary>
    public Dictionary<int, List<(SlotScroll.STATE State, float Speed)>> Trace { get; } = [];

    public IEnumerable<SlotScroll> Columns => View.Children.Select(d => d.child!);

    public float Len => Options.Horizontal ? Options.IconSize.X : Options.IconSize.Y;

    public static ReelRig Create(RigOptions? options = null) => new(options ?? new RigOptions());

    public static SlotScrollView.IconData Kind(string uid, int id, List<int> modes, List<int> columns) => new()
    {
        UID = uid,
        id = id,
        showMode = modes,
        showColumn = columns,
    };

    /// <summary>
    /// Runs after a fixed step. The state remembered from the previous step is paired with each
    /// recycle, so an icon recycled in the step that changes the state counts under the old state.
    /// </summary>
    private void WatchRecycles()
    {
        FixedSteps++;
        foreach (var column in Columns)
        {
            var before = _lastState[column];
            foreach (var icon in column.IconList)
            {
                var y = icon.GetPosY();
                // Rolling moves icons down, so a rise of more than half a length means a recycle.
                // The bounce also rises, but less: 0.4 icons is 40 units against a limit of 50.
                // Drops and resting columns are left out, since icons may be moved there for other
                // reasons. Data is cloned so that later changes to the icon do not alter the log.
                if (y > _lastPos[icon] + Len * 0.5f && before != SlotScroll.STATE.S_DROP && before != SlotScroll.STATE.S_OVER)
                    Add(Recycled, column.ColumnIdx, (before, icon.Data.Clone()));
                _lastPos[icon] = y;
            }
            _lastState[column] = column.State;
            Add(Trace, column.ColumnIdx, (column.State, column.Speed));
        }
    }

    private static void Add<T>(Dictionary<int, List<T>> map, int key, T value)
    {
        // The list is created at the first value, so a column that has recycled nothing has no key
        // in Recycled.
        if (!map.TryGetValue(key, out var list))
            map[key] = list = [];
        list.Add(value);
    }

    /// <summary>Forgets recorded icon positions after a test moved icons outside a step.</summary>
    public void Resync()
    {
        foreach (var column in Columns)
        {
            _lastState[column] = column.State;
            foreach (var icon in column.IconList)
                _lastPos[icon] = icon.GetPosY();
        }
    }

    /// <summary>
    /// The condition is tested before each frame, so no time passes if it already holds. The
    /// default limit is about 333 s of simulated time.
    /// </summary>
    public void RunUntil(Func<bool> done, float frame = 1f / 60f, int maxFrames = 20_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
                return;
            Host.RunFrame(frame);
        }
        Assert.Fail("the machine did not get there in time");
    }

    /// <summary>
    /// Consecutive result ids that wrap after 105: column 1 with 3 rows gives 101, 102, 103, and
    /// column 5 gives 105, 100, 101. Up to 6 rows, the ids in a column differ.
    /// </summary>
    public static List<int> ResultFor(int column, int rows) =>
        Enumerable.Range(0, rows).Select(r => ResultKindBase + (column + r) % RandomKinds).ToList();

    /// <summary>A whole spin: start, wait for can-stop, set results, stop every column, wait for the end.</summary>
    public void Spin(Func<int, List<int>>? results = null, float frame = 1f / 60f)
    {
        // Completions are counted rather than looked up, because Events keeps those of earlier
        // spins.
        var before = Events.Count(e => e == "complete");
        View.StartRoll();
        // Only the last event counts: after an earlier spin it is "complete", so an old
        // "canStop:True" cannot end this wait early.
        RunUntil(() => Events.LastOrDefault() == "canStop:True", frame);
        for (var c = 1; c <= Options.Columns; c++)
        {
            // The result goes in before the stop, which needs it to place the final icons.
            View.SetResult(c, (results ?? (col => ResultFor(col, Options.Rows)))(c));
            View.StopRoll(c);
        }
        RunUntil(() => Events.Count(e => e == "complete") > before, frame);
    }

    public void AssertShowsResultAtRest(int column)
    {
        var scroll = View.GetSlotScroll(column);
        Assert.Equal(SlotScroll.STATE.S_OVER, scroll.State);
        var s = Options.Rows;
        for (var row = 1; row <= s; row++)
            Assert.Equal(View.GetResultIconId(column, row), View.GetIcon(column, row)!.Data.id);
        AssertRestPositions(scroll);
    }

    public void AssertRestPositions(SlotScroll scroll)
    {
        var s = Options.Rows;
        var rows = scroll.IconList.Select(i => i.RowIdx).OrderBy(r => r).ToList();
        // Rows run from -1 to s, where -1 and 0 are the spares above the window; 3 rows give -1,
        // 0, 1, 2, 3.
        Assert.Equal(Enumerable.Range(-1, s + 2), rows);
        foreach (var icon in scroll.IconList)
        {
            // The bottom row rests at 0 and higher rows lie above it: with 3 rows of 100 units,
            // row 3 is at 0, row 1 at 200 and row -1 at 400. The comparison is exact, so rounding
            // drift fails.
            var rest = Len * (s - icon.RowIdx);
            var expected = Options.Horizontal ? new Vector2(rest, 0f) : new Vector2(0f, rest);
            Assert.Equal(expected, icon.IconRoot.anchoredPosition);
        }
    }
}
