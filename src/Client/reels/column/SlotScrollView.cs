using System.Numerics;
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
public partial class SlotScrollView : Behaviour
{
    private const int MaxRedraws = 256;

    /// <summary>Spin mode: selects entry mode − 1 of each column's start and stop delays.</summary>
    public int mode = 1;

    /// <summary>Colour of every icon's shade, read when the columns build their icons.</summary>
    public Color imageShade;

    [NonSerialized] private SceneObject? _aniCacheRoot;
    [NonSerialized] private readonly Dictionary<SceneObject, List<SceneObject>> _aniSpriteCacheDic = [];
    private List<Open> _opens = [];

    /// <summary>The catalogue of icon kinds.</summary>
    public List<IconData> iconSpriteList = [];

    private List<SpecialColumnShowRule> _specialColumnShowRules = [];
    private CommonData _data = new();
    private CommonDropData _dropData = new();
    protected List<SlotScrollData> children = [];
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
    private SlotViewIconChange.Data _changeIconData = new();
    [NonSerialized] private Action? _waitImmediatelyStop;
    [NonSerialized] private Action? _immediatelyStopAll;
    [NonSerialized] private IReelRandom _random = SystemReelRandom.Shared;

    /// <summary>Icon shades are shown.</summary>
    public bool IsShowShade { get; private set; }

    /// <summary>A copy of the motion settings.</summary>
    public CommonData Data => _data.Clone();

    /// <summary>A copy of the cascade settings.</summary>
    public CommonDropData DropData => _dropData.Clone();

    public SlotViewIconChange.Data ChangeIconData => _changeIconData;

    /// <summary>Where random kinds are drawn from; the shared source unless set.</summary>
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

    // ----- icon choices -----

    /// <summary>A random kind allowed in the current mode and column, fitted to the tall-icon rules.</summary>
    public virtual IconData GetRandomIconData(int columnIdx, string lastIconUID)
    {
        var uids = _tempRandomUIDList;
        uids.Clear();
        foreach (var d in iconSpriteList)
        {
            if (d.showMode.Contains(mode) && d.showColumn.Contains(columnIdx))
                uids.Add(d.UID);
        }
        if (uids.Count == 0)
            throw new ArgumentOutOfRangeException(nameof(columnIdx), columnIdx,
                $"Reel view '{Name}': no icon kind may be chosen in column {columnIdx} in mode {mode}.");
        var uid = uids[_random.Range(0, uids.Count)];
        uids.Clear();
        foreach (var rule in _specialColumnShowRules)
            rule.GetRuleUID(lastIconUID, ref uid, true);
        return FindByUID(uid);
    }

    /// <summary>The kind for entry <paramref name="stopResultRowIdx"/> (1-based) of the column's stop sequence.</summary>
    public IconData GetStopIconData(int columnIdx, int stopResultRowIdx, string lastIconUID) =>
        ChooseById(columnIdx, StopResultOf(columnIdx)[stopResultRowIdx - 1], lastIconUID);

    /// <summary>The kind for result row <paramref name="rowIdx"/> (1-based, top first) of the column.</summary>
    public IconData GetIconData(int columnIdx, int rowIdx, string lastIconUID) =>
        ChooseById(columnIdx, ResultOf(columnIdx)[rowIdx - 1], lastIconUID);

    /// <summary>The first kind with <paramref name="iconId"/>, else the empty record.</summary>
    public IconData GetIconData(int iconId)
    {
        foreach (var d in iconSpriteList)
        {
            if (d.id == iconId)
                return d;
        }
        return new IconData();
    }

    private IconData ChooseById(int columnIdx, int id, string lastIconUID)
    {
        string? uid = null;
        foreach (var d in iconSpriteList)
        {
            if (d.id == id && d.showMode.Contains(mode) && d.showColumn.Contains(columnIdx))
            {
                uid = d.UID;
                break;
            }
        }
        if (uid is null)
        {
            foreach (var d in iconSpriteList)
            {
                if (d.id == id)
                {
                    uid = d.UID;
                    break;
                }
            }
        }
        uid ??= "";
        foreach (var rule in _specialColumnShowRules)
            rule.GetRuleUID(lastIconUID, ref uid, false);
        return FindByUID(uid);
    }

    private IconData FindByUID(string uid)
    {
        foreach (var d in iconSpriteList)
        {
            if (d.UID == uid)
                return d;
        }
        return new IconData();
    }

    private IconData? FindFirst(string uid)
    {
        foreach (var d in iconSpriteList)
        {
            if (d.UID == uid)
                return d;
        }
        return null;
    }

    private bool IsBottomPiece(string uid)
    {
        foreach (var rule in _specialColumnShowRules)
        {
            if (rule.IsBottomPiece(uid))
                return true;
        }
        return false;
    }

    /// <summary>A random kind that does not begin a tall icon.</summary>
    private IconData DrawNotBottomPiece(int columnIdx, string lastUID)
    {
        for (var i = 0; i < MaxRedraws; i++)
        {
            var r = GetRandomIconData(columnIdx, lastUID);
            if (!IsBottomPiece(r.UID))
                return r;
        }
        throw new InvalidOperationException(
            $"Reel view '{Name}': column {columnIdx} drew only bottom pieces of tall icons {MaxRedraws} times; the catalogue needs kinds that are not.");
    }

    /// <summary>
    /// Builds column <paramref name="columnIdx"/>'s stop sequence of <paramref name="totalNum"/> filler ids,
    /// the last 2 × (S − 1) of which never begin a tall icon; the end fits the top of the result.
    /// </summary>
    public void SetStopResult(int columnIdx, int totalNum, string lastUID)
    {
        if (!_stopResultDic.TryGetValue(columnIdx, out var list))
            _stopResultDic[columnIdx] = list = [];
        list.Clear();
        var b = GetSlotScroll(columnIdx).ShowCount - 1;
        for (var i = 0; i < totalNum - 2 * b; i++)
        {
            var r = GetRandomIconData(columnIdx, lastUID);
            list.Add(r.id);
            lastUID = r.UID;
        }
        for (var i = 0; i < b; i++)
        {
            var r = DrawNotBottomPiece(columnIdx, lastUID);
            list.Add(r.id);
            lastUID = r.UID;
        }

        SpecialColumnShowRule? rule = null;
        var run = 0;
        foreach (var id in ResultOf(columnIdx))
        {
            SpecialColumnShowRule? entryRule = null;
            var record = GetIconDataOrNull(id);
            if (record is not null)
            {
                foreach (var candidate in _specialColumnShowRules)
                {
                    if (candidate.IconDataUID.Contains(record.UID))
                    {
                        entryRule = candidate;
                        break;
                    }
                }
            }
            if (entryRule is null)
                run = 0;
            else if (!ReferenceEquals(entryRule, rule))
                run = 1;
            else
                run += 1;
            rule = entryRule;
        }
        var seed = rule is not null ? rule.IconDataUID[rule.IconDataUID.Count - run] : "";

        var tail = _tempStopList;
        tail.Clear();
        var last = seed;
        for (var i = 0; i < b; i++)
        {
            var r = DrawNotBottomPiece(columnIdx, last);
            tail.Add(r.id);
            last = r.UID;
        }
        for (var i = tail.Count - 1; i >= 0; i--)
            list.Add(tail[i]);
        tail.Clear();
    }

    private IconData? GetIconDataOrNull(int id)
    {
        foreach (var d in iconSpriteList)
        {
            if (d.id == id)
                return d;
        }
        return null;
    }

    // ----- whole-screen fills -----

    /// <summary>Fills the opening screen from the scene's opening ids, the rest at random. Once per view, before any result.</summary>
    public void OpenShow()
    {
        for (var c = 1; c <= ColumnCount; c++)
        {
            var s = GetSlotScroll(c).ShowCount;
            var ids = new List<int>(s);
            for (var i = 0; i < s; i++)
                ids.Add(-1);
            if (!_resultDic.TryAdd(c, ids))
                throw new ArgumentException($"Reel view '{Name}': column {c} already has a result; OpenShow runs once, before any SetResult.");
        }
        var opened = Math.Min(_opens.Count, ColumnCount);
        for (var j = 0; j < opened; j++)
        {
            var target = _resultDic[j + 1];
            var n = Math.Min(_opens[j].uid.Count, target.Count);
            for (var i = 0; i < n; i++)
                target[i] = _opens[j].uid[i];
        }
        for (var c = 1; c <= ColumnCount; c++)
        {
            var target = _resultDic[c];
            for (var i = 0; i < target.Count; i++)
            {
                if (target[i] == -1)
                    target[i] = GetRandomIconData(c, "").id;
            }
        }
        AllResultIcon();
    }

    /// <summary>Every column shows its current result at once.</summary>
    public void AllResultIcon()
    {
        for (var c = 1; c <= ColumnCount; c++)
            SetStopResult(c, 2 * ResultOf(c).Count - 2, "");
        for (var c = 1; c <= ColumnCount; c++)
        {
            var column = GetSlotScroll(c);
            var s = column.ShowCount;
            var lastUID = "";
            var left = 3 * s;
            var k = 1;
            for (var j = 0; j <= 2 * s - 3; j++)
            {
                if (left > 2 * s - 2)
                    lastUID = GetStopIconData(c, k++, lastUID).UID;
                left -= 1;
            }
            for (var row = s; row >= -1; row--)
            {
                var r = left >= 3 ? GetIconData(c, row, lastUID) : GetRandomIconData(c, lastUID);
                lastUID = r.UID;
                column.GetIcon(row)?.SetData(r);
                left -= 1;
            }
        }
    }

    /// <summary>Every icon of every column gets a random kind, bottom row first.</summary>
    public void AllRandomIcon()
    {
        for (var c = 1; c <= ColumnCount; c++)
        {
            var column = GetSlotScroll(c);
            var lastUID = "";
            for (var row = column.ShowCount; row >= -1; row--)
            {
                var r = GetRandomIconData(c, lastUID);
                lastUID = r.UID;
                column.GetIcon(row)?.SetData(r);
            }
        }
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

    // ----- pictures and shades -----

    /// <summary>Kind <paramref name="uid"/> shows alternative animated picture <paramref name="index"/> from its next placement on.</summary>
    public void SpareImageSprite(string uid, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        var record = FindFirst(uid);
        if (record is null || index >= record.SpareImageSprites.Count)
            return;
        record.OriginImageSprite = record.imageSprite;
        record.imageSprite = record.SpareImageSprites[index];
    }

    public void RestoreImageSprite(string uid)
    {
        var record = FindFirst(uid);
        if (record?.OriginImageSprite is { } origin)
            record.imageSprite = origin;
    }

    /// <summary>Kind <paramref name="uid"/> draws its shade over (true) or under its picture; icons on screen keep theirs.</summary>
    public void SetShowImageShade(string uid, bool isShow)
    {
        var record = FindFirst(uid);
        if (record is not null)
            record.isShowImageShade = isShow;
    }

    public void SetAllShowImageShade(bool isShow)
    {
        IsShowShade = isShow;
        foreach (var d in iconSpriteList)
            d.isShowImageShade = isShow;
        foreach (var entry in children)
        {
            foreach (var icon in entry.child!.IconList)
                icon.SetImageShadeShow(isShow);
        }
    }

    /// <summary>An instance of animated picture <paramref name="template"/>, from the pool when it has one.</summary>
    public SceneObject GetAniSpriteIns(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_aniSpriteCacheDic.TryGetValue(template, out var pool))
        {
            _aniSpriteCacheDic[template] = [];
            return Instantiate(template);
        }
        if (pool.Count > 0)
        {
            var ins = pool[0];
            pool.RemoveAt(0);
            return ins;
        }
        return Instantiate(template);
    }

    /// <summary>Returns <paramref name="instance"/> to the pool of <paramref name="template"/>, hidden under "AniCacheRoot".</summary>
    public void RecoverAniSpriteIns(SceneObject template, SceneObject instance)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(instance);
        if (!_aniSpriteCacheDic.TryGetValue(template, out var pool))
            _aniSpriteCacheDic[template] = pool = [];
        pool.Add(instance);
        var root = _aniCacheRoot ?? throw new InvalidOperationException($"Reel view '{Name}' is not created yet.");
        instance.transform.SetParent(root.transform, false);
    }

    // ----- cascade -----

    /// <summary>
    /// Starts column <paramref name="col"/>'s cascade with its new <paramref name="result"/>; each entry of
    /// <paramref name="clear_pos"/> names a cleared visible row at element 1 (0 = top).
    /// </summary>
    public void StartDropByCol(int col, List<int> result, List<List<int>> clear_pos)
    {
        ArgumentNullException.ThrowIfNull(clear_pos);
        SetResult(col, result);
        var column = GetSlotScroll(col);
        column.SetChildCanMove(false);
        if (clear_pos.Count == 0)
            SingleScrollDrop(col);
        else
            column.DropIcon(result, clear_pos);
    }

    /// <summary>Column <paramref name="columnIdx"/> finished its cascade.</summary>
    public void SingleScrollDrop(int columnIdx)
    {
        _callbackSingleDroped?.Invoke(columnIdx, ResultOf(columnIdx));
        dropStop += 1;
        if (dropStop != ColumnCount)
            return;
        foreach (var entry in children)
            entry.child!.SetChildCanMove(true);
        _callbackDropedComplete?.Invoke();
    }

    // ----- icon flicker -----

    /// <summary>Stores the results of every column (<paramref name="matrix"/>) and flickers the icons at <paramref name="pos"/> ([column, row], 0-based).</summary>
    public void ChangeIconByPos(List<List<int>> pos, List<List<int>> matrix)
    {
        ArgumentNullException.ThrowIfNull(pos);
        ArgumentNullException.ThrowIfNull(matrix);
        var flicker = _slotViewIconChange ?? throw new InvalidOperationException(
            $"Reel view '{Name}': call InitSlotViewIconChange before ChangeIconByPos.");
        for (var i = 0; i < matrix.Count; i++)
            SetResult(i + 1, matrix[i]);
        flicker.StartChange(pos);
    }

    /// <summary>Creates the flicker; <paramref name="changeEnd"/> is called when a flicker ends.</summary>
    public void InitSlotViewIconChange(Action? changeEnd)
    {
        _slotViewIconChange = new SlotViewIconChange(this);
        _slotViewIconChange.SetChangeEndCall(changeEnd);
    }

    /// <summary>
    /// The first kind allowed in column 1 and the current mode whose id differs from <paramref name="id"/>, or
    /// none: the flicker's way out when random draws keep repeating an id.
    /// </summary>
    internal IconData? FirstKindOtherThan(int id)
    {
        foreach (var d in iconSpriteList)
        {
            if (d.id != id && d.showMode.Contains(mode) && d.showColumn.Contains(1))
                return d;
        }
        return null;
    }
}
