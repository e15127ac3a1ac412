using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// One reel column: S visible rows plus two spares above the window, moved by a per-step motion model.
/// Call order (main thread): the view calls <see cref="Init"/> once at its creation, then
/// <see cref="OnFixedUpdate"/> at every fixed step; scripts and the view call <see cref="StartRoll"/>,
/// <see cref="StopRoll"/>, <see cref="ImmediatelyStopRoll"/> and <see cref="DropIcon"/> between steps.
/// The column has no frame calls of its own.
/// </summary>
[LuaExport]
public partial class SlotScroll : Behaviour
{
    /// <summary>The column's motion states, in this order.</summary>
    [LuaExport]
    public enum STATE
    {
        S_START = 0,
        S_LOOP = 1,
        S_STOP = 2,
        S_BACK = 3,
        S_OVER = 4,
        S_DROP = 5,
    }

    private const string DropedTrigger = "Droped";
    private const float NoIconLow = 9999f;
    private const float NoIconHigh = -9999f;

    // A stop must recycle an icon exactly when it reaches the recycle line; the column and its icons add
    // up the same steps separately, so allow for the rounding between the two.
    private const float RecycleSlack = 1e-3f;

    private static readonly IconMove s_verticalMove = static (rect, distance) =>
        rect.anchoredPosition = new Vector2(0f, rect.anchoredPosition.Y + distance);

    private static readonly GetIconMoveValue s_verticalValue = static rect => rect.anchoredPosition.Y;

    [NonSerialized] private int _columnIdx;
    [NonSerialized] protected SlotScrollView? parent;
    [NonSerialized] private readonly List<Icon> _iconList = [];
    [NonSerialized] private SlotScrollView.NotSharedData _data = new();
    [NonSerialized] private readonly List<Transform> _iconPoints = [];
    [NonSerialized] private STATE _state = STATE.S_OVER;
    [NonSerialized] private float _speed;
    [NonSerialized] private bool _isBlur;
    [NonSerialized] private bool _stop;
    [NonSerialized] private float _stopDistance;
    [NonSerialized] private float _stopAccelerate;
    [NonSerialized] private float _backAccelerate;
    [NonSerialized] private float _backDistance;
    [NonSerialized] private int _currentMode;
    [NonSerialized] private float _surplusStartDelay;
    [NonSerialized] private float _surplusStopDelay;
    [NonSerialized] private int _stopLoop;
    [NonSerialized] private string _lastUID = "";
    [NonSerialized] private bool _isImmediatelyStop;
    [NonSerialized] private int _stopNum;
    [NonSerialized] private int _stopResultIdx = 1;

    [NonSerialized] private bool _alongX;
    [NonSerialized] private readonly List<Icon> _sortScratch = [];
    [NonSerialized] private readonly List<Icon> _visibleScratch = [];
    [NonSerialized] private readonly List<List<int>> _clearScratch = [];

    private static readonly Comparison<Icon> s_highestFirst = static (a, b) =>
        (int)MathF.Round(b.GetPosY() - a.GetPosY());

    private static readonly Comparison<List<int>> s_byRow = static (a, b) => a[1].CompareTo(b[1]);

    /// <summary>1-based column number.</summary>
    public int ColumnIdx => _columnIdx;

    /// <summary>The S + 2 icons, in creation order (a cascade re-sorts them top first).</summary>
    public List<Icon> IconList => _iconList;

    /// <summary>One marker per visible row at the row's centre, top row first.</summary>
    public List<Transform> IconPoints => _iconPoints;

    public STATE State => _state;

    /// <summary>UID of the icon kind placed last (the one below the next placement).</summary>
    public string LastUID => _lastUID;

    internal float Speed => _speed;

    internal bool IsBlur => _isBlur;

    internal bool IsImmediatelyStop => _isImmediatelyStop;

    internal float StopDistance => _stopDistance;

    /// <summary>The visible rows S.</summary>
    internal int ShowCount => _data.iconShowCount;

    private SlotScrollView View => parent ?? throw new InvalidOperationException(
        $"Column '{Name}' is used before its view called Init.");

    private SlotScrollView.CommonData Common => View.Settings;

    // ----- geometry -----

    public virtual void Init(int idx, SlotScrollView slotScrollView, SlotScrollView.NotSharedData data)
    {
        ArgumentNullException.ThrowIfNull(slotScrollView);
        ArgumentNullException.ThrowIfNull(data);
        if (data.iconShowCount < 1)
            throw new ArgumentOutOfRangeException(nameof(data), data.iconShowCount,
                $"Column {idx} needs at least one visible row (iconShowCount).");
        _columnIdx = idx;
        parent = slotScrollView;
        _data = data;
        SetState(STATE.S_OVER);
        _alongX = GetIconVec3(1).X != 0f;
        BuildIcons();
        BuildRowMarkers();
    }

    /// <summary>Start position of icon <paramref name="idx"/> (0 = lowest).</summary>
    public virtual Vector3 GetIconVec3(int idx) => new(0f, Common.iconSize.Y * idx, 0f);

    /// <summary>Centre of row marker <paramref name="idx"/> (0 = bottom row).</summary>
    public virtual Vector3 GetIconPointVec3(int idx) =>
        new(0f, Common.iconSize.Y * idx + Common.iconSize.Y * 0.5f, 0f);

    /// <summary>Anchor and pivot of every icon.</summary>
    public virtual Vector2 GetIconPivotVec2() => new(0.5f, 0f);

    /// <summary>The length of one icon along the column axis.</summary>
    public virtual float GetIconMoveLen() => Common.iconSize.Y;

    private void BuildIcons()
    {
        var s = _data.iconShowCount;
        var size = Common.iconSize;
        var pivot = GetIconPivotVec2();
        _iconList.Clear();
        for (var idx = 0; idx <= s + 1; idx++)
        {
            var obj = new SceneObject("Icon" + (idx + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), typeof(RectTransform));
            var rect = (RectTransform)obj.transform;
            rect.SetParent(transform, false);
            rect.anchorMin = pivot;
            rect.anchorMax = pivot;
            rect.pivot = pivot;
            rect.sizeDelta = size;
            rect.localScale = Vector3.One;
            rect.anchoredPosition3D = GetIconVec3(idx);
            _iconList.Add(new Icon(View, rect, s - idx + 2, s_verticalMove, s_verticalValue));
        }
    }

    private void BuildRowMarkers()
    {
        var s = _data.iconShowCount;
        _iconPoints.Clear();
        for (var idx2 = s - 1; idx2 >= 0; idx2--)
        {
            var obj = new SceneObject("IconPoint" + (s - idx2).ToString(System.Globalization.CultureInfo.InvariantCulture), typeof(RectTransform));
            var rect = (RectTransform)obj.transform;
            rect.SetParent(transform, false);
            rect.anchorMin = new Vector2(0.5f, 0f);
            rect.anchorMax = new Vector2(0.5f, 0f);
            rect.pivot = new Vector2(0.5f, 0.5f);
            rect.localScale = Vector3.One;
            rect.sizeDelta = Common.iconSize;
            rect.anchoredPosition3D = GetIconPointVec3(idx2);
            _iconPoints.Add(rect);
        }
    }

    // ----- operations -----

    /// <summary>The first icon whose <see cref="Icon.RowIdx"/> is <paramref name="rowIdx"/>, or none.</summary>
    public Icon? GetIcon(int rowIdx)
    {
        foreach (var icon in _iconList)
        {
            if (icon.RowIdx == rowIdx)
                return icon;
        }
        return null;
    }

    /// <summary>Arms the start for <paramref name="mode"/> (1-based); the view calls it on columns at rest only.</summary>
    public void StartRoll(int mode)
    {
        _isImmediatelyStop = false;
        _currentMode = mode;
        _surplusStartDelay = DelayFor(mode);
        _surplusStopDelay = 0f;
        var highest = NoIconHigh;
        foreach (var icon in _iconList)
        {
            var y = icon.GetPosY();
            if (y > highest)
            {
                highest = y;
                _lastUID = icon.Record.UID;
            }
        }
    }

    /// <summary>Arms the stop after this column's delay; ignored while the spin is being cut short.</summary>
    public void StopRoll()
    {
        if (_isImmediatelyStop)
            return;
        _surplusStopDelay = DelayFor(_currentMode);
        _stopLoop = Common.stopLoop;
    }

    private float DelayFor(int mode)
    {
        var delays = _data.startDelay;
        if (mode < 1 || mode > delays.Count)
            throw new ArgumentOutOfRangeException(nameof(mode), mode,
                $"Column {_columnIdx} has start delays for modes 1 .. {delays.Count}.");
        var delay = delays[mode - 1];
        return delay == 0f ? 0.01f : delay;
    }

    /// <summary>Cuts the spin short: unless the result rows are already coming in, jump to the stop at once.</summary>
    public void ImmediatelyStopRoll()
    {
        _isImmediatelyStop = true;
        var len = GetIconMoveLen();
        var far = _state == STATE.S_STOP && _stopDistance > len * _data.iconShowCount + Common.BackDistance;
        if (_state is not (STATE.S_START or STATE.S_LOOP) && !far)
            return;
        SetState(STATE.S_LOOP);
        _surplusStopDelay = 0f;
        _stopLoop = 0;
        _stop = true;
        var a = LowestPosition();
        if (a != 0f)
            Move(-a - len);
        _speed = Common.immediatelySpeed;
    }

    public void SetChildCanMove(bool canMove)
    {
        foreach (var icon in _iconList)
            icon.canMove = canMove;
    }

    // ----- the fixed step -----

    /// <summary>One motion step of <paramref name="deltaTime"/> seconds; the view calls it every fixed step.</summary>
    public void OnFixedUpdate(float deltaTime)
    {
        var common = Common;
        switch (_state)
        {
            case STATE.S_START:
                _speed += common.accelerateSpeed * deltaTime;
                if (MathF.Abs(_speed) >= MathF.Abs(common.maxSpeed))
                {
                    _speed = common.maxSpeed;
                    Move(common.maxSpeed * deltaTime);
                    SetState(STATE.S_LOOP);
                }
                else
                {
                    Move(_speed * deltaTime);
                }
                break;
            case STATE.S_LOOP:
                if (_surplusStopDelay > 0f)
                {
                    _surplusStopDelay -= deltaTime;
                    if (_surplusStopDelay <= 0f)
                        _stop = true;
                }
                LoopStep(deltaTime);
                break;
            case STATE.S_STOP:
                StopStep(deltaTime);
                break;
            case STATE.S_BACK:
                BackStep(deltaTime);
                break;
            case STATE.S_OVER:
                if (_surplusStartDelay > 0f)
                {
                    _surplusStartDelay -= deltaTime;
                    if (_surplusStartDelay <= 0f)
                    {
                        SetState(STATE.S_START);
                        _stop = false;
                        _speed = common.initSpeed;
                    }
                }
                break;
            case STATE.S_DROP:
                var drop = View.DropSettings;
                _speed += drop.accelerateSpeed * deltaTime;
                if (MathF.Abs(_speed) >= MathF.Abs(drop.maxSpeed))
                    _speed = drop.maxSpeed;
                DropMove(_speed * deltaTime);
                break;
        }
        if (_state is STATE.S_OVER or STATE.S_DROP)
            return;
        var fast = MathF.Abs(_speed) >= MathF.Abs(common.replaceBlurSpeed);
        if (!_isBlur && fast)
        {
            foreach (var icon in _iconList)
                icon.EnterBlur();
            _isBlur = true;
        }
        else if (_isBlur && !fast)
        {
            foreach (var icon in _iconList)
                icon.ExitBlur();
            _isBlur = false;
        }
    }

    private void LoopStep(float dt)
    {
        if (!_stop)
        {
            Move(_speed * dt);
            return;
        }
        var common = Common;
        var s = _data.iconShowCount;
        var len = GetIconMoveLen();
        SetState(STATE.S_STOP);
        var a = LowestPosition();
        _stopNum = s * (_stopLoop + 3);
        _stopDistance = a + len + len * _stopNum + common.BackDistance;
        _stopAccelerate = _speed * _speed / _stopDistance * 0.5f;
        View.SetStopResult(_columnIdx, s * (_stopLoop + 2) - 1, _lastUID);
        _stopNum += 1;
        _stopResultIdx = 1;
        if (_isImmediatelyStop)
        {
            // Skip the filler icons: only the chain of kinds advances, so the result still fits below.
            var skip = s * (_stopLoop + 3) - s - 1;
            for (var i = 0; i < skip; i++)
            {
                _lastUID = View.StopRecord(_columnIdx, _stopResultIdx, _lastUID).UID;
                _stopNum -= 1;
                _stopResultIdx += 1;
            }
            _stopDistance = a + len + len * (_stopNum - 1) + common.BackDistance;
            _stopAccelerate = _speed * _speed / _stopDistance * 0.5f;
        }
        if (common.notSlowDownToStop)
            _stopAccelerate = 0f;
    }

    private void StopStep(float dt)
    {
        var v = _speed + _stopAccelerate * dt;
        _speed = v;
        if (v >= 0f)
        {
            EnterBack();
            return;
        }
        float b;
        if (_stopAccelerate == 0f)
        {
            b = MathF.Abs(v * dt);
        }
        else
        {
            // The exact distance covered under constant deceleration during this step.
            var before = v - _stopAccelerate * dt;
            b = (before * before - v * v) * 0.5f / MathF.Abs(_stopAccelerate);
        }
        if (_stopDistance > b)
        {
            _stopDistance -= b;
            Move(-b);
        }
        else
        {
            EnterBack();
        }
    }

    private void EnterBack()
    {
        var d = _stopDistance;
        _stopDistance = 0f;
        Move(-d);
        SetState(STATE.S_BACK);
        _speed = 0f;
        var common = Common;
        if (common.backTime != 0f)
        {
            _backAccelerate = 2f * common.BackDistance / common.backTime / common.backTime;
            _backDistance = common.BackDistance;
        }
        else
        {
            _backAccelerate = 0f;
            _backDistance = 0f;
        }
    }

    private void BackStep(float dt)
    {
        _speed += _backAccelerate * dt;
        Move(_speed * dt);
        _backDistance -= _speed * dt;
        if (_backDistance <= 0f)
            OverRoll();
    }

    private void OverRoll()
    {
        SetState(STATE.S_OVER);
        _speed = 0f;
        var sorted = _sortScratch;
        sorted.Clear();
        sorted.AddRange(_iconList);
        sorted.Sort(s_highestFirst);
        for (var i = 0; i < sorted.Count; i++)
            sorted[i].SetRowIdx(i + 1);
        sorted.Clear();
        var s = _data.iconShowCount;
        var len = GetIconMoveLen();
        foreach (var icon in _iconList)
            icon.SetPosition(OnAxis(len * (s - icon.RowIdx)));
        View.SingleScrollStop(_columnIdx);
    }

    // ----- moving -----

    private void Move(float distance)
    {
        if (_state == STATE.S_BACK)
        {
            // The bounce never carries the lowest icon above its rest position.
            foreach (var icon in _iconList)
            {
                var y = icon.GetPosY();
                if (y <= 0f)
                {
                    if (MathF.Abs(y) < distance)
                        distance = MathF.Abs(y);
                    break;
                }
            }
        }
        foreach (var icon in _iconList)
            icon.Move(distance);

        var len = GetIconMoveLen();
        if (_state is STATE.S_START or STATE.S_LOOP)
        {
            var icon = FirstBelowWindow(len);
            if (icon is not null)
                Recycle(icon, View.RandomRecord(_columnIdx, _lastUID), len);
        }
        else if (_state == STATE.S_STOP && MathF.Abs(distance) + _stopDistance >= Common.BackDistance)
        {
            var icon = FirstBelowWindow(len);
            if (icon is null)
                return;
            var s = _data.iconShowCount;
            SlotScrollView.IconData next;
            if (_stopNum > s + 2)
            {
                next = View.StopRecord(_columnIdx, _stopResultIdx, _lastUID);
                _stopResultIdx += 1;
            }
            else if (_stopNum < 3)
            {
                next = View.RandomRecord(_columnIdx, _lastUID);
            }
            else
            {
                // Placements S + 2 down to 3 are the result rows S down to 1: this is the row the icon
                // comes to rest in, counted rather than measured so rounding cannot pick a neighbour.
                next = View.ResultRecord(_columnIdx, _stopNum - 2, _lastUID);
            }
            _stopNum -= 1;
            Recycle(icon, next, len);
        }
    }

    private Icon? FirstBelowWindow(float len)
    {
        var line = -len + len * RecycleSlack;
        foreach (var icon in _iconList)
        {
            if (icon.GetPosY() <= line)
                return icon;
        }
        return null;
    }

    private void Recycle(Icon icon, SlotScrollView.IconData next, float len)
    {
        icon.SetData(next);
        _lastUID = next.UID;
        icon.Move(len * (_data.iconShowCount + 2));
    }

    private float LowestPosition()
    {
        var a = NoIconLow;
        foreach (var icon in _iconList)
            a = MathF.Min(a, icon.GetPosY());
        return a;
    }

    private Vector2 OnAxis(float value) => _alongX ? new Vector2(value, 0f) : new Vector2(0f, value);

    private void SetState(STATE state)
    {
        _state = state;
        View.ScrollStateChange(state);
    }

    /// <summary>Gives every icon the other variant's pair of axis delegates.</summary>
    private protected void UseIconAxis(IconMove move, GetIconMoveValue value)
    {
        foreach (var icon in _iconList)
        {
            icon.iconMove = move;
            icon.getIconMoveValue = value;
        }
    }
}
