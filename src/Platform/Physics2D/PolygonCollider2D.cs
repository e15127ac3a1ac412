/*
 * Supplies the local corners that the base class offsets and moves to world space when it updates
 * its shape.
 */
using System.Numerics;
using Platform.Scene;

namespace Platform.Physics2D;

/// <summary>A closed outline through <see cref="points"/> in order (convex or not, but not crossing itself).</summary>
public sealed class PolygonCollider2D : PolygonShapeCollider2D
{
    [TemplateCheck(nameof(CheckPoints))]
    public Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    internal override int PointCount => points?.Length ?? 0;

    internal override int LocalPoints(Span<Vector2> into)
    {
        // Fewer than 3 corners enclose no area, so nothing is written and the 0 returned leaves
        // WorldPoints empty for this collider.
        if (points is null || points.Length < 3)
            return 0;
        points.CopyTo(into);
        return points.Length;
    }

    private static string? CheckPoints(object? value) => value is Vector2[] { Length: >= 3 } p && p.All(v => float.IsFinite(v.X) && float.IsFinite(v.Y))
        ? null
        : "a polygon outline needs at least 3 finite points";
}
