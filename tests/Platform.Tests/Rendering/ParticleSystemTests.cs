/*
 * Runs particle systems on the headless host and checks emission counts, seeds, shapes, changes
 * over lifetime, simulation space, error handling and sorting. Emitter builds a system while its
 * object is inactive, lets the test adjust it, and then activates it. Frames are then stepped, and
 * the results are read from the system's particles or, through Commands, from the draw list. Tests
 * that look at draw commands must call WithCamera first. A particle emitted in a frame ends that
 * frame at age 0, and many of the expected numbers depend on this.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;
using Platform.Tests.Services;

namespace Platform.Tests.Rendering;

/// <summary>Particle systems on the headless host: quarter-second frames, fixed seeds, counts and quads read back.</summary>
public sealed class ParticleSystemTests
{
    /// <summary>
    /// A quarter is exact in binary floating point, so sums of frames hit burst times and lifetimes
    /// such as 0.5 without rounding.
    /// </summary>
    private const float Step = 0.25f;
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The object stays inactive until setup has run, because a system set to play on awake would
    /// otherwise start with the wrong settings. The defaults emit nothing, give no speed and let
    /// particles live 10 seconds, so a test sees only what it switches on. Setup runs after the
    /// defaults and can replace them, the seed included.
    /// </summary>
    private static ParticleSystem Emitter(string name, Action<ParticleSystem>? setup = null, bool play = true)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        var ps = o.AddComponent<ParticleSystem>();
        o.AddComponent<ParticleSystemRenderer>();
        ps.useAutoRandomSeed = false;
        ps.randomSeed = 7;
        ps.main.startLifetime = 10f;
        ps.main.startSpeed = 0f;
        ps.main.playOnAwake = play;
        ps.emission.rateOverTime = 0f;
        setup?.Invoke(ps);
        o.SetActive(true);
        return ps;
    }

    /// <summary>
    /// The view reaches 100 units up and down from the origin, so the small quads and the offsets
    /// of 20 units used here stay well inside it.
    /// </summary>
    private static void WithCamera()
    {
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.orthographicSize = 100f;
    }

    /// <summary>
    /// Runs the shared host forward, so other emitters in the scene advance by the same frames.
    /// </summary>
    private int[] CountsOver(ParticleSystem ps, int frames)
    {
        var counts = new int[frames];
        for (var i = 0; i < frames; i++)
        {
            _host.RunFrame(Step);
            counts[i] = ps.particleCount;
        }
        return counts;
    }

    /// <summary>
    /// A rate of 10 gives 2.5 particles a frame, and the fraction is carried over: 2.5, 5, 7.5
    /// become 2, 5, 7. With a lifetime of 0.5 the first two die in the third frame, so 7 - 2 = 5
    /// remain. A burst belongs to the frame that starts at its time: one at 0.5 shows in the third
    /// frame, which runs from 0.5 to 0.75. The repeated burst fires 5 particles three times, 0.25
    /// apart.
    /// </summary>
    public static TheoryData<string, float, float, ParticleBurst[], int[]> Emissions => new()
    {
        // name, rate per second, lifetime, bursts, particle count after each quarter-second frame
        { "rate", 10f, 10f, [], [2, 5, 7, 10, 12, 15] },
        { "rate with short lives", 10f, 0.5f, [], [2, 5, 5, 5, 5, 5] },
        { "one burst", 0f, 10f, [new ParticleBurst(0.5f, 30)], [0, 0, 30, 30, 30, 30] },
        { "burst at the start", 0f, 10f, [new ParticleBurst(0f, 4)], [4, 4, 4, 4, 4, 4] },
        { "repeated burst", 0f, 10f, [new ParticleBurst(0f, 5, 3, 0.25f)], [5, 10, 15, 15, 15, 15] },
        { "rate and burst", 4f, 10f, [new ParticleBurst(0.25f, 3)], [1, 5, 6, 7, 8, 9] },
    };

    [Theory]
    [MemberData(nameof(Emissions))]
    public void Counts_follow_the_rate_the_bursts_and_the_lifetime(string name, float rate, float lifetime, ParticleBurst[] bursts, int[] expected)
    {
        var ps = Emitter(name, p =>
        {
            p.emission.rateOverTime = rate;
            p.emission.bursts = bursts;
            p.main.startLifetime = lifetime;
        });

        Assert.Equal(expected, CountsOver(ps, expected.Length));
    }

    [Fact]
    public void Tenth_of_a_second_frames_emit_the_rate_across_cycle_ends()
    {
        // A tenth does not add up exactly in floats; the cycle still runs on and wraps.
        var ps = Emitter("tenths", p =>
        {
            p.main.duration = 1f;
            p.emission.rateOverTime = 10f;
        });

        // 35 frames of a tenth are 3.5 seconds, or three and a half cycles. At 10 per second that
        // makes 35 particles, none of them old enough to die, and a cycle time near 0.5. The
        // ranges leave room for one particle lost to rounding.
        _host.RunFrames(35, 0.1f);

        Assert.InRange(ps.particleCount, 34, 35);
        Assert.InRange(ps.time, 0.45f, 0.55f);
    }

    [Fact]
    public void A_looping_cycle_bursts_again_and_one_that_does_not_loop_stops_playing_once_its_particles_die()
    {
        var looping = Emitter("looping", p =>
        {
            p.main.duration = 1f;
            p.main.startLifetime = 0.6f;
            p.emission.bursts = [new ParticleBurst(0f, 2)];
        });
        var once = Emitter("once", p =>
        {
            p.main.duration = 1f;
            p.main.loop = false;
            p.main.startLifetime = 0.6f;
            p.emission.bursts = [new ParticleBurst(0f, 2)];
        });

        // The burst has ages 0, 0.25 and 0.5 in the first three frames and would reach 0.75 in the
        // fourth, past its lifetime of 0.6. The looping cycle of four frames then starts over.
        // Both emitters share the host, so "once" has also run eight frames when it is checked
        // below.
        Assert.Equal([2, 2, 2, 0, 2, 2, 2, 0], CountsOver(looping, 8));
        Assert.True(looping.isPlaying);
        Assert.False(once.isEmitting);
        Assert.False(once.isPlaying);
        Assert.True(once.isStopped);
    }

    [Fact]
    public void Stop_lets_the_particles_live_out_Clear_removes_them_and_Play_starts_the_same_seed_again()
    {
        var ps = Emitter("sparks", p =>
        {
            // The speed is drawn at random between 5 and 50, so equal positions in the second run
            // mean that the same random numbers were drawn again.
            p.main.startSpeed = new MinMaxCurve(5f, 50f);
            p.shape.shapeType = ParticleSystemShapeType.Point;
            p.emission.rateOverTime = 8f;
        });
        _host.RunFrames(4, Step);
        var first = ps.Particles.ToArray().Select(p => p.position).ToArray();

        ps.Stop();
        _host.RunFrames(2, Step);
        Assert.False(ps.isPlaying);
        // Two frames after Stop the particles are still there, since they live 10 seconds. The
        // system already counts as not playing, and no new particles have joined.
        Assert.Equal(first.Length, ps.particleCount);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);

        // Clear has emptied the system before this, so the second run starts from nothing, as the
        // first did.
        ps.Play();
        _host.RunFrames(4, Step);
        Assert.Equal(first, ps.Particles.ToArray().Select(p => p.position));
    }

    [Fact]
    public void Another_seed_gives_other_particles_and_the_engine_seed_repeats_an_automatic_one()
    {
        // Each run creates a host of its own, so nothing from the run before is left in the scene.
        // The sizes are drawn between 1 and 9 and serve as a fingerprint of the seed: 20 per
        // second over 0.75 seconds gives 15 of them.
        float[] Run(Action<ParticleSystem> seed)
        {
            var host = new HeadlessHost();
            var ps = Emitter("seeded", p =>
            {
                p.main.startSize = new MinMaxCurve(1f, 9f);
                p.emission.rateOverTime = 20f;
                seed(p);
            });
            host.RunFrames(3, Step);
            return ps.Particles.ToArray().Select(p => p.size).ToArray();
        }

        Assert.NotEqual(Run(p => p.randomSeed = 7), Run(p => p.randomSeed = 8));
        Assert.Equal(Run(p => p.randomSeed = 8), Run(p => p.randomSeed = 8));
        // The engine's generator is put into the same state before each activation, so the seed
        // that the system picks by itself comes out the same twice.
        Assert.Equal(Run(p => { EngineRandom.InitState(3); p.useAutoRandomSeed = true; }), Run(p => { EngineRandom.InitState(3); p.useAutoRandomSeed = true; }));
    }

    /// <summary>
    /// Takes the values from the enum itself, so a shape added later is tested without a change
    /// here and lands in the default case below.
    /// </summary>
    public static TheoryData<ParticleSystemShapeType> Shapes => [.. Enum.GetValues<ParticleSystemShapeType>()];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_places_and_aims_particles_inside_its_bounds(ParticleSystemShapeType shape)
    {
        var ps = Emitter(shape.ToString(), p =>
        {
            p.shape.shapeType = shape;
            p.shape.radius = 3f;
            p.shape.angle = 30f;
            p.shape.boxSize = new Vector2(4f, 2f);
            p.main.startSpeed = 1f;
            p.emission.bursts = [new ParticleBurst(0f, 200)];
        });
        ps.Emit(0);
        _host.RunFrame(Step);

        // The burst particles are at age 0 after this one frame and have not moved yet. Their
        // position is therefore the point where the shape placed them, and a point emitter gives
        // exactly zero despite its speed of 1.
        foreach (var p in ps.Particles)
        {
            // Speed 1 for one frame a quarter second long: where it started is a quarter of the velocity back.
            var start = p.position;
            var v = p.velocity;
            Assert.Equal(1f, v.Length(), 3);
            Assert.Equal(0f, start.Z);
            // For a vector of length 1 the cosine of its angle to the up axis is its y. Rounding
            // can push y slightly above 1, where Acos would return NaN, hence the clamp.
            var angleFromUp = MathF.Acos(Math.Clamp(v.Y, -1f, 1f)) * 180f / MathF.PI;
            switch (shape)
            {
                case ParticleSystemShapeType.Point:
                    Assert.Equal(Vector3.Zero, start);
                    break;
                case ParticleSystemShapeType.Circle:
                    Assert.True(start.Length() <= 3.0001f, $"{start} is outside the circle");
                    break;
                case ParticleSystemShapeType.Cone:
                    // A cone starts its particles on a flat line of half width 3 at y = 0 and aims
                    // them at most 30 degrees away from up. The 0.01 allows for rounding in the
                    // angle.
                    Assert.True(angleFromUp <= 30.01f && Math.Abs(start.X) <= 3f && start.Y == 0f, $"{start} {v}");
                    break;
                case ParticleSystemShapeType.Box:
                    // A box of 4 × 2 around the origin reaches 2 to each side and 1 up and down.
                    Assert.True(Math.Abs(start.X) <= 2f && Math.Abs(start.Y) <= 1f && v == Vector3.UnitY, $"{start} {v}");
                    break;
                default:
                    Assert.True(Math.Abs(start.X) <= 3f && start.Y == 0f && v == Vector3.UnitY, $"{start} {v}");
                    break;
            }
        }
    }

    /// <summary>
    /// The age is one frame behind the frames run: (frames - 1) × 0.25. Blue equals the age, and
    /// the width is 10 × (1 - age), so age 0.25 gives 7.5.
    /// </summary>
    public static TheoryData<int, float, float, float> LifetimeStages => new()
    {
        // frames run, age of the particle, expected red-to-blue blend (blue channel), expected quad width
        { 1, 0f, 0f, 10f },
        { 2, 0.25f, 0.25f, 7.5f },
        { 3, 0.5f, 0.5f, 5f },
        { 4, 0.75f, 0.75f, 2.5f },
    };

    [Theory]
    [MemberData(nameof(LifetimeStages))]
    public void Colour_and_size_over_lifetime_at_chosen_ages(int frames, float age, float blue, float width)
    {
        WithCamera();
        var fade = new Gradient();
        // Over a lifetime of 1 the colour goes from red to blue while alpha goes from 1 to 0, so
        // the age can be read straight from the colour bytes.
        fade.SetKeys([new GradientColorKey(Color.red, 0f), new GradientColorKey(Color.blue, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        var ps = Emitter("fading", p =>
        {
            p.main.startLifetime = 1f;
            p.main.startSize = 10f;
            p.emission.bursts = [new ParticleBurst(0f, 1)];
            p.colorOverLifetime.enabled = true;
            p.colorOverLifetime.color = new MinMaxGradient(fade);
            p.sizeOverLifetime.enabled = true;
            p.sizeOverLifetime.size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        });

        _host.RunFrames(frames, Step);

        Assert.Equal(age, ps.Particles[0].age, 4);
        var quad = Commands(ps).Single().Vertices;
        Assert.Equal(6, quad.Length);
        // Vertices 0 and 2 are opposite corners, so their distance in x is the width of the quad.
        Assert.Equal(width, quad[2].position.X - quad[0].position.X, 3);
        // Colours are stored as bytes, so one step either way is allowed: 0.25 × 255 = 63.75
        // accepts 63 to 65.
        Assert.InRange(quad[0].color.b, (int)Math.Round(blue * 255) - 1, (int)Math.Round(blue * 255) + 1);
        Assert.InRange(quad[0].color.a, (int)Math.Round((1f - age) * 255) - 1, (int)Math.Round((1f - age) * 255) + 1);
    }

    [Fact]
    public void A_texture_sheet_picks_the_frame_of_the_age_top_row_first()
    {
        WithCamera();
        var ps = Emitter("sheet", p =>
        {
            p.main.startLifetime = 1f;
            p.emission.bursts = [new ParticleBurst(0f, 1)];
            p.textureSheetAnimation.enabled = true;
            p.textureSheetAnimation.numTilesX = 2;
            p.textureSheetAnimation.numTilesY = 2;
            // The sheet needs a texture on the renderer; without one the system logs an error and
            // draws nothing.
            p.GetComponent<ParticleSystemRenderer>()!.texture = new Texture2D(4, 4) { Name = "sparks" };
        });
        var seen = new List<Vector4>();
        for (var i = 0; i < 4; i++)
        {
            _host.RunFrame(Step);
            var q = Commands(ps).Single().Vertices;
            // Packs the texture coordinates of two opposite corners into one vector: the lower
            // left in x and y, the upper right in z and w.
            seen.Add(new Vector4(q[0].uv0.X, q[0].uv0.Y, q[2].uv0.X, q[2].uv0.Y));
        }

        // Ages 0, 0.25, 0.5 and 0.75 pick tiles 0 to 3. Since v grows upwards, the top row is the
        // half from 0.5 to 1, and it comes first.
        Assert.Equal([new(0f, 0.5f, 0.5f, 1f), new(0.5f, 0.5f, 1f, 1f), new(0f, 0f, 0.5f, 0.5f), new(0.5f, 0f, 1f, 0.5f)], seen);
    }

    [Fact]
    public void Gravity_pulls_and_the_speed_limit_holds_the_fall()
    {
        var ps = Emitter("falling", p =>
        {
            p.main.gravityModifier = 4f;
            p.emission.bursts = [new ParticleBurst(0f, 1)];
            p.limitVelocityOverLifetime.enabled = true;
            p.limitVelocityOverLifetime.limit = 5f;
        });

        // The particle starts at rest and is at age 0 after the first frame, so it falls for four
        // frames, one second in all. At the limit of 5 that is no more than 5 units, and the check
        // for more than 4 leaves room for the way the limit is reached.
        _host.RunFrames(5, Step);

        Assert.Equal(new Vector3(0f, -5f, 0f), ps.Particles[0].velocity);
        Assert.True(ps.Particles[0].position.Y < -4f, $"{ps.Particles[0].position}");
    }

    [Fact]
    public void Local_particles_move_with_the_emitter_and_world_particles_stay_behind()
    {
        WithCamera();
        var local = Emitter("local", p =>
        {
            p.emission.bursts = [new ParticleBurst(0f, 1)];
            p.shape.shapeType = ParticleSystemShapeType.Point;
        });
        var world = Emitter("world", p =>
        {
            p.emission.bursts = [new ParticleBurst(0f, 1)];
            p.shape.shapeType = ParticleSystemShapeType.Point;
            p.main.simulationSpace = ParticleSystemSimulationSpace.World;
        });
        // Both particles have to be emitted while the emitters are still at the origin; only then
        // does the move tell the two spaces apart.
        _host.RunFrame(Step);

        local.transform.position = new Vector3(20f, 0f, 0f);
        world.transform.position = new Vector3(20f, 0f, 0f);
        _host.RunFrame(Step);

        // Vertices are relative to the emitter's transform. The local particle therefore stays at
        // 0, while the world particle, left at the origin, lies 20 units behind the moved emitter.
        Assert.Equal(0f, Centre(Commands(local).Single()).X, 3);
        Assert.Equal(-20f, Centre(Commands(world).Single()).X, 3);
    }

    /// <summary>
    /// The last column is the middle part of the logged message. For a range such as -1 to 2 the
    /// lowest value it can take is reported, so one bad end is enough to refuse it.
    /// </summary>
    public static TheoryData<string, Action<ParticleSystem>, string> BadSettings => new()
    {
        { "negative rate", p => p.emission.rateOverTime = -3f, "emission.rateOverTime can be -3; it cannot be negative" },
        { "negative lifetime", p => p.main.startLifetime = new MinMaxCurve(-1f, 2f), "main.startLifetime can be -1; it cannot be negative" },
        { "negative delay", p => p.main.startDelay = -0.5f, "main.startDelay is -0.5; it cannot be negative" },
        { "empty curve", p => p.sizeOverLifetime.size = new MinMaxCurve(1f, new AnimationCurve()), "sizeOverLifetime.size: the curve has no keys" },
        { "sheet without texture", p => p.textureSheetAnimation.enabled = true, "textureSheetAnimation is on but the renderer has no texture" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Bad_settings_are_logged_by_name_that_emitter_draws_nothing_and_the_frame_goes_on(string name, Action<ParticleSystem> spoil, string problem)
    {
        WithCamera();
        using var log = new LogRecorder("Particle system");
        // The good emitter shares the scene and the frames with the bad one, to show that an error
        // in one system does not stop the other from drawing.
        var good = Emitter("good", p => p.emission.bursts = [new ParticleBurst(0f, 3)]);
        var bad = Emitter(name, p =>
        {
            p.emission.bursts = [new ParticleBurst(0f, 3)];
            spoil(p);
        });

        _host.RunFrames(2, Step);

        // The row's name is also the name of the emitter, which is how the message tells which
        // object is at fault.
        Assert.Contains(log.Messages, m => m.Type == LogType.Error && m.Message == $"Particle system '{name}': {problem}; nothing is drawn.");
        Assert.Empty(Commands(bad));
        Assert.Single(Commands(good));
        Assert.Equal(0, bad.particleCount);
    }

    [Fact]
    public void A_texture_destroyed_under_a_renderer_is_logged_once_and_the_emitter_draws_nothing()
    {
        WithCamera();
        using var log = new LogRecorder("is missing");
        var ps = Emitter("lost texture", p => p.emission.bursts = [new ParticleBurst(0f, 3)]);
        var texture = new Texture2D(2, 2) { Name = "spark.png" };
        ps.GetComponent<ParticleSystemRenderer>()!.texture = texture;
        // Draws once with the texture in place, so the empty result later is due to the texture's
        // destruction.
        _host.RunFrame(Step);
        Assert.Single(Commands(ps));

        EngineObject.DestroyImmediate(texture);
        // Three frames run without the texture, yet only one message is expected, so the error is
        // not repeated in each frame.
        _host.RunFrames(3, Step);

        Assert.Empty(Commands(ps));
        Assert.Equal("ParticleSystemRenderer 'lost texture': its texture 'spark.png' is missing; nothing is drawn.", Assert.Single(log.Messages).Message);
    }

    [Fact]
    public void Ten_emitters_of_two_thousand_particles_draw_as_ten_meshes_sorted_by_their_order()
    {
        WithCamera();
        var emitters = Enumerable.Range(0, 10).Select(i => Emitter("e" + i, p =>
        {
            p.emission.bursts = [new ParticleBurst(0f, 200)];
            // The orders run from 10 for "e0" down to 1 for "e9", so the expected drawing order is
            // the reverse of the creation order.
            p.GetComponent<ParticleSystemRenderer>()!.sortingOrder = 10 - i;
        })).ToArray();

        _host.RunFrame(Step);

        var meshes = RenderSystem.LastDrawList.Commands.ToArray().Where(c => c.owner is ParticleSystemRenderer).ToArray();
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "e" + (9 - i)), meshes.Select(c => c.owner!.Name));
        // Each emitter puts its 200 particles into one command: 200 quads of 6 vertices make 1200.
        Assert.All(meshes, c => Assert.Equal(1200, c.vertexCount));
        Assert.Equal(2000, emitters.Sum(e => e.particleCount));
    }

    /// <summary>
    /// Compares owners by reference, so emitters with equal names are not mixed up. The result is
    /// empty when the emitter has drawn nothing.
    /// </summary>
    private static DrawCommand[] Commands(ParticleSystem ps) =>
        RenderSystem.LastDrawList.Commands.ToArray().Where(c => ReferenceEquals(c.owner, ps.GetComponent<ParticleSystemRenderer>())).ToArray();

    /// <summary>
    /// The two triangles of a quad share a diagonal, so two opposite corners are counted twice.
    /// They balance each other, and the mean is still the centre.
    /// </summary>
    private static Vector3 Centre(DrawCommand c)
    {
        var sum = Vector3.Zero;
        foreach (var v in c.Vertices)
            sum += v.position;
        return sum / c.vertexCount;
    }
}
