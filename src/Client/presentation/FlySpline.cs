using System.Numerics;
using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// Moves <see cref="flyObject"/> along a centripetal Catmull–Rom spline through <see cref="targetPathPoints"/>, at
/// <see cref="speed"/> samples a second, and starts the trails and particle systems under its own object for the
/// flight (stopping them at the end). The first and last points only shape the ends. Repeated points are dropped
/// before sampling, so a doubled point cannot turn the path into NaN; fewer than four distinct points are refused
/// with a logged error and nothing flies.
/// <para>Call order (main thread): Fly → Update every frame until the samples run out.</para>
/// </summary>
[LuaExport]
public sealed class FlySpline : Behaviour
{
    /// <summary>Samples per spline segment.</summary>
    public int numberOfPoints = 10;

    /// <summary>0.5 is the centripetal parameterisation.</summary>
    public float alpha = 0.5f;

    public List<Vector2> targetPathPoints = [];

    public Transform? flyObject;

    /// <summary>Samples per second.</summary>
    public float speed = 30f;

    [NonSerialized] private List<Vector2> flyPathPoints = [];
    [NonSerialized] private float progress;
    [NonSerialized] private bool moveEnd = true;

    internal IReadOnlyList<Vector2> FlyPathPoints => flyPathPoints;

    internal bool IsFlying => !moveEnd;

    public void Fly(List<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        targetPathPoints = points;
        moveEnd = true;
        var distinct = WithoutRepeats(points);
        if (distinct.Count < 4)
        {
            Log.Error("FlySpline '{0}': a flight needs at least four distinct points, got {1}; nothing flies.", Name, distinct.Count);
            flyPathPoints.Clear();
            return;
        }
        if (numberOfPoints < 1)
        {
            Log.Error("FlySpline '{0}': numberOfPoints is {1}; it must be at least 1, nothing flies.", Name, numberOfPoints);
            flyPathPoints.Clear();
            return;
        }
        if (flyObject is null)
        {
            Log.Error("FlySpline '{0}': it has no flyObject; nothing flies.", Name);
            return;
        }
        Sample(distinct, numberOfPoints, alpha, flyPathPoints);
        progress = 0f;
        moveEnd = false;
        Place(flyPathPoints[0]);
        foreach (var trail in GetComponentsInChildren<TrailRenderer>(true))
        {
            trail.Clear();
            trail.emitting = true;
        }
        foreach (var particles in GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.Clear();
            particles.Play();
        }
    }

    /// <summary>
    /// The samples of the spline through <paramref name="points"/>: <paramref name="perSegment"/> from each inner
    /// point up to (not including) the next, by the Barry–Goldman construction.
    /// </summary>
    internal static void Sample(IReadOnlyList<Vector2> points, int perSegment, float alpha, List<Vector2> into)
    {
        into.Clear();
        for (var w = 0; w + 3 < points.Count; w++)
        {
            Vector2 p0 = points[w], p1 = points[w + 1], p2 = points[w + 2], p3 = points[w + 3];
            var t0 = 0f;
            var t1 = t0 + MathF.Pow(Vector2.Distance(p0, p1), alpha);
            var t2 = t1 + MathF.Pow(Vector2.Distance(p1, p2), alpha);
            var t3 = t2 + MathF.Pow(Vector2.Distance(p2, p3), alpha);
            var step = (t2 - t1) / perSegment;
            // Counted steps: adding the step up to t2 can give one sample too many or too few.
            for (var k = 0; k < perSegment; k++)
            {
                var t = t1 + step * k;
                var a1 = ((t1 - t) * p0 + (t - t0) * p1) / (t1 - t0);
                var a2 = ((t2 - t) * p1 + (t - t1) * p2) / (t2 - t1);
                var a3 = ((t3 - t) * p2 + (t - t2) * p3) / (t3 - t2);
                var b1 = ((t2 - t) * a1 + (t - t0) * a2) / (t2 - t0);
                var b2 = ((t3 - t) * a2 + (t - t1) * a3) / (t3 - t1);
                into.Add(((t2 - t) * b1 + (t - t1) * b2) / (t2 - t1));
            }
        }
    }

    private static List<Vector2> WithoutRepeats(List<Vector2> points)
    {
        var result = new List<Vector2>(points.Count);
        foreach (var p in points)
        {
            if (result.Count == 0 || result[^1] != p)
                result.Add(p);
        }
        return result;
    }

    protected override void Update()
    {
        if (moveEnd)
            return;
        progress += Time.deltaTime * speed;
        var count = flyPathPoints.Count;
        if (count == 0)
            return;
        var i = (int)MathF.Floor(progress);
        var j = (int)MathF.Ceiling(progress);
        if (i < count - 1)
        {
            Place(Vector2.Lerp(flyPathPoints[i], flyPathPoints[j], progress - i));
            return;
        }
        moveEnd = true;
        foreach (var trail in GetComponentsInChildren<TrailRenderer>(true))
            trail.emitting = false;
        foreach (var particles in GetComponentsInChildren<ParticleSystem>(true))
            particles.Stop();
    }

    private void Place(Vector2 point)
    {
        if (flyObject is null || flyObject.IsDestroyed)
            return;
        flyObject.position = new Vector3(point, flyObject.position.Z);
    }
}
