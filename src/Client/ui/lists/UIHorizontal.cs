/*
 * Maps a long list onto a fixed pool of m_createCount item objects, so the number of objects does
 * not grow with the number of entries. InitData sizes the pool and hooks the scroll event; until
 * it has succeeded, InitList and Refresh only log an error. Both then go through Fill, which
 * rebuilds dic_itemIndex and hands each placed item to the update callback. From there OnScroll
 * asks StartIndex for the first entry to show and rebinds only items whose entries left the
 * window. Position depends on the entry index alone, so items can be reassigned in any order.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// A list of recycled items over its own scroll view, in columns (horizontal scrolling: <see cref="rowCount"/>
/// items per column) or rows (vertical: <see cref="columnCount"/> items per row). Two spare lines are added
/// along the scrolling direction; scrolling hands the items of entries that left the view to the entries that
/// entered it. Main thread: Awake finds the parts, <see cref="Init"/> or <see cref="InitData"/> prepares,
/// scroll changes move items.
/// </summary>
public sealed class UIHorizontal : Behaviour
{
    public const string ContentPath = "Viewport/Content";
    public const string ItemPath = "Viewport/item";

    /// <summary>
    /// Entry index to the item now showing it. Fill rebuilds it and OnScroll moves items between
    /// keys, keeping the keys within m_startIndex to m_endIndex.
    /// </summary>
    private readonly Dictionary<int, Transform> dic_itemIndex = [];
    private readonly List<int> newIndexList = [];
    private readonly List<int> changeIndexList = [];
    private Action<Vector2>? _onScroll;
    private bool _ready;

    public int itemWidth { get; set; }

    public int itemHeight { get; set; }

    public int columnCount { get; set; } = 1;

    public int rowCount { get; set; } = 1;

    public int offsetX { get; set; } = 2;

    public int offsetY { get; set; } = 2;

    public ScrollRect? scrollRect { get; set; }

    public RectTransform? itemParent { get; set; }

    public SceneObject? itemObj { get; set; }

    public Vector2 m_maskSize { get; private set; }

    public int m_createCount { get; private set; }

    public int m_rectWidth { get; private set; }

    public int m_rectHeigh { get; private set; }

    public int m_listCount { get; private set; }

    public int columnSum { get; private set; }

    public int m_showCount { get; private set; }

    public int lastStartIndex { get; private set; }

    public int m_startIndex { get; private set; }

    public int m_endIndex { get; private set; }

    public Vector3 curItemParentPos { get; private set; }

    public UpdateListItemEvent? m_updateItem { get; private set; }

    private bool horizontalMode => scrollRect?.horizontal ?? false;

    protected override void Awake()
    {
        // References assigned before Awake are kept; only missing ones are looked up.
        scrollRect ??= GetComponent<ScrollRect>();
        itemParent ??= transform.Find(ContentPath) as RectTransform;
        itemObj ??= transform.Find(ItemPath)?.sceneObject;
    }

    public void Init(int width, int heigh, int column, int row)
    {
        itemWidth = width;
        itemHeight = heigh;
        columnCount = column;
        rowCount = row;
        InitData();
    }

    /// <summary>
    /// Expects columnCount and rowCount without the spare lines, because each call adds two along
    /// the scrolling direction. Init sets both afresh before calling.
    /// </summary>
    public void InitData()
    {
        if (scrollRect is null || itemParent is null || itemObj is null)
        {
            Log.LogError("UIHorizontal on '{0}' is missing {1}", Name,
                scrollRect is null ? "its scroll view" : itemParent is null ? $"its content \"{ContentPath}\"" : $"its item template \"{ItemPath}\"");
            return;
        }
        if (horizontalMode)
            columnCount += 2;
        else
            rowCount += 2;
        // Scrolling horizontally with 5 columns and 3 rows, columnCount is now 7 and the pool
        // holds 21 items.
        m_createCount = columnCount * rowCount;
        if (m_createCount <= 0)
        {
            Log.LogError("横纵不能为0！");
            return;
        }
        // The stored delegate also marks that the listener is registered, so preparing again does
        // not subscribe twice.
        if (_onScroll is null)
        {
            _onScroll = OnScroll;
            scrollRect.onValueChanged.AddListener(_onScroll);
        }
        // The content's top-left pivot and the template's top-left anchors and pivot let Position
        // count x rightwards and y downwards (negative) from the content's corner.
        itemParent.pivot = new Vector2(0f, 1f);
        itemObj.SetActive(false);
        var template = (RectTransform)itemObj.transform;
        template.anchorMin = template.anchorMax = template.pivot = new Vector2(0f, 1f);
        if (itemWidth == 0)
            itemWidth = (int)template.rect.width;
        if (itemHeight == 0)
            itemHeight = (int)template.rect.height;
        // SetContentSize uses this height as it stands in horizontal mode and recomputes it only
        // for vertical scrolling.
        m_rectHeigh = rowCount * (itemHeight + offsetY);
        m_maskSize = ((RectTransform)transform).rect.size;
        _ready = true;
    }

    public void SetOffset(int x, int y)
    {
        offsetX = x;
        offsetY = y;
        m_rectHeigh = (rowCount - 1) * (y + itemHeight);
    }

    /// <summary>Fills the list from its start with <paramref name="count"/> entries.</summary>
    public void InitList(int count, UpdateListItemEvent? updateItem)
    {
        if (!Ready(nameof(InitList)))
            return;
        m_updateItem = updateItem;
        itemParent!.localPosition = Vector3.Zero;
        // For 0 entries the end is -1, so Fill places nothing and hides the children.
        Fill(count, 0, Math.Min(count, m_createCount) - 1);
    }

    /// <summary>Refills for <paramref name="count"/> entries keeping the scroll position; an empty list hides every item.</summary>
    public void Refresh(int count, UpdateListItemEvent? updateItem, int start_offset = 0)
    {
        if (!Ready(nameof(Refresh)))
            return;
        m_updateItem = updateItem;
        if (count <= 0)
        {
            if (count < 0)
                Log.LogError("列表有问题！");
            Fill(0, 0, -1);
            return;
        }
        int start, end;
        // The count and content size must be set before StartIndex runs, as it reads both to
        // detect the end of the list.
        m_listCount = count;
        SetContentSize(count);
        if (count > m_createCount)
        {
            start = StartIndex();
            end = start + m_createCount - 1;
            if (end >= count)
            {
                // Slides the window back so it stays full: with 100 entries, 21 items and a start
                // of 90, it becomes 79 to 99.
                start = count - m_createCount;
                end = count - 1;
            }
        }
        else
        {
            start = 0;
            end = count - 1;
        }
        Fill(count, start, end);
    }

    private bool Ready(string member)
    {
        if (_ready)
            return true;
        Log.LogError("UIHorizontal.{0} on '{1}' before InitData prepared it", member, Name);
        return false;
    }

    /// <summary>
    /// Rebinds the whole window from start to end inclusive, calling the update callback even for
    /// entries that were already shown. An end of start - 1 means an empty window.
    /// </summary>
    private void Fill(int count, int start, int end)
    {
        m_listCount = Math.Max(0, count);
        SetContentSize(m_listCount);
        m_showCount = end - start + 1;
        m_startIndex = lastStartIndex = start;
        m_endIndex = end;
        dic_itemIndex.Clear();
        for (var k = 0; k < m_showCount; k++)
            SetItem(TakeItem(k), start + k);
        var children = itemParent!.childCount;
        if (children < m_showCount)
            return;
        // Copies of the deactivated template need activating, and children beyond the window, left
        // from a longer list, are hidden for later reuse.
        for (var k = 0; k < children; k++)
        {
            var child = itemParent.GetChild(k).sceneObject;
            var show = k < m_showCount;
            if (child.activeSelf != show)
                child.SetActive(show);
        }
    }

    private void SetContentSize(int count)
    {
        // Lines along the scrolling direction, the last perhaps partly filled: 7 entries in 3 rows
        // give 3 columns, 304 wide for items of 100 with a gap of 2. With no entries the lone
        // negative gap is clamped to 0.
        columnSum = (int)Math.Ceiling(count / (double)rowCount);
        m_rectWidth = Math.Max(0, itemWidth * columnSum + offsetX * (columnSum - 1));
        if (!horizontalMode)
        {
            columnSum = (int)Math.Ceiling(count / (double)columnCount);
            m_rectHeigh = Math.Max(0, itemHeight * columnSum + offsetY * (columnSum - 1));
        }
        itemParent!.sizeDelta = new Vector2(m_rectWidth, m_rectHeigh);
    }

    /// <summary>
    /// Reuses the content's child at k and instantiates only when there are too few, so the pool
    /// grows on demand.
    /// </summary>
    private Transform TakeItem(int k)
    {
        Transform t = k < itemParent!.childCount ? itemParent.GetChild(k) : Instantiate(itemObj!, itemParent).transform;
        t.sceneObject.Name = IndexNames.Get(k);
        t.localScale = Vector3.One;
        return t;
    }

    private void SetItem(Transform t, int i)
    {
        dic_itemIndex[i] = t;
        var p = Position(i);
        // Clears the depth too, which anchoredPosition leaves alone.
        t.localPosition = Vector3.Zero;
        ((RectTransform)t).anchoredPosition = p;
        t.sceneObject.Name = IndexNames.Get(i);
        m_updateItem?.Invoke(t, i);
    }

    /// <summary>Where entry <paramref name="i"/> sits in the content (top-left anchored).</summary>
    public Vector2 Position(int i) => horizontalMode
        ? new Vector2(i / rowCount * (offsetX + itemWidth), -(i % rowCount) * (itemHeight + offsetY))
        : new Vector2(i % columnCount * (offsetX + itemWidth), -(i / columnCount) * (itemHeight + offsetY));

    /// <summary>
    /// First entry of the window for the current scroll distance d, measured positive towards the
    /// list's end on either axis.
    /// </summary>
    private int StartIndex()
    {
        var pos = itemParent!.anchoredPosition;
        float d, pitch, itemExtent, contentExtent, viewExtent;
        int per;
        if (horizontalMode)
        {
            (d, pitch, itemExtent, per) = (-pos.X, itemWidth + offsetX, itemWidth, rowCount);
            (contentExtent, viewExtent) = (itemParent.rect.width, ((RectTransform)transform).rect.width);
        }
        else
        {
            (d, pitch, itemExtent, per) = (pos.Y, itemHeight + offsetY, itemHeight, columnCount);
            (contentExtent, viewExtent) = (itemParent.rect.height, ((RectTransform)transform).rect.height);
        }
        if (d <= itemExtent)
            return 0;
        // At the end the window is the last m_createCount entries, so its start need not fall on a
        // line boundary.
        if (d >= contentExtent - viewExtent)
            return Math.Max(0, m_listCount - m_createCount);
        var lines = (int)MathF.Floor(d / pitch);
        if (d % pitch == 0f)
            lines--;
        return per * lines;
    }

    private void OnScroll(Vector2 _)
    {
        // When the pool covers the whole list, every entry already has its item and nothing needs
        // to move.
        if (!_ready || m_listCount <= m_createCount)
            return;
        curItemParentPos = itemParent!.localPosition;
        var start = StartIndex();
        var end = start + m_createCount - 1;
        if (start + m_createCount >= m_listCount)
        {
            start = m_listCount - m_createCount;
            end = m_listCount - 1;
        }
        // Scrolling within the same line leaves the window unchanged, so no item is touched.
        if (start == lastStartIndex)
            return;
        lastStartIndex = m_startIndex = start;
        m_endIndex = end;
        newIndexList.Clear();
        changeIndexList.Clear();
        for (var i = start; i <= end; i++)
        {
            if (!dic_itemIndex.ContainsKey(i))
                newIndexList.Add(i);
        }
        // Keys are collected first because SetItem adds to the dictionary, which would break an
        // enumeration in progress.
        foreach (var used in dic_itemIndex.Keys)
        {
            if (used < start || used > end)
                changeIndexList.Add(used);
        }
        // Moving from 0–20 to 3–23 pairs new entries 21, 22 and 23 with the items of 0, 1 and 2.
        var pairs = Math.Min(newIndexList.Count, changeIndexList.Count);
        for (var j = 0; j < pairs; j++)
        {
            var entry = newIndexList[j];
            if (entry < 0 || entry >= m_listCount)
                continue;
            var t = dic_itemIndex[changeIndexList[j]];
            // The old key goes before SetItem adds the new one, so an item is never listed under
            // two entries.
            dic_itemIndex.Remove(changeIndexList[j]);
            SetItem(t, entry);
        }
    }
}
