/*
 * Times the physics overlap pass on a small wheel scene, and the polygon test by itself against a
 * reference library. Setup builds both inputs: the scene, of which only the wheel's transform is
 * kept, and random outlines stored in two forms. WheelOverlapPass turns the wheel and runs one
 * pass, while the two pair benchmarks walk the same indices and return their hit counts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using NetTopologySuite.Geometries;
using Platform.Hosting;
using Platform.Physics2D;
using Platform.Scene;

namespace Platform.Benchmarks.Physics2D;

/// <summary>
/// The overlap pass of one wheel frame: 24 peg circles on a turning body and a pointer box, as the prize wheel
/// has them. Beside it, polygon pair tests against NetTopologySuite's Intersects on the same 10,000 random
/// pairs; the setup fails unless both give the same answer for every pair.
/// </summary>
[MemoryDiagnoser]
public class OverlapBenchmarks
{
    private const int Pegs = 24;
    private const int Pairs = 10_000;

    private Transform _wheel = null!;
    private float _angle;
    /// <summary>
    /// Index i means the same pair in all four arrays: _a with _b for the overlap test, _ntsA with
    /// _ntsB for the reference.
    /// </summary>
    private readonly Vector2[][] _a = new Vector2[Pairs][];
    private readonly Vector2[][] _b = new Vector2[Pairs][];
    private readonly Polygon[] _ntsA = new Polygon[Pairs];
    private readonly Polygon[] _ntsB = new Polygon[Pairs];

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost();
        var wheel = new SceneObject("Wheel");
        wheel.AddComponent<Rigidbody2D>();
        for (var i = 0; i < Pegs; i++)
        {
            var peg = new SceneObject("Peg" + i);
            peg.transform.SetParent(wheel.transform, false);
            // Pegs sit 15 degrees apart on a circle of radius 200. Peg 6 has a quarter turn, so it
            // starts at about (0, 200), the pointer's own position.
            var a = i * MathF.Tau / Pegs;
            peg.transform.localPosition = new Vector3(200f * MathF.Cos(a), 200f * MathF.Sin(a), 0f);
            var c = peg.AddComponent<CircleCollider2D>();
            c.radius = 8f;
            c.isTrigger = true;
        }
        var pointer = new SceneObject("Pointer");
        pointer.transform.localPosition = new Vector3(0f, 200f, 0f);
        pointer.AddComponent<BoxCollider2D>().size = new Vector2(10f, 22f);
        _wheel = wheel.transform;

        var random = new Random(3);
        var factory = new GeometryFactory();
        for (var i = 0; i < Pairs; i++)
        {
            (_a[i], _b[i]) = (Outline(random), Outline(random));
            (_ntsA[i], _ntsB[i]) = (ToPolygon(factory, _a[i]), ToPolygon(factory, _b[i]));
            if (Overlap2D.Polygons(_a[i], _b[i]) != _ntsA[i].Intersects(_ntsB[i]))
                throw new InvalidOperationException($"pair {i}: the overlap test and the reference disagree");
        }
    }

    [Benchmark]
    public void WheelOverlapPass()
    {
        // Each call turns the wheel 6 degrees, so every pass sees moved pegs. Five calls make 30
        // degrees, two peg spacings, after which the peg layout under the pointer repeats.
        _angle = (_angle + 6f) % 360f;
        _wheel.localEulerAngles = new Vector3(0f, 0f, _angle);
        Physics2DWorld.RunPass();
    }

    [Benchmark(OperationsPerInvoke = Pairs, Baseline = true)]
    public int PolygonPairs()
    {
        var hits = 0;
        for (var i = 0; i < Pairs; i++)
            hits += Overlap2D.Polygons(_a[i], _b[i]) ? 1 : 0;
        return hits;
    }

    [Benchmark(OperationsPerInvoke = Pairs)]
    public int NetTopologySuitePairs()
    {
        var hits = 0;
        for (var i = 0; i < Pairs; i++)
            hits += _ntsA[i].Intersects(_ntsB[i]) ? 1 : 0;
        return hits;
    }

    private static Vector2[] Outline(Random random)
    {
        var center = new Vector2((float)(random.NextDouble() * 4 - 2), (float)(random.NextDouble() * 4 - 2));
        var count = random.Next(3, 9);
        // Averaging the sorted random angles with evenly spaced ones keeps corners in increasing
        // order and at least half an even step apart. With 4 corners, draws of 0.1, 0.2, 0.3 and
        // 0.4 become about 0.05, 0.89, 1.72 and 2.56.
        var angles = Enumerable.Range(0, count).Select(_ => random.NextDouble() * Math.Tau).Order().ToArray();
        for (var k = 0; k < count; k++)
            angles[k] = (angles[k] + k * Math.Tau / count) / 2;
        // Each corner draws its own radius from 0.2 up to 1.5, so an outline can be concave.
        return [.. angles.Select(t => center + (float)(0.2 + random.NextDouble() * 1.3) * new Vector2((float)Math.Cos(t), (float)Math.Sin(t)))];
    }

    /// <summary>
    /// The library needs a closed ring, so the first point is repeated at the end: a triangle
    /// becomes four coordinates.
    /// </summary>
    private static Polygon ToPolygon(GeometryFactory factory, Vector2[] points) =>
        factory.CreatePolygon([.. points.Select(p => new Coordinate(p.X, p.Y)), new Coordinate(points[0].X, points[0].Y)]);
}
