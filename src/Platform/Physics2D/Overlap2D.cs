/*
 * Answers whether two world outlines meet, for the pair test of the physics pass. A polygon is a
 * list of corners whose last joins the first; with fewer than three it overlaps nothing. Both
 * polygon tests pair an edge check with Contains, because a shape wholly inside another crosses no
 * edge.
 */
using System.Numerics;

namespace Platform.Physics2D;

/// <summary>
/// Overlap tests of world outlines: circles and simple polygons (convex or not). Touching counts as
/// overlapping; a shape inside another overlaps it. Written for tens of shapes, not for large scenes.
/// </summary>
public static class Overlap2D
{
    public static bool Circles(Vector2 a, float ra, Vector2 b, float rb)
    {
        var r = ra + rb;
        return Vector2.DistanceSquared(a, b) <= r * r;
    }

    public static bool CirclePolygon(Vector2 center, float radius, ReadOnlySpan<Vector2> polygon)
    {
        if (polygon.Length < 3)
            return false;
        if (Contains(polygon, center))
            return true;
        var r2 = (double)radius * radius;
        // j trails i by one and starts at the last corner, so the closing edge is tested too.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            if (SegmentDistanceSquared(center, polygon[j], polygon[i]) <= r2)
                return true;
        }
        return false;
    }

    public static bool Polygons(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        if (a.Length < 3 || b.Length < 3)
            return false;
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
        {
            for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
            {
                if (SegmentsIntersect(a[j], a[i], b[l], b[k]))
                    return true;
            }
        }
        // No edges cross: either one lies wholly inside the other, or they are apart.
        return Contains(b, a[0]) || Contains(a, b[0]);
    }

    /// <summary>Even-odd test of a point against a closed outline.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var pi = polygon[i];
            var pj = polygon[j];
            // Counts the edges crossed by a ray from p towards +x. Using the same strict
            // comparison for both ends skips level edges, so the divisor is never zero, and a ray
            // through a corner does not count one crossing twice.
            if ((pi.Y > p.Y) != (pj.Y > p.Y)
                && p.X < (double)(pj.X - pi.X) * (p.Y - pi.Y) / ((double)pj.Y - pi.Y) + pi.X)
                inside = !inside;
        }
        return inside;
    }

    public static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        var d1 = Cross(q1, q2, p1);
        var d2 = Cross(q1, q2, p2);
        var d3 = Cross(p1, p2, q1);
        var d4 = Cross(p1, p2, q2);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
            return true;
        // A zero means that end lies on the other segment's line; the range check then tells a
        // touch from a point further along.
        return (d1 == 0 && OnSegment(q1, q2, p1)) || (d2 == 0 && OnSegment(q1, q2, p2))
            || (d3 == 0 && OnSegment(p1, p2, q1)) || (d4 == 0 && OnSegment(p1, p2, q2));
    }

    /// <summary>
    /// Positive when c lies left of the direction a to b: (0,0), (1,0), (0,1) gives 1, and (0,-1)
    /// gives -1.
    /// </summary>
    private static double Cross(Vector2 a, Vector2 b, Vector2 c) =>
        ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);

    private static double SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        double abx = (double)b.X - a.X, aby = (double)b.Y - a.Y;
        double apx = (double)p.X - a.X, apy = (double)p.Y - a.Y;
        var len2 = abx * abx + aby * aby;
        // Clamping keeps the nearest point on the segment; when both ends coincide, t is 0 and the
        // distance is to a.
        var t = len2 > 0 ? Math.Clamp((apx * abx + apy * aby) / len2, 0.0, 1.0) : 0.0;
        double dx = apx - t * abx, dy = apy - t * aby;
        return dx * dx + dy * dy;
    }
}
