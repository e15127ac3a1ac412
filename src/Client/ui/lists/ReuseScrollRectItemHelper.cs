using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// A grid of recycled items over a scroll view: <see cref="line"/> × <see cref="row"/> copies of the template,
/// moved a whole column or line at a time as the view scrolls, each move telling the fill callback (item, line,
/// row). The content grows through <see cref="UpdateItem"/> and <see cref="CheckContentSize"/>. Main thread:
/// Awake builds the buffer; the scroll view's value changes move items. No object is made after Awake.
/// </summary>
public sealed partial class ReuseScrollRectItemHelper : Behaviour
{
    private Action<RectTransform, int, int>? _event;
    private Vector2 _pre;
    private Action<Vector2>? _onScroll;
    private int _max_line = -1;
    private int _max_row = -1;

    public ScrollRect? scrollRect { get; set; }

    /// <summary>The item template.</summary>
    public RectTransform? item { get; set; }

    /// <summary>Lines of live items (the buffer's height).</summary>
    public int line { get; set; }

    /// <summary>Columns of live items (the buffer's width).</summary>
    public int row { get; set; }

    /// <summary>Gap between columns (x) and between lines (y).</summary>
    public Vector2 spacing { get; set; }

    /// <summary>Item size; a zero part is taken from the template.</summary>
    public Vector2 _size;

    public Line? mNode { get; private set; }

    public bool _Init => mNode is not null;

    protected override void Awake()
    {
        scrollRect ??= GetComponent<ScrollRect>();
        if (scrollRect?.content is null || item is null || line <= 0 || row <= 0)
        {
            Log.LogError("ReuseScrollRectItemHelper on '{0}' needs a scroll view with content, an item template and at least one line and column (scroll view {1}, content {2}, item {3}, {4} × {5})",
                Name, scrollRect is not null, scrollRect?.content is not null, item is not null, line, row);
            return;
        }
        if (_size.X == 0f || _size.Y == 0f)
            _size = item.rect.size;
        if (!(_size.X > 0f && _size.Y > 0f))
        {
            Log.LogError("ReuseScrollRectItemHelper on '{0}': the item size {1} must be positive", Name, _size);
            return;
        }
        _onScroll = OnScroll;
        scrollRect.onValueChanged.AddListener(_onScroll);
        var content = scrollRect.content;
        var rows = new Row[row];
        for (var r = 0; r < row; r++)
        {
            var items = new RectTransform[line];
            for (var l = 0; l < line; l++)
            {
                var copy = Instantiate(item.sceneObject, content);
                copy.SetActive(true);
                var t = (RectTransform)copy.transform;
                t.anchorMin = t.anchorMax = new Vector2(0f, 1f);
                t.pivot = new Vector2(0.5f, 0.5f);
                items[l] = t;
            }
            rows[r] = new Row(items);
        }
        mNode = new Line(rows);
        if (item.sceneObject.transform.parent == content)
            item.sceneObject.SetActive(false);
        for (var r = 0; r < row; r++)
        {
            for (var l = 0; l < line; l++)
                Place(rows[r].items[l], l, r);
        }
    }

    protected override void OnDestroy()
    {
        if (_onScroll is not null && scrollRect is { IsDestroyed: false })
            scrollRect.onValueChanged.RemoveListener(_onScroll);
    }

    /// <summary>Sets the fill callback and, once the buffer exists, refills every live item.</summary>
    public void onItemChange(Action<RectTransform, int, int>? func)
    {
        _event = func;
        if (_Init)
            Refresh();
    }

    /// <summary>Calls the fill callback for every live item, column by column from the head column.</summary>
    public void Refresh()
    {
        if (_event is null || mNode is null)
            return;
        for (var c = 0; c < mNode.Count; c++)
        {
            var column = mNode.Find(mNode.headId + c)!;
            for (var k = 0; k < column.Count; k++)
            {
                var id = column.headId + k;
                _event(column.Find(id)!, id, mNode.headId + c);
            }
        }
    }

    /// <summary>Refills the item of cell (<paramref name="l"/>, <paramref name="r"/>) if it is live, then grows the content to hold it.</summary>
    public void UpdateItem(int l, int r)
    {
        if (_event is not null && mNode?.Find(r) is { } column && column.Find(l) is { } live)
            _event(live, l, r);
        CheckContentSize(l, r);
    }

    /// <summary>Grows the content so cell (<paramref name="l"/>, <paramref name="r"/>) fits.</summary>
    public void CheckContentSize(int l, int r)
    {
        if (scrollRect?.content is not { } content || (l <= _max_line && r <= _max_row))
            return;
        _max_line = Math.Max(_max_line, l);
        _max_row = Math.Max(_max_row, r);
        var view = ViewSize();
        if (content.anchorMin.X == content.anchorMax.X)
        {
            var w = MathF.Max(_size.X * (_max_row + 1) + spacing.X * _max_row, view.X) + 10f;
            content.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, w);
        }
        if (content.anchorMin.Y == content.anchorMax.Y)
        {
            var h = MathF.Max(_size.Y * (_max_line + 1) + spacing.Y * _max_line, view.Y) + 10f;
            content.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, h);
        }
    }

    /// <summary>Scrolls to the right and bottom end.</summary>
    public void rollEnd()
    {
        if (scrollRect is not null)
            scrollRect.normalizedPosition = new Vector2(1f, 0f);
    }

    private Vector2 ViewSize() => (scrollRect!.viewport ?? (RectTransform)scrollRect.transform).rect.size;

    // Edges are worked out from cell indices (the same as the placed items' edges). A jump past the whole buffer
    // relabels the ring first, so each item moves once, straight to a cell in view, and is filled once.
    private void OnScroll(Vector2 normalized)
    {
        if (mNode is null || scrollRect?.content is not { } content)
            return;
        var view = ViewSize();
        var size = content.rect.size;
        var x = normalized.X * MathF.Max(MathF.Abs(size.X) - view.X, 0f);
        var y = (1f - normalized.Y) * MathF.Max(MathF.Abs(size.Y) - view.Y, 0f);
        var pitch = _size + spacing;
        if (x > _pre.X)
        {
            var moves = (int)MathF.Ceiling((x - _size.X) / pitch.X) - mNode.headId;
            if (moves > mNode.Count)
                mNode.headId += moves - mNode.Count;
            while (x > pitch.X * mNode.headId + _size.X)
            {
                mNode.HeadToTail();
                PlaceColumn(mNode.Tail, mNode.TailId);
            }
        }
        else if (x < _pre.X)
        {
            var moves = Math.Min(mNode.TailId - (int)MathF.Floor((view.X + x) / pitch.X), mNode.headId);
            if (moves > mNode.Count)
                mNode.headId -= moves - mNode.Count;
            while (mNode.headId > 0 && view.X + x < pitch.X * mNode.TailId)
            {
                mNode.TailToHead();
                PlaceColumn(mNode.Head, mNode.headId);
            }
        }
        var lines = mNode.Head;
        if (y > _pre.Y)
        {
            var moves = (int)MathF.Ceiling((y - _size.Y) / pitch.Y) - lines.headId;
            if (moves > lines.Count)
                ShiftLines(moves - lines.Count);
            while (y > pitch.Y * lines.headId + _size.Y)
            {
                for (var c = 0; c < mNode.Count; c++)
                {
                    var column = mNode.items[c];
                    column.HeadToTail();
                    Place(column.Tail, column.TailId, mNode.IdOf(c));
                }
            }
        }
        else if (y < _pre.Y)
        {
            var moves = Math.Min(lines.TailId - (int)MathF.Floor((view.Y + y) / pitch.Y), lines.headId);
            if (moves > lines.Count)
                ShiftLines(lines.Count - moves);
            while (lines.headId > 0 && view.Y + y < pitch.Y * lines.TailId)
            {
                for (var c = 0; c < mNode.Count; c++)
                {
                    var column = mNode.items[c];
                    column.TailToHead();
                    Place(column.Head, column.headId, mNode.IdOf(c));
                }
            }
        }
        _pre = new Vector2(x, y);
    }

    private void ShiftLines(int by)
    {
        foreach (var column in mNode!.items)
            column.headId += by;
    }

    private void PlaceColumn(Row column, int r)
    {
        for (var k = 0; k < column.Count; k++)
        {
            var id = column.headId + k;
            Place(column.Find(id)!, id, r);
        }
    }

    private void Place(RectTransform t, int l, int r)
    {
        t.anchoredPosition = new Vector2(_size.X * 0.5f + (_size.X + spacing.X) * r, -(_size.Y + spacing.Y) * l - _size.Y * 0.5f);
        _event?.Invoke(t, l, r);
    }
}
