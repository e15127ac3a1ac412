using System.Numerics;
using Platform.Lua;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// A slot machine of reel columns for the scripts: holds the settings and the catalogue of icon kinds,
/// drives the columns every fixed step, chooses every icon kind that enters a column, and reports full
/// speed, each column's stop and the end of the spin back to the scripts.
/// Call order (main thread): Awake builds the columns and caps the speeds; each fixed step moves every
/// column in order, then the icon flicker; script calls and the columns' notifications come in between.
/// Set the scene values (columns, settings, catalogue) before the object is first active.
/// </summary>
[LuaExport]
public partial class SlotScrollView : Behaviour
{
    private const int MaxRedraws = 256;

    /// <summary>Spin mode: selects entry mode − 1 of each column's start and stop delays.</summary>
    public int mode = 1;

    /// <summary>Colour of every icon's shade, read when the columns build their icons.</summary>
    public Color imageShade;

    [NonSerialized] private SceneObject? _aniCacheRoot;
    [NonSerialized] private readonly Dictionary<SceneObject, List<SceneObject>> _aniSpriteCacheDic = [];
    [TemplateField] private List<Open> _opens = [];

    /// <summary>The catalogue of icon kinds.</summary>
    public List<IconData> iconSpriteList = [];

    [TemplateField] private List<SpecialColumnShowRule> _specialColumnShowRules = [];
    [TemplateField] private CommonData _data = new();
    [TemplateField] private CommonDropData _dropData = new();
    [TemplateField] protected List<SlotScrollData> children = [];
    [NonSerialized] private readonly List<string> _tempRandomUIDList = [];
    [NonSerialized] private readonly List<int> _tempStopList = [];
    [NonSerialized] private Action<int, List<int>>? _callbackSingleStopped;
    [NonSerialized] private Action? _callbackStoppedComplete;
    [NonSerialized] private Action<bool>? _callbackCanStop;
    [NonSerialized] private Action<int, List<int>>? _callbackSingleDroped;
    [NonSerialized] private Action? _callbackDropedComplete;
    [NonSerialized] private readonly Dictionary<int, List<int>> _resultDic = [];
    [NonSerialized] private readonly Dictionary<int, List<int>> _stopResultDic = [];
    [NonSerialized] private int _loopNum;
    [NonSerialized] protected int stopNum;

    /// <summary>Columns that have finished a cascade; the scripts set it back to 0 before one.</summary>
    [NonSerialized] public int dropStop;

    [NonSerialized] private SlotViewIconChange? _slotViewIconChange;
    [TemplateField] private SlotViewIconChange.Data _changeIconData = new();
    [NonSerialized] private Action? _waitImmediatelyStop;
    [NonSerialized] private Action? _immediatelyStopAll;
    [NonSerialized] private IReelRandom _random = EngineReelRandom.Instance;

    /// <summary>Icon shades are shown.</summary>
    public bool IsShowShade { get; private set; }

    /// <summary>A copy of the motion settings.</summary>
    public CommonData Data => _data.Clone();

    /// <summary>A copy of the cascade settings.</summary>
    public CommonDropData DropData => _dropData.Clone();

    public SlotViewIconChange.Data ChangeIconData => _changeIconData;

    /// <summary>Where random kinds are drawn from; the engine's random numbers unless set.</summary>
    public IReelRandom RandomSource
    {
        get => _random;
        set => _random = value ?? throw new ArgumentNullException(nameof(value));
    }

    // The scene-set values, for templates and tests.
    internal List<Open> Opens { get => _opens; set => _opens = value ?? []; }
    internal List<SpecialColumnShowRule> SpecialColumnShowRules { get => _specialColumnShowRules; set => _specialColumnShowRules = value ?? []; }
    internal CommonData Settings { get => _data; set => _data = value ?? throw new ArgumentNullException(nameof(value)); }
    internal CommonDropData DropSettings { get => _dropData; set => _dropData = value ?? throw new ArgumentNullException(nameof(value)); }
    internal List<SlotScrollData> Children { get => children; set => children = value ?? []; }
    internal SlotViewIconChange.Data ChangeSettings { get => _changeIconData; set => _changeIconData = value ?? throw new ArgumentNullException(nameof(value)); }
    internal int LoopNum => _loopNum;
    internal int StopNum => stopNum;
    internal SceneObject? AniCacheRoot => _aniCacheRoot;
    internal SlotViewIconChange? IconChange => _slotViewIconChange;
    internal List<int>? StopResultFor(int columnIdx) => _stopResultDic.GetValueOrDefault(columnIdx);

    private int ColumnCount => children.Count;

    protected override void Awake()
    {
        for (var i = 0; i < children.Count; i++)
        {
            var entry = children[i];
            var column = entry.child ?? throw new InvalidOperationException($"Reel view '{Name}': column {i + 1} has no SlotScroll.");
            column.Init(i + 1, this, entry.data);
        }
        var limit = _data.iconSize.Y * 0.98f / Time.fixedDeltaTime;
        if (MathF.Abs(_data.maxSpeed) > limit)
            _data.maxSpeed = -limit;
        if (MathF.Abs(_data.immediatelySpeed) > limit)
            _data.immediatelySpeed = -limit;
        _aniCacheRoot = new SceneObject("AniCacheRoot");
        _aniCacheRoot.transform.SetParent(transform, false);
        _aniCacheRoot.SetActive(false);
        IsShowShade = false;
    }

    protected override void FixedUpdate()
    {
        var dt = Time.fixedDeltaTime;
        foreach (var entry in children)
            entry.child!.OnFixedUpdate(dt);
        _slotViewIconChange?.OnFixedUpdate(dt);
    }

    // ----- callbacks -----

    /// <summary>Called with false when a spin starts and with true once every column runs at full speed.</summary>
    public void SetCallbackCanStop(Action<bool>? callback) => _callbackCanStop = callback;

    /// <summary>Called with the column number and its result list when a column comes to rest.</summary>
    public void SetCallbackSingleStopped(Action<int, List<int>>? callback) => _callbackSingleStopped = callback;

    /// <summary>Called after the last column of a spin has come to rest.</summary>
    public void SetCallbackStoppedComplete(Action? callback) => _callbackStoppedComplete = callback;

    /// <summary>Called with the column number and its result list when a column finishes its cascade.</summary>
    public void SetCallbackSinglDroped(Action<int, List<int>>? callback) => _callbackSingleDroped = callback;

    /// <summary>Called after the last column's cascade.</summary>
    public void SetCallbackDropedComplete(Action? callback) => _callbackDropedComplete = callback;

    // ----- results -----

    /// <summary>Stores column <paramref name="columnIdx"/>'s S result ids, top row first (the list itself is kept).</summary>
    public void SetResult(int columnIdx, List<int> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        _resultDic[columnIdx] = result;
    }

    public int GetResultIconId(int columnIdx, int row) => ResultOf(columnIdx)[row - 1];

    private List<int> ResultOf(int columnIdx) =>
        _resultDic.TryGetValue(columnIdx, out var list)
            ? list
            : throw new KeyNotFoundException($"Reel view '{Name}': column {columnIdx} has no result; call SetResult first.");

    private List<int> StopResultOf(int columnIdx) =>
        _stopResultDic.TryGetValue(columnIdx, out var list)
            ? list
            : throw new KeyNotFoundException($"Reel view '{Name}': column {columnIdx} has no stop sequence yet.");

    // ----- spinning -----

    /// <summary>Starts every column; stops short (without the can-stop call) at the first column not at rest.</summary>
    public void StartRoll()
    {
        foreach (var entry in children)
        {
            var column = entry.child!;
            if (column.State != SlotScroll.STATE.S_OVER)
                return;
            column.StartRoll(mode);
        }
        _loopNum = 0;
        stopNum = 0;
        _callbackCanStop?.Invoke(false);
    }

    /// <summary>Arms the stop of column <paramref name="columnIdx"/> (1-based).</summary>
    public void StopRoll(int columnIdx) => GetSlotScroll(columnIdx).StopRoll();

    /// <summary>Stops every column at once, now if all run at full speed, else as soon as they do.</summary>
    public void ImmediatelyStopRoll()
    {
        if (_loopNum == ColumnCount)
        {
            _waitImmediatelyStop = null;
            StopAllImmediately();
        }
        else
        {
            _waitImmediatelyStop = _immediatelyStopAll ??= StopAllImmediately;
        }
    }

    private void StopAllImmediately()
    {
        foreach (var entry in children)
            entry.child!.ImmediatelyStopRoll();
    }

    /// <summary>A column's state was written; the view counts the entries into full speed.</summary>
    public void ScrollStateChange(SlotScroll.STATE state)
    {
        if (state != SlotScroll.STATE.S_LOOP)
            return;
        _loopNum += 1;
        if (_loopNum != ColumnCount)
            return;
        _callbackCanStop?.Invoke(true);
        if (_waitImmediatelyStop is { } waiting)
        {
            _waitImmediatelyStop = null;
            waiting();
        }
    }

    /// <summary>Column <paramref name="columnIdx"/> came to rest.</summary>
    public virtual void SingleScrollStop(int columnIdx)
    {
        _callbackSingleStopped?.Invoke(columnIdx, ResultOf(columnIdx));
        stopNum += 1;
        if (stopNum == ColumnCount)
            _callbackStoppedComplete?.Invoke();
    }

    // ----- lookups -----

    /// <summary>World position of the centre of row <paramref name="rowIdx"/> of column <paramref name="columnIdx"/> (both 1-based).</summary>
    public Vector3 GetIconPosition(int columnIdx, int rowIdx) => GetSlotScroll(columnIdx).IconPoints[rowIdx - 1].position;

    public SlotScroll GetSlotScroll(int columnIdx) => children[columnIdx - 1].child!;

    public SlotScroll.Icon? GetIcon(int columnIdx, int rowIdx) => GetSlotScroll(columnIdx).GetIcon(rowIdx);

    public void ShowAll()
    {
        foreach (var entry in children)
        {
            foreach (var icon in entry.child!.IconList)
                icon.SetShow(true);
        }
    }
}
