using Platform.Lua;

namespace Vireo;

/// <summary>
/// Makes chosen icons of a view flicker through random kinds for a while, then shows their result ids.
/// Driven by the view's fixed step (main thread), after the columns.
/// </summary>
[LuaExport]
public class SlotViewIconChange
{
    // Random draws that repeat the icon's id before the flicker picks a different kind directly.
    private const int MaxRedraws = 16;

    [LuaExport]
    public enum State
    {
        Idle = 0,
        Change = 1,
    }

    /// <summary>Flicker timing: seconds between flickers and the whole flicker's length.</summary>
    [Serializable]
    [LuaExport]
    public sealed class Data
    {
        public float changeOneTime;
        public float changeTotalTime;
    }

    /// <summary>An icon that flickers and the id it finally shows.</summary>
    [LuaExport]
    public sealed class ChangeIconStruct
    {
        public int id;
        public SlotScroll.Icon? icon;
    }

    private State _state = State.Idle;
    private readonly SlotScrollView _parent;
    private float _changeOneTime;
    private float _changeTotalTime;
    private readonly List<ChangeIconStruct> _changeIconList = [];
    private Action? _changeEndCall;

    public SlotViewIconChange(SlotScrollView parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _parent = parent;
    }

    internal State CurrentState => _state;

    internal List<ChangeIconStruct> ChangeIconList => _changeIconList;

    public void SetChangeEndCall(Action? changeEndCall) => _changeEndCall = changeEndCall;

    /// <summary>Starts flickering the icons at <paramref name="pos"/> ([column, row] pairs, 0-based); the timers go on from where they were.</summary>
    public void StartChange(List<List<int>> pos)
    {
        CheckPositions(pos);
        _state = State.Change;
        _changeIconList.Clear();
        foreach (var pair in pos)
        {
            var column = pair[0] + 1;
            var row = pair[1] + 1;
            _changeIconList.Add(new ChangeIconStruct
            {
                id = _parent.GetResultIconId(column, row),
                icon = _parent.GetIcon(column, row),
            });
        }
    }

    /// <summary>Checked before anything changes, so a bad list leaves the results and the running flicker as they were.</summary>
    internal static void CheckPositions(List<List<int>> pos)
    {
        ArgumentNullException.ThrowIfNull(pos);
        for (int i = 0; i < pos.Count; i++)
        {
            if (pos[i] is not { Count: >= 2 })
                throw new ArgumentException($"Each flicker position is a [column, row] pair; entry {i} is {(pos[i] is null ? "absent" : $"a list of {pos[i].Count}")}.", nameof(pos));
        }
    }

    public void OnFixedUpdate(float dt)
    {
        if (_state == State.Change)
            OnIconChange(dt);
    }

    private void OnIconChange(float dt)
    {
        _changeOneTime += dt;
        _changeTotalTime += dt;
        var timing = _parent.ChangeIconData;
        if (_changeOneTime < timing.changeOneTime)
            return;
        _changeOneTime = 0f;
        if (_changeTotalTime >= timing.changeTotalTime)
        {
            _state = State.Idle;
            _changeTotalTime = 0f;
            foreach (var entry in _changeIconList)
                entry.icon?.SetData(_parent.RecordById(entry.id));
            var end = _changeEndCall ?? throw new InvalidOperationException(
                "The icon flicker ended with no end call; pass one to InitSlotViewIconChange.");
            end();
            return;
        }
        foreach (var entry in _changeIconList)
        {
            if (entry.icon is { } icon)
                icon.SetData(DrawDifferent(icon.Record));
        }
    }

    /// <summary>A random kind for column 1 whose id differs from <paramref name="current"/>'s, in a bounded number of draws.</summary>
    private SlotScrollView.IconData DrawDifferent(SlotScrollView.IconData current)
    {
        var id = current.id;
        var uid = current.UID;
        SlotScrollView.IconData r = _parent.RandomRecord(1, uid);
        for (var i = 1; i < MaxRedraws && r.id == id; i++)
            r = _parent.RandomRecord(1, uid);
        if (r.id == id)
            r = _parent.FirstKindOtherThan(id) ?? r;
        return r;
    }
}
