using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// One ruler reel: a ring of icons stacked from the bottom up, each as high as it is, released at the bottom
/// and refilled at the top by the machine's ruler, with the whole pictures of the big icons it carries.
/// Lines count from 0 at the bottom here. Call order (main thread): the machine sets <see cref="roller"/>
/// and <see cref="index"/>, calls <see cref="Init"/> and then <see cref="SetIcons"/>, and moves it every frame.
/// </summary>
[LuaExport]
[RequiresRectTransform]
public sealed class OlvarisRollerRow : Behaviour
{
    public OlvarisRoller? roller;
    public int index;

    /// <summary>The distance of the last <see cref="Move"/>.</summary>
    public float preMove;

    [NonSerialized] private bool _blur;
    [NonSerialized] private OlvarisIcon?[] _nodes = [];
    [NonSerialized] private OlvarisLink<OlvarisIcon> _bigIcons = new();
    [NonSerialized] private int _head;
    [NonSerialized] private int _end;
    [NonSerialized] private int _count;
    [NonSerialized] private float _boxHeight;

    private OlvarisRoller Machine =>
        roller ?? throw new InvalidOperationException($"OlvarisRollerRow '{Name}': no machine (roller) is set.");

    private IconRuler Ruler => Machine.ruler
        ?? throw new InvalidOperationException($"OlvarisRollerRow '{Name}': the machine has no ruler.");

    public void Init()
    {
        _nodes = new OlvarisIcon?[2 * Machine.lineCount + 1];
        _bigIcons = new OlvarisLink<OlvarisIcon>();
        _head = _end = _count = 0;
        _boxHeight = ((RectTransform)transform).rect.height;
    }

    public bool GetBlur() => _blur;

    public void SetBlur(bool blur)
    {
        if (blur == _blur)
            return;
        _blur = blur;
        for (var k = 0; k < _count; k++)
            _nodes[Slot(k)]!.EnableBlur(blur);
    }

    /// <summary>The icon resting on <paramref name="line"/> (0 at the bottom), or none when no icon of the ring is there.</summary>
    public OlvarisIcon? GetLineIcon(int line)
    {
        if (_count == 0)
            return null;
        var machine = Machine;
        var k = (int)MathF.Round((machine.iconHeight * line - _nodes[_head]!.Y) / machine.iconHeight, MidpointRounding.ToEven);
        return k >= 0 && k < _count ? _nodes[Slot(k)] : null;
    }

    /// <summary>The highest icon.</summary>
    public OlvarisIcon? GetEndIcon() => _count == 0 ? null : _nodes[_end];

    public void ShowAll()
    {
        for (var k = 0; k < _count; k++)
            _nodes[Slot(k)]!.sceneObject.SetActive(true);
        for (var item = _bigIcons.First; item is not null; item = item.next)
            item.value!.sceneObject.SetActive(true);
    }

    public void ShowAllIconMask(bool show)
    {
        for (var k = 0; k < _count; k++)
            _nodes[Slot(k)]!.ShowMask(show);
    }

    /// <summary>The ids on the visible lines, top line first.</summary>
    public List<int> GetIcons()
    {
        var lines = Machine.lineCount;
        var ids = new List<int>(lines);
        for (var line = lines - 1; line >= 0; line--)
            ids.Add(GetLineIcon(line)?.ID ?? 0);
        return ids;
    }

    /// <summary>Fills the reel with <paramref name="ids"/>, top line first; entries beyond the lines start below the window.</summary>
    public void SetIcons(List<int> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var machine = Machine;
        if (ids.Count < machine.lineCount)
            throw new ArgumentException(
                $"OlvarisRollerRow '{Name}' (reel {index}): {ids.Count} ids cannot cover its {machine.lineCount} lines.", nameof(ids));
        if (ids.Count > _nodes.Length)
            throw new ArgumentException(
                $"OlvarisRollerRow '{Name}' (reel {index}): {ids.Count} ids do not fit its ring of {_nodes.Length} icons.", nameof(ids));
        ReleaseAll();
        var ruler = Ruler;
        var count = ids.Count;
        var y0 = -machine.iconHeight * (count - machine.lineCount);
        Append(ruler.GetIconByLeft(index, y0, transform) ?? ruler.FixIcon(index, ids[count - 1], transform, y0));
        for (var k = 1; k < count; k++)
        {
            var below = _nodes[_end]!;
            Append(ruler.GetRulerIcon(index, below, transform)
                ?? ruler.FixIcon(index, ids[count - 1 - k], transform, below.Y + below.height));
        }
        while (_count > 1 && IsBelow(_nodes[_head]!))
            ReleaseHead();
    }

    /// <summary>Moves every icon and whole picture by <paramref name="distance"/>, recycling at the bottom and refilling at the top.</summary>
    public void Move(float distance)
    {
        preMove = distance;
        var ruler = Ruler;
        if (_bigIcons.First is not null)
        {
            for (var item = _bigIcons.First; item is not null; item = item.next)
                item.value!.AddY(distance);
            var floor = BigFloor();
            while (_bigIcons.First is { } lowest && lowest.value!.Y + lowest.value.height <= floor)
            {
                ruler.ReleaseIcon(lowest.value);
                _bigIcons.RemoveFirst();
            }
        }
        for (var k = 0; k < _count; k++)
            _nodes[Slot(k)]!.AddY(distance);
        while (_count > 0 && IsBelow(_nodes[_head]!))
        {
            var head = _nodes[_head]!;
            if (_count == 1)
            {
                var top = ruler.NewTopIcon(head, transform);
                if (top is null)
                {
                    var y = head.Y + head.height;
                    ruler.ReleaseIcon(head);
                    _count = 0;
                    _end = _head;
                    Append(NewIcon(head, y));
                    continue;
                }
                Append(top);
            }
            ReleaseHead();
        }
        while (_count > 0 && _nodes[_end]!.Y + _nodes[_end]!.height < _boxHeight)
        {
            var end = _nodes[_end]!;
            Append(NewIcon(end, end.Y + end.height));
        }
    }

    private OlvarisIcon NewIcon(OlvarisIcon? bottom, float y)
    {
        var ruler = Ruler;
        return ruler.GetRulerIcon(index, bottom, transform)
            ?? (Machine.IsStopping(index) ? ruler.GetResultIcon(index, y, transform) : null)
            ?? ruler.GetRandomIcon(index, transform, y);
    }

    private void Append(OlvarisIcon icon)
    {
        if (_count == _nodes.Length)
            throw new InvalidOperationException(
                $"OlvarisRollerRow '{Name}' (reel {index}): the ring of {_nodes.Length} icons is full; icons must be as high as a line.");
        _end = _count == 0 ? _head : (_end + 1) % _nodes.Length;
        _nodes[_end] = icon;
        _count++;
        icon.EnableBlur(_blur);
        if (icon.big is not null && IconRuler.IsBigCell0(icon.ID))
            _bigIcons.AddLast(icon.big);
    }

    private void ReleaseHead()
    {
        Ruler.ReleaseIcon(_nodes[_head]!);
        _nodes[_head] = null;
        _count--;
        if (_count > 0)
            _head = (_head + 1) % _nodes.Length;
        else
            _end = _head;
    }

    private void ReleaseAll()
    {
        var ruler = Ruler;
        while (_count > 0)
            ReleaseHead();
        while (_bigIcons.First is { } item)
        {
            ruler.ReleaseIcon(item.value!);
            _bigIcons.RemoveFirst();
        }
        _head = _end = 0;
    }

    private int Slot(int k) => (_head + k) % _nodes.Length;

    private static bool IsBelow(OlvarisIcon icon) => icon.Y + icon.height <= 0f;

    // The reel's bottom edge in the coordinates of the layer the whole pictures live on.
    private float BigFloor()
    {
        var layer = _bigIcons.First!.value!.transform.parent;
        return layer is null ? transform.position.Y : layer.InverseTransformPoint(transform.position).Y;
    }
}
