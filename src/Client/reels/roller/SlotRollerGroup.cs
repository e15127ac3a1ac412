using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// A machine of <see cref="SlotRoller"/> columns: starts and stops them together, drives them every frame,
/// supplies their pictures and reports each column's stop to the scripts strictly in column order.
/// Call order (main thread): Awake sets the rollers up (column 0 first); Update moves them in order; the
/// rollers' state and stop notifications arrive inside that call.
/// </summary>
[LuaExport]
public sealed partial class SlotRollerGroup : Behaviour
{
    /// <summary>The columns, column 0 first.</summary>
    public List<SlotRoller> rollerGroup = [];

    /// <summary>Stored only.</summary>
    public float delayInterval;

    /// <summary>Optional weighting of the random pictures: catalogue indices, repeated for more weight.</summary>
    public int[]? randomIndex;

    [TemplateField] private List<IconConfig> iconSpriteList = [];

    /// <summary>Runs after the stop report of the last column.</summary>
    public Action? rollStoppedComplete;

    [NonSerialized] private Action<int, bool, List<int>>? callbackStopped;
    [NonSerialized] private Action<int, bool, SlotRoller.STATE>? callbackStateChange;
    [NonSerialized] private int currentStopId = -1;
    [NonSerialized] private readonly Dictionary<int, List<int>> waitStopDic = [];
    [NonSerialized] private SlotRoller.onRollerStopped? _onStopped;
    [NonSerialized] private SlotRoller.onRollerStateChange? _onStateChange;
    [NonSerialized] private IReelRandom _random = EngineReelRandom.Instance;

    internal List<IconConfig> IconSprites { get => iconSpriteList; set => iconSpriteList = value ?? []; }

    internal IReelRandom RandomSource
    {
        get => _random;
        set => _random = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal int CurrentStopId => currentStopId;

    protected override void Awake()
    {
        _onStopped = OnRollerStopped;
        _onStateChange = OnRollerStateChange;
        for (var i = 0; i < rollerGroup.Count; i++)
        {
            var roller = rollerGroup[i] ?? throw new InvalidOperationException($"SlotRollerGroup '{Name}': column {i} has no roller.");
            roller.rollerGroup ??= this;
            roller.init(i, _onStopped, _onStateChange);
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        foreach (var roller in rollerGroup)
            roller.OnUpdate(dt);
    }

    public void startRoll()
    {
        currentStopId = -1;
        waitStopDic.Clear();
        foreach (var roller in rollerGroup)
            roller.startRoll();
    }

    public void stopRoll()
    {
        foreach (var roller in rollerGroup)
            roller.stopRoll();
    }

    public void immediatelyStopRoll()
    {
        foreach (var roller in rollerGroup)
            roller.immediatelyStopRoll();
    }

    /// <summary>The result of column <paramref name="column"/> (0-based), top row first; ignored outside the columns.</summary>
    public void setResult(int column, List<int> result)
    {
        if (column >= 0 && column < rollerGroup.Count)
            rollerGroup[column].setResult(result);
    }

    /// <summary>Called with (column, isLast, result) as each column's stop is reported, in column order.</summary>
    public void setCallbackStopped(Action<int, bool, List<int>>? callback) => callbackStopped = callback;

    /// <summary>Called with (column, isLast, state) at every state write of any roller.</summary>
    public void setCallbackStateChange(Action<int, bool, SlotRoller.STATE>? callback) => callbackStateChange = callback;

    public SlotRoller? getRoller(int idx) => idx >= 0 && idx < rollerGroup.Count ? rollerGroup[idx] : null;

    public RectTransform? getIconPositions(int column, int row) => getRoller(column)?.getIconTransform(row);

    public SlotRollerIcon? getIcon(int column, int row) => getRoller(column)?.getRollerIcon(row);

    public void makeAllIconShow()
    {
        foreach (var roller in rollerGroup)
            roller.makeAllIconShow();
    }

    /// <summary>Roller i stops i × <paramref name="f"/> after the stop and brakes for <paramref name="f"/> (0.1 where it is not above 0).</summary>
    public void SetBeat(float f)
    {
        for (var i = 0; i < rollerGroup.Count; i++)
            rollerGroup[i].SetBeat(f, i);
    }

    /// <summary>A random picture: weighted by <see cref="randomIndex"/> when set (clamped to the catalogue), else uniform.</summary>
    public void getRandomSprite(out int iconIndex, out Sprite? sprite, out Sprite? spriteBlur)
    {
        if (iconSpriteList.Count == 0)
            throw new InvalidOperationException($"SlotRollerGroup '{Name}': the picture catalogue is empty.");
        int k;
        if (randomIndex is { Length: > 0 })
            k = Math.Clamp(randomIndex[_random.Range(0, randomIndex.Length)], 0, iconSpriteList.Count - 1);
        else
            k = _random.Range(0, iconSpriteList.Count);
        iconIndex = k;
        sprite = iconSpriteList[k].sprite;
        spriteBlur = iconSpriteList[k].spriteBlur;
    }

    /// <summary>The pictures of 1-based id <paramref name="i"/>; the outputs are left as given outside the catalogue.</summary>
    public void getSprite(int i, ref Sprite? sprite, ref Sprite? spriteBlur)
    {
        if (i - 1 < 0 || i - 1 >= iconSpriteList.Count)
            return;
        sprite = iconSpriteList[i - 1].sprite;
        spriteBlur = iconSpriteList[i - 1].spriteBlur;
    }

    private void OnRollerStateChange(int column, SlotRoller.STATE state) =>
        callbackStateChange?.Invoke(column, column + 1 == rollerGroup.Count, state);

    private void OnRollerStopped(int column, List<int> result)
    {
        if (column != currentStopId + 1)
        {
            waitStopDic[column] = result;
            return;
        }
        currentStopId = column;
        Report(column, result);
        while (waitStopDic.Remove(currentStopId + 1, out var parked))
        {
            currentStopId += 1;
            Report(currentStopId, parked);
        }
    }

    private void Report(int column, List<int> result)
    {
        if (callbackStopped is null)
            return;
        var isLast = column + 1 == rollerGroup.Count;
        callbackStopped(column, isLast, result);
        if (isLast)
            rollStoppedComplete?.Invoke();
    }
}
