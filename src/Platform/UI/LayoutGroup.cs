using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Scene;
using Platform.Text;

namespace Platform.UI;

/// <summary>
/// Base of the layout groups: places and sizes the active children of its rectangle (those not
/// ignoring layout) inside its padding, and reports the sizes it needs to its own parent.
/// Changing a setting, the rectangle's size or the set of children queues a rebuild.
/// </summary>
[RequiresRectTransform]
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    private static readonly List<LayoutGroup> s_active = [];

    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    [NonSerialized] private readonly List<RectTransform> _rectChildren = [];
    [NonSerialized] private Vector2 _totalMin;
    [NonSerialized] private Vector2 _totalPreferred;
    [NonSerialized] private Vector2 _totalFlexible;
    [NonSerialized] private int _childrenSignature;

    public RectOffset padding
    {
        get => _padding;
        set
        {
            _padding = value ?? throw new ArgumentNullException(nameof(value));
            SetDirty();
        }
    }

    public TextAnchor childAlignment
    {
        get => _childAlignment;
        set
        {
            _childAlignment = value;
            SetDirty();
        }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    protected List<RectTransform> rectChildren => _rectChildren;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        foreach (var child in transform.Children)
        {
            if (child is RectTransform rt && child.sceneObject.activeInHierarchy && !LayoutUtility.IgnoresLayout(child.sceneObject))
                _rectChildren.Add(rt);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    public virtual float minWidth => _totalMin.X;

    public virtual float preferredWidth => _totalPreferred.X;

    public virtual float flexibleWidth => _totalFlexible.X;

    public virtual float minHeight => _totalMin.Y;

    public virtual float preferredHeight => _totalPreferred.Y;

    public virtual float flexibleHeight => _totalFlexible.Y;

    public virtual int layoutPriority => 0;

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;

    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;

    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = totalMin;
            _totalPreferred.X = totalPreferred;
            _totalFlexible.X = totalFlexible;
        }
        else
        {
            _totalMin.Y = totalMin;
            _totalPreferred.Y = totalPreferred;
            _totalFlexible.Y = totalFlexible;
        }
    }

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts along an axis, measured from the left or top edge.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.horizontal : _padding.vertical);
        var available = Size(rectTransform, axis);
        var surplus = available - required;
        return (axis == 0 ? _padding.left : _padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    protected static float Size(RectTransform rect, int axis) => axis == 0 ? rect.rect.width : rect.rect.height;

    /// <summary>Places <paramref name="rect"/> <paramref name="pos"/> from the left (x) or top (y) edge with <paramref name="size"/>.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size) =>
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);

    /// <summary>Places <paramref name="rect"/> keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos) =>
        SetChildAlongAxis(rect, axis, pos, axis == 0 ? rect.sizeDelta.X : rect.sizeDelta.Y);

    protected void SetDirty()
    {
        if (OwnerOrNull is not null && isActiveAndEnabled)
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    protected override void OnEnable()
    {
        s_active.Add(this);
        _childrenSignature = ChildrenSignature();
        SetDirty();
    }

    protected override void OnDisable()
    {
        s_active.Remove(this);
        if (OwnerOrNull is { IsDestroyed: false })
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    internal override void OnRectTransformDimensionsChange()
    {
        if (!CanvasUpdateRegistry.IsRebuildingLayout)
            SetDirty();
    }

    /// <summary>The hierarchy changed somewhere: groups whose children came, went, moved or were switched on or off lay out again.</summary>
    internal static void MarkChangedDirty()
    {
        foreach (var g in s_active)
        {
            var signature = g.ChildrenSignature();
            if (signature == g._childrenSignature)
                continue;
            g._childrenSignature = signature;
            g.SetDirty();
        }
    }

    private int ChildrenSignature()
    {
        var h = new HashCode();
        foreach (var child in transform.Children)
        {
            h.Add(RuntimeHelpers.GetHashCode(child));
            h.Add(child.sceneObject.activeSelf);
        }
        return h.ToHashCode();
    }

    internal static void ResetAll() => s_active.Clear();
}
