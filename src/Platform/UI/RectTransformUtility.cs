using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>Between screen pixels and UI rectangles, through the canvas each rectangle is drawn on.</summary>
public static class RectTransformUtility
{
    /// <summary>The point of <paramref name="rect"/>'s plane under <paramref name="screenPoint"/>, in its own space; false when the rectangle is not on a canvas or is seen edge-on.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        localPoint = default;
        var canvas = FindCanvas(rect);
        if (canvas is null)
            return false;
        return ToLocal(rect.localToWorldMatrix * canvas.WorldToTarget(), screenPoint, out localPoint);
    }

    /// <summary>Whether <paramref name="screenPoint"/> is inside <paramref name="rect"/>.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, out var p))
            return false;
        var r = rect.rect;
        return p.X >= r.xMin && p.X <= r.xMax && p.Y >= r.yMin && p.Y <= r.yMax;
    }

    /// <summary>Where a point of <paramref name="rect"/>'s own space is on screen.</summary>
    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var canvas = FindCanvas(rect);
        var m = rect.localToWorldMatrix * (canvas?.WorldToTarget() ?? Matrix4x4.Identity);
        var p = Vector3.Transform(new Vector3(localPoint, 0f), m);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Solves screen = local * m for a local point on the z = 0 plane.</summary>
    internal static bool ToLocal(Matrix4x4 m, Vector2 screen, out Vector2 local)
    {
        var det = m.M11 * m.M22 - m.M21 * m.M12;
        if (MathF.Abs(det) < 1e-12f)
        {
            local = default;
            return false;
        }
        var sx = screen.X - m.M41;
        var sy = screen.Y - m.M42;
        local = new Vector2((sx * m.M22 - sy * m.M21) / det, (sy * m.M11 - sx * m.M12) / det);
        return true;
    }

    internal static Canvas? FindCanvas(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            foreach (var c in p.sceneObject.Components)
            {
                if (c is Canvas { isActiveAndEnabled: true } canvas)
                    return canvas;
            }
        }
        return null;
    }
}
