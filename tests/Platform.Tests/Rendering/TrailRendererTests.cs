/*
 * Drives trails frame by frame and checks which points they hold and which draw commands they
 * produce. Each test moves an object, runs a frame of fixed length on the headless host, then
 * reads the trail's points or the last draw list. Since each frame lasts a quarter second, a
 * point's age follows from the number of frames since it was laid. The tests cover the world and a
 * canvas, where a trail is drawn among its siblings.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;
using Platform.Tests.Services;
using Platform.Tests.UI;
using Platform.UI;

namespace Platform.Tests.Rendering;

/// <summary>Trails on the headless host with quarter-second frames: points, ageing, the ribbon and the UI pass.</summary>
public sealed class TrailRendererTests
{
    /// <summary>
    /// A quarter is exact in binary floating point, so ages add up without rounding and a point
    /// reaches exactly 1 after four frames.
    /// </summary>
    private const float Step = 0.25f;
    private readonly HeadlessHost _host = new();

    public TrailRendererTests()
    {
        new SceneObject("camera").AddComponent<Camera>().orthographicSize = 100f;
    }

    /// <summary>
    /// One second of life and one unit of spacing keep the expected points easy to count: a point
    /// lives for four frames.
    /// </summary>
    private static TrailRenderer Trail(string name = "trail")
    {
        var trail = new SceneObject(name).AddComponent<TrailRenderer>();
        trail.time = 1f;
        trail.minVertexDistance = 1f;
        return trail;
    }

    /// <summary>
    /// The object moves before the frame runs, so the first point is laid at the position after the
    /// first step, not at the starting place.
    /// </summary>
    private void MoveBy(TrailRenderer trail, Vector3 step, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            trail.transform.position += step;
            _host.RunFrame(Step);
        }
    }

    /// <summary>
    /// Picks the commands by owner reference, not by name, so other objects in the same frame do
    /// not count.
    /// </summary>
    private static DrawCommand[] Commands(Renderer r) =>
        RenderSystem.LastDrawList.Commands.ToArray().Where(c => ReferenceEquals(c.owner, r)).ToArray();

    [Fact]
    public void Points_are_laid_every_minimum_distance_and_drop_off_after_the_time()
    {
        var trail = Trail();

        MoveBy(trail, new Vector3(0.5f, 0f, 0f), 4);
        // The object stands at 0.5, 1, 1.5 and 2. The first position is laid, 1 is only 0.5 away,
        // 1.5 is a full unit away and is laid, and 2 is again too close.
        Assert.Equal([0.5f, 1.5f], Enumerable.Range(0, trail.positionCount).Select(i => trail.GetPosition(i).X));

        MoveBy(trail, Vector3.Zero, 2);
        // At 1.5 seconds the first point, laid at 0.25, is 1.25 old and gone; the second, laid at
        // 0.75, is 0.75 old and stays.
        Assert.Equal([1.5f], Enumerable.Range(0, trail.positionCount).Select(i => trail.GetPosition(i).X));
        // With emission off nothing can be laid in place of the last point, so the count must fall
        // to zero.
        trail.emitting = false;
        MoveBy(trail, Vector3.Zero, 2);
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void Not_emitting_lays_no_points_and_Clear_removes_them_all()
    {
        var trail = Trail();
        MoveBy(trail, new Vector3(2f, 0f, 0f), 3);
        Assert.Equal([2f, 4f, 6f], Enumerable.Range(0, trail.positionCount).Select(i => trail.GetPosition(i).X));

        trail.emitting = false;
        MoveBy(trail, new Vector3(2f, 0f, 0f), 2);
        // Emission stops new points but not ageing. The point at 2 was laid at 0.25 and is exactly
        // 1 second old at 1.25, which is already enough to drop it.
        Assert.Equal([4f, 6f], Enumerable.Range(0, trail.positionCount).Select(i => trail.GetPosition(i).X));
        trail.Clear();
        Assert.Equal(0, trail.positionCount);
        _host.RunFrame(Step);
        Assert.Empty(Commands(trail));
    }

    [Fact]
    public void The_ribbon_runs_through_the_points_to_the_object_with_width_and_colour_by_age()
    {
        var trail = Trail();
        // Curve and gradient run over age divided by lifetime: 0 is the newest end, 4 wide and
        // opaque white, and 1 the oldest, with no width and transparent red.
        trail.widthCurve = AnimationCurve.Linear(0f, 4f, 1f, 0f);
        var gradient = new Gradient();
        gradient.SetKeys([new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.red, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        trail.colorGradient = gradient;
        MoveBy(trail, new Vector3(2f, 0f, 0f), 3);

        var ribbon = Assert.Single(Commands(trail)).Vertices;

        // Three points along x, two quads; the oldest point is half a second old.
        Assert.Equal(12, ribbon.Length);
        // Vertices are relative to the object, now at x 6, so the point at 2 appears at -4. Its
        // age 0.5 gives width 2, half of it on each side; the next point, aged 0.25, has width 3
        // and so y 1.5.
        Assert.Equal(new Vector3(-4f, 1f, 0f), ribbon[0].position);
        Assert.Equal(new Vector3(-2f, 1.5f, 0f), ribbon[1].position);
        Assert.Equal(new Vector3(0f, 2f, 0f), ribbon[7].position);
        Assert.Equal(new Vector3(0f, -2f, 0f), ribbon[8].position);
        // Half the lifetime gives alpha 0.5, or 127.5, so either rounding is accepted.
        Assert.InRange(ribbon[0].color.a, 127, 128);
        Assert.Equal(255, (int)ribbon[7].color.a);
    }

    public static TheoryData<string, Action<TrailRenderer>, string> BadSettings => new()
    {
        { "negative time", t => t.time = -1f, "time is -1; it cannot be negative" },
        { "no width keys", t => t.widthCurve = new AnimationCurve(), "widthCurve has no keys" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Bad_settings_are_logged_by_name_and_nothing_is_drawn(string name, Action<TrailRenderer> spoil, string problem)
    {
        using var log = new LogRecorder("Trail renderer");
        var trail = Trail(name);
        var good = Trail("good");
        spoil(trail);

        MoveBy(trail, new Vector3(2f, 0f, 0f), 3);
        // The good trail stood still for three frames and holds one point at the origin. This jump
        // gives it a second one, enough for a ribbon.
        good.transform.position = new Vector3(5f, 0f, 0f);
        _host.RunFrame(Step);

        // The bad trail went through four frames, yet exactly one message is expected, so the
        // error must not repeat each frame.
        Assert.Equal($"Trail renderer '{name}': {problem}; nothing is drawn.", Assert.Single(log.Messages).Message);
        Assert.Equal(LogType.Error, log.Messages.Single().Type);
        Assert.Empty(Commands(trail));
        Assert.Single(Commands(good));
    }

    [Fact]
    public void On_a_canvas_particles_and_trails_draw_in_sibling_order_and_not_in_the_world()
    {
        var canvas = UiBuilder.Canvas("canvas");
        UiBuilder.Add<Image>(canvas, "below", Vector2.Zero, new Vector2(10, 10));
        var sparks = UiBuilder.Add<ParticleSystem>(canvas, "sparks", Vector2.Zero, new Vector2(10, 10));
        sparks.useAutoRandomSeed = false;
        // With no steady rate, the burst at time 0 is the sole source of particles, which fixes
        // their number at five.
        sparks.emission.rateOverTime = 0f;
        sparks.emission.bursts = [new ParticleBurst(0f, 5)];
        sparks.sceneObject.AddComponent<ParticleSystemRenderer>();
        sparks.sceneObject.AddComponent<UIRenderer>();
        UiBuilder.Add<Image>(canvas, "between", Vector2.Zero, new Vector2(10, 10));
        var trail = UiBuilder.Add<TrailRenderer>(canvas, "ribbon", Vector2.Zero, new Vector2(10, 10));
        trail.minVertexDistance = 1f;
        trail.sceneObject.AddComponent<UIRenderer>();
        UiBuilder.Add<Image>(canvas, "above", Vector2.Zero, new Vector2(10, 10));

        for (var i = 0; i < 3; i++)
        {
            trail.transform.position += new Vector3(20f, 0f, 0f);
            _host.RunFrame(Step);
        }

        var drawn = RenderSystem.LastDrawList.Commands.ToArray().Where(c => c.kind == DrawCommandKind.Mesh).ToArray();
        // Comparing the complete list proves both the order and that neither effect is drawn a
        // second time by its own renderer.
        Assert.Equal(["below", "sparks", "between", "ribbon", "above"], drawn.Select(c => c.owner!.Name));
        // Five particles with two triangles each give 5 * 6 = 30 vertices; the trail's three
        // points below give two quads, 12 vertices.
        Assert.Equal(30, drawn[1].vertexCount);
        Assert.IsType<UIRenderer>(drawn[1].owner);
        Assert.Equal(12, drawn[3].vertexCount);
    }
}
