/*
 * Tests Shake, which throws an object's local position about for a set time and then puts it back.
 * Started makes the object at Home with common settings, lets the test adjust them, runs one frame
 * and starts the shake. Offsets steps the shared ActionWorld frame by frame and records the
 * distance from Home. The random seed is fixed, so each run sees the same offsets.
 */
using System.Numerics;
using Client.Tests.actions;
using Client.Tests.update;
using Platform.Scene;
using Platform.Services;
using Vireo;

namespace Client.Tests.presentation;

[Collection(nameof(CipherSettingsCollection))]
public sealed class ShakeTests : IDisposable
{
    /// <summary>
    /// Non-zero on each axis, so a return to Home differs from a reset to the origin and a change
    /// of z would show.
    /// </summary>
    private static readonly Vector3 Home = new(100f, 50f, 3f);

    private readonly ActionWorld _world = new(withManager: false);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The callback runs after the defaults, so a test overrides only what it cares about.
    /// </summary>
    private Shake Started(Action<Shake> set)
    {
        EngineRandom.InitState(11);
        var obj = new SceneObject("screen");
        obj.transform.localPosition = Home;
        var shake = obj.AddComponent<Shake>();
        shake.ShakeDelta = 1f;
        shake.ShakeFPS = 100f;
        shake.ShakeTime = 10f;
        set(shake);
        _world.Frames(1, 0.02f);
        shake.StartShake();
        return shake;
    }

    // Offsets from home over many frames of the shake.
    private List<Vector3> Offsets(Shake shake, int frames = 200)
    {
        // 200 frames of 0.02 s make 4 s, inside the default ShakeTime of 10 s, so the samples are
        // all taken while shaking.
        var seen = new List<Vector3>();
        for (var i = 0; i < frames; i++)
        {
            _world.Frames(1, 0.02f);
            seen.Add(shake.transform.localPosition - Home);
        }
        return seen;
    }

    [Theory]
    [InlineData(Shake.EnumDirection.up_right, true, true, false)]
    [InlineData(Shake.EnumDirection.up, false, true, false)]
    [InlineData(Shake.EnumDirection.right, true, false, false)]
    [InlineData(Shake.EnumDirection.up_right, true, true, true)]
    public void Each_direction_moves_only_its_axes_within_the_level_and_backwards_only_when_not_forward(
        Shake.EnumDirection direction, bool movesX, bool movesY, bool backwards)
    {
        var shake = Started(s =>
        {
            s.Direction = direction;
            s.IsForward = !backwards;
        });

        var seen = Offsets(shake);

        Assert.Equal(movesX, seen.Any(o => o.X != 0f));
        Assert.Equal(movesY, seen.Any(o => o.Y != 0f));
        Assert.All(seen, o => Assert.True(Math.Abs(o.X) <= 10f && Math.Abs(o.Y) <= 10f && o.Z == 0f, $"{o}"));
        // Any negative offset counts as backwards, so a forward shake must have none in the whole
        // run.
        Assert.Equal(backwards, seen.Any(o => o.X < 0f || o.Y < 0f));
    }

    [Fact]
    public void A_new_offset_comes_only_once_a_frame_interval_has_passed()
    {
        var shake = Started(s => s.ShakeFPS = 10f);

        var seen = Offsets(shake, 30);

        // 0.02 s frames and 0.1 s between offsets: the position holds for at least five frames at a time.
        var changes = seen.Zip(seen.Skip(1)).Count(p => p.First != p.Second);
        // 30 frames last 0.6 s, which holds at most six intervals of 0.1 s; the lower bound shows
        // that the position does keep changing.
        Assert.InRange(changes, 3, 6);
    }

    [Fact]
    public void It_ends_after_its_time_back_home_and_StopShake_and_ReductionPos_restore_at_once()
    {
        var shake = Started(s => s.ShakeTime = 0.5f);
        // 0.2 s of the 0.5 s have passed here; the 20 frames further on bring it to 0.6 s, past
        // the end.
        _world.Frames(10, 0.02f);
        Assert.True(shake.isShake);
        Assert.NotEqual(Home, shake.transform.localPosition);

        _world.Frames(20, 0.02f);
        Assert.False(shake.isShake);
        Assert.Equal(Home, shake.transform.localPosition);

        shake.StartShake();
        _world.Frames(3, 0.02f);
        shake.StopShake();
        Assert.Equal((false, Home), (shake.isShake, shake.transform.localPosition));
        // No shake is running now, so this shows that ReductionPos restores Home by itself,
        // without a frame.
        shake.transform.localPosition = Vector3.Zero;
        shake.ReductionPos();
        Assert.Equal(Home, shake.transform.localPosition);
    }
}
