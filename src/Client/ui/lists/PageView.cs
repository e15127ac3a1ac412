using Platform.EventSystems;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;
using Vireo;

namespace Ext;

/// <summary>
/// A horizontal scroll view of whole pages (the content's children, each a view wide) that snaps to the
/// nearest page after a drag, easing there over 1 / <see cref="smooting"/> seconds, and switches the page's
/// indicator toggle on. Main thread: Start lays the pages out, drags pick the page, Update eases.
/// </summary>
public sealed class PageView : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public ScrollRect? rect { get; private set; }

    public float targethorizontal { get; private set; }

    public bool isDrag { get; private set; }

    /// <summary>Each page's normalised scroll position.</summary>
    public List<float> posList { get; } = [];

    public int currentPageIndex { get; private set; } = -1;

    public Action<int>? OnPageChanged { get; set; }

    public RectTransform? content { get; set; }

    public bool stopMove { get; private set; } = true;

    public float smooting { get; set; } = 4f;

    /// <summary>How far the drag's own movement carries on when it ends.</summary>
    public float sensitivity { get; set; }

    public float startTime { get; private set; }

    public float startDragHorizontal { get; private set; }

    /// <summary>Holds one toggle per page, or none.</summary>
    public Transform? toggleList { get; set; }

    protected override void Awake() => rect = GetComponent<ScrollRect>();

    protected override void Start() => Layout();

    /// <summary>Sizes the content to hold its pages and works out where each page sits.</summary>
    public void Layout()
    {
        content ??= rect?.content;
        if (rect is null || content is null)
        {
            Log.LogError("PageView on '{0}' needs a scroll view with content", Name);
            return;
        }
        var view = ((RectTransform)transform).rect.size;
        var pages = content.childCount;
        content.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, view.X * pages);
        content.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, view.Y);
        posList.Clear();
        var travel = view.X * pages - view.X;
        // one page has nowhere to travel: its place is 0, not 0 / 0
        for (var i = 0; i < pages; i++)
            posList.Add(travel > 0f ? view.X * i / travel : 0f);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDrag = true;
        startDragHorizontal = rect?.horizontalNormalizedPosition ?? 0f;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isDrag = false;
        if (rect is null || posList.Count == 0)
            return;
        var position = rect.horizontalNormalizedPosition;
        var p = Math.Clamp(position + (position - startDragHorizontal) * sensitivity, 0f, 1f);
        var best = 0;
        for (var i = 1; i < posList.Count; i++)
        {
            if (MathF.Abs(posList[i] - p) < MathF.Abs(posList[best] - p))
                best = i;
        }
        SetPage(best);
        targethorizontal = posList[best];
        startTime = 0f;
        stopMove = false;
    }

    protected override void Update()
    {
        if (isDrag || stopMove || rect is null)
            return;
        startTime += Time.deltaTime;
        var t = startTime * smooting;
        rect.horizontalNormalizedPosition = t >= 1f ? targethorizontal : rect.horizontalNormalizedPosition + (targethorizontal - rect.horizontalNormalizedPosition) * t;
        if (t >= 1f)
            stopMove = true;
    }

    /// <summary>Jumps to page <paramref name="index"/> at once.</summary>
    public void pageTo(int index)
    {
        if (index < 0 || index >= posList.Count || rect is null)
        {
            Log.LogError("PageView on '{0}': no page {1} of {2}", Name, index, posList.Count);
            return;
        }
        stopMove = true;
        targethorizontal = posList[index];
        rect.horizontalNormalizedPosition = targethorizontal;
        SetPage(index);
    }

    private void SetPage(int index)
    {
        if (toggleList is not null && index < toggleList.childCount && toggleList.GetChild(index).GetComponent<Toggle>() is { } toggle)
            toggle.isOn = true;
        if (index == currentPageIndex)
            return;
        currentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }
}
