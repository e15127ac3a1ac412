/*
 * Compares Overlap2D with NetTopologySuite on 10,000 random cases per test, polygon against
 * polygon and circle against polygon. RandomOutline makes each shape and ToPolygon turns the same
 * points into a reference polygon, so both sides judge equal input. The random seeds are fixed, so
 * a pair number in the list of disagreements leads back to the same shapes on the next run.
 */
using System.Numerics;
using NetTopologySuite.Geometries;
using Platform.Physics2D;

namespace Platform.Tests.Physics2D;

/// <summary>The overlap tests agree with an independent geometry library on random outlines, concave ones included.</summary>
public sealed class OverlapReferenceTests
{
    private static readonly GeometryFactory s_factory = new();

    [Fact]
    public void Random_polygon_pairs_overlap_exactly_when_the_reference_says_they_intersect()
    {
        var random = new Random(20);
        var disagreements = new List<string>();
        for (var i = 0; i < 10_000; i++)
        {
            var a = RandomOutline(random);
            var b = RandomOutline(random);
            if (Overlap2D.Polygons(a, b) != ToPolygon(a).Intersects(ToPolygon(b)))
                disagreements.Add($"pair {i}");
        }
        Assert.Empty(disagreements);
    }

    [Fact]
    public void Random_circles_touch_a_polygon_exactly_when_the_reference_distance_is_within_the_radius()
    {
        var random = new Random(21);
        var disagreements = new List<string>();
        for (var i = 0; i < 10_000; i++)
        {
            var polygon = RandomOutline(random);
            var center = new Vector2(Next(random, -3, 3), Next(random, -3, 3));
            var radius = Next(random, 0.05, 1.5);
            // The distance is 0 for a point inside the polygon, so a circle wholly inside counts
            // as touching.
            var expected = ToPolygon(polygon).Distance(s_factory.CreatePoint(new Coordinate(center.X, center.Y))) <= radius;
            if (Overlap2D.CirclePolygon(center, radius, polygon) != expected)
                disagreements.Add($"pair {i}");
        }
        Assert.Empty(disagreements);
    }

    /// <summary>A star-shaped outline around a random centre: simple, and concave about half the time.</summary>
    internal static Vector2[] RandomOutline(Random random)
    {
        var center = new Vector2(Next(random, -2, 2), Next(random, -2, 2));
        var count = random.Next(3, 9);
        var angles = Enumerable.Range(0, count).Select(_ => random.NextDouble() * Math.Tau).Order().ToArray();
        // Angles too close make a sliver the reference and the test may round differently; spread them.
        for (var k = 0; k < count; k++)
            angles[k] = (angles[k] + k * Math.Tau / count) / 2;
        // Each corner gets its own distance, 0.2 to 1.5, which is what makes dents. The averaged
        // angles stay at least half an even step apart, 22.5 degrees for 8 corners.
        return [.. angles.Select(t => center + Next(random, 0.2, 1.5) * new Vector2((float)Math.Cos(t), (float)Math.Sin(t)))];
    }

    /// <summary>
    /// The first point is repeated at the end because the library accepts only closed rings.
    /// </summary>
    internal static Polygon ToPolygon(Vector2[] points) =>
        s_factory.CreatePolygon([.. points.Select(p => new Coordinate(p.X, p.Y)), new Coordinate(points[0].X, points[0].Y)]);

    private static float Next(Random random, double min, double max) => (float)(min + random.NextDouble() * (max - min));
}
