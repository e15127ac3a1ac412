/*
 * Checks FlySpline in two stages: Sample, which turns points into evenly counted positions per
 * segment, and Fly, which moves an object along those positions. The first and last points shape
 * the curve but are not flown to, so n distinct points give n − 3 segments. Rig builds a coin with
 * a trail and particles that are off at first, so a test can see the flight switch them on and
 * off. Speed counts samples per second.
 */
using System.Numerics;
using Client.Tests.actions;
using Client.Tests.update;
using Platform.Rendering;
using Platform.Scene;
using Vireo;

namespace Client.Tests.presentation;

[Collection(nameof(CipherSettingsCollection))]
public sealed class FlySplineTests : IDisposable
{
    private readonly ActionWorld _world = new(withManager: false);

    public void Dispose() => _world.Dispose();

    private static readonly List<Vector2> Five = [new(0, 0), new(100, 0), new(200, 100), new(300, 0), new(400, 0)];

    private static (FlySpline Spline, SceneObject Coin, TrailRenderer Trail, ParticleSystem Sparkle) Rig()
    {
        var root = new SceneObject("spline");
        var spline = root.AddComponent<FlySpline>();
        // At ten samples a second, a 0.1 s frame advances the flight by one sample.
        spline.speed = 10f;
        var coin = new SceneObject("coin");
        coin.transform.SetParent(root.transform, false);
        // The path is two-dimensional; a z of 7 shows whether the flight preserves depth.
        coin.transform.position = new Vector3(0, 0, 7);
        spline.flyObject = coin.transform;
        var trail = coin.AddComponent<TrailRenderer>();
        trail.emitting = false;
        var sparkle = coin.AddComponent<ParticleSystem>();
        sparkle.main.playOnAwake = false;
        return (spline, coin, trail, sparkle);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(7)]
    [InlineData(1)]
    public void Five_points_sample_two_segments_from_the_second_point_up_to_the_fourth(int perSegment)
    {
        var samples = new List<Vector2>();

        FlySpline.Sample(Five, perSegment, 0.5f, samples);

        Assert.Equal(2 * perSegment, samples.Count);
        Near(new Vector2(100, 0), samples[0]);
        // Each segment starts on its own point: with 7 per segment, index 7 is the third point,
        // (200, 100).
        Near(new Vector2(200, 100), samples[perSegment]);
        // The fourth point at x = 300 is approached but not included.
        Assert.All(samples, s => Assert.True(s.X >= 99.999f && s.X < 300f && float.IsFinite(s.Y), $"{s}"));
        Assert.True(samples.Zip(samples.Skip(1)).All(pair => pair.Second.X > pair.First.X), "the samples run forwards");
    }

    [Fact]
    public void A_repeated_point_is_dropped_before_sampling_so_no_position_is_NaN()
    {
        var (spline, coin, _, _) = Rig();

        spline.Fly([new(0, 0), new(100, 0), new(100, 0), new(200, 100), new(300, 0), new(300, 0), new(400, 0)]);
        _world.Frames(8, 0.25f);

        // Seven points with two repeats shrink to the five of the other tests: two segments of ten
        // samples. Had the repeats stayed, there would be four segments and 40 samples.
        Assert.Equal(20, spline.FlyPathPoints.Count);
        Assert.All(spline.FlyPathPoints, s => Assert.True(float.IsFinite(s.X) && float.IsFinite(s.Y), $"{s}"));
        Assert.True(float.IsFinite(coin.transform.position.X));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Fewer_than_four_distinct_points_are_refused_with_a_logged_error(int count)
    {
        var (spline, coin, _, _) = Rig();
        // Repeats the last point, so a count of 3 passes four entries. The refusal must therefore
        // count distinct points, not the list's length.
        var points = Five.Take(count).Append(Five[count - 1]).ToList();

        spline.Fly(points);
        _world.Frames(3);

        Assert.False(spline.IsFlying);
        Assert.Contains(_world.Run.Logs, l => l.Contains($"FlySpline 'spline': a flight needs at least four distinct points, got {count}; nothing flies.", StringComparison.Ordinal));
        Assert.Equal(new Vector3(0, 0, 7), coin.transform.position);
    }

    [Fact]
    public void A_flight_moves_along_the_samples_keeping_z_and_starts_then_stops_the_effects_under_it()
    {
        var (spline, coin, trail, sparkle) = Rig();

        spline.Fly(Five);
        // Fly puts the object on the first sample itself, before a frame runs.
        Near(new Vector2(100, 0), new Vector2(coin.transform.position.X, coin.transform.position.Y));
        Assert.Equal(7f, coin.transform.position.Z);
        Assert.True(trail.emitting);
        Assert.True(sparkle.isPlaying);

        _world.Frames(1, 0.125f);
        var samples = spline.FlyPathPoints;
        // 0.125 s at ten samples a second is progress 1.25: a quarter of the way from sample 1 to
        // sample 2.
        var halfway = Vector2.Lerp(samples[1], samples[2], 0.25f);
        Near(halfway, new Vector2(coin.transform.position.X, coin.transform.position.Y));
        Assert.Equal(7f, coin.transform.position.Z);

        // 20 samples at ten a second: progress 18.25 is the last frame that moves it; 19.25 ends the flight and
        // leaves the object where that frame put it.
        _world.Frames(20, 0.1f);
        Assert.False(spline.IsFlying);
        Assert.False(trail.emitting);
        Assert.False(sparkle.isPlaying);
        Near(Vector2.Lerp(samples[18], samples[19], 0.25f), new Vector2(coin.transform.position.X, coin.transform.position.Y));
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
