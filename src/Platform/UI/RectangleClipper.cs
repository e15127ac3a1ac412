using Platform.Mathematics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A component that clips the elements below it to its rectangle (and to the rectangles of the
/// clippers above it): drawing is scissored, elements wholly outside are not drawn, and the
/// pointer does not hit them outside it. The clip rectangle is worked out once per frame.
/// </summary>
[RequiresRectTransform]
public abstract class RectangleClipper : Behaviour
{
    [NonSerialized] internal RectangleClipper? ParentClipper;
    [NonSerialized] private int _frame = -1;
    [NonSerialized] private Rect _clip;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Whether it clips now (a mask without a graphic does not).</summary>
    internal virtual bool Clips => isActiveAndEnabled;

    /// <summary>The clip rectangle in target pixels of <paramref name="canvas"/>, intersected with the clippers above; worked out once per <paramref name="stamp"/>.</summary>
    internal Rect ClipRect(Canvas canvas, int stamp)
    {
        if (_frame == stamp)
            return _clip;
        var own = ScreenRect(canvas);
        if (ParentClipper is { } parent && parent.Clips)
            own = Intersect(own, parent.ClipRect(canvas, stamp));
        _clip = own;
        _frame = stamp;
        return own;
    }

    private static int s_stamps;

    /// <summary>A fresh stamp: each draw-list build and each ray-cast works its clip rectangles out again.</summary>
    internal static int NewStamp() => ++s_stamps;

    protected virtual Rect LocalClipRect => rectTransform.rect;

    private Rect ScreenRect(Canvas canvas)
    {
        var m = transform.localToWorldMatrix * canvas.WorldToTarget();
        Rect.TransformedBounds(LocalClipRect, m, out var min, out var max);
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.xMin, b.xMin);
        var yMin = MathF.Max(a.yMin, b.yMin);
        var xMax = MathF.Max(xMin, MathF.Min(a.xMax, b.xMax));
        var yMax = MathF.Max(yMin, MathF.Min(a.yMax, b.yMax));
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }

    protected override void OnEnable() => CanvasUpdateRegistry.MarkOrderDirty();

    protected override void OnDisable() => CanvasUpdateRegistry.MarkOrderDirty();
}
