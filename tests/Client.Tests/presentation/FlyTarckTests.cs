/*
 * Checks FlyTarck, which sends an object along a curve with one control point and may hide it
 * afterwards. ControlFor is tested alone with a fixed random draw; the other tests call the static
 * Fly and step the ActionWorld. Fly attaches the component and shows the object at the start,
 * frames move it, the end callback runs, and then a wait time hides the object and removes the
 * component, unless the wait is KEEP. A new flight on the same object replaces a pending hide.
 */
using System.Numerics;
using Client.Tests.actions;
using Client.Tests.update;
using Platform.Scene;
using Vireo;

namespace Client.Tests.presentation;

[Collection(nameof(CipherSettingsCollection))]
public sealed class FlyTarckTests : IDisposable
{
    private readonly ActionWorld _world = new(withManager: false);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// offset1 is the fraction of the way from start to end, and offset2 the sideways distance as a
    /// fraction of the length. From (10, 20) to (110, 20) with 0.25 and 1, x is 10 + 25 = 35 and y
    /// is 20 + 100 = 120. On slanted lines dir 1 adds the perpendicular (−dy, dx): (50, 50) + 0.5 ×
    /// (−100, 100) = (0, 100). Upright lines differ, since there dir 1 means right. A dir of 0 lets
    /// the draw choose, with values below 0.5 taking the side of −1.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float, float, int, float, Vector2> Controls => new()
    {
        // name, start, end, offset1, offset2, dir, random draw, control point
        { "level, up", Vector2.Zero, new(100, 0), 0.5f, 0.5f, 1, 0.9f, new(50, 50) },
        { "level, down", Vector2.Zero, new(100, 0), 0.5f, 0.5f, -1, 0.9f, new(50, -50) },
        { "level, drawn below half: down", Vector2.Zero, new(100, 0), 0.5f, 0.5f, 0, 0.3f, new(50, -50) },
        { "level, drawn from half: up", Vector2.Zero, new(100, 0), 0.5f, 0.5f, 0, 0.5f, new(50, 50) },
        { "level, other dir: straight", Vector2.Zero, new(100, 0), 0.5f, 0.5f, 2, 0.9f, new(50, 0) },
        { "level, other offsets", new(10, 20), new(110, 20), 0.25f, 1f, 1, 0.9f, new(35, 120) },
        { "upright, right", Vector2.Zero, new(0, 100), 0.5f, 0.5f, 1, 0.9f, new(50, 50) },
        { "upright, left", Vector2.Zero, new(0, 100), 0.5f, 0.5f, -1, 0.9f, new(-50, 50) },
        { "upright, drawn: left", Vector2.Zero, new(0, 100), 0.5f, 0.5f, 0, 0.2f, new(-50, 50) },
        { "upright, other dir: straight", Vector2.Zero, new(0, 100), 0.5f, 0.5f, 7, 0.9f, new(0, 50) },
        { "slanted, 1", Vector2.Zero, new(100, 100), 0.5f, 0.5f, 1, 0.9f, new(0, 100) },
        { "slanted, -1", Vector2.Zero, new(100, 100), 0.5f, 0.5f, -1, 0.9f, new(100, 0) },
        { "slanted, drawn: flipped", Vector2.Zero, new(100, 100), 0.5f, 0.5f, 0, 0.1f, new(100, 0) },
        { "slanted, other dir keeps the perpendicular", Vector2.Zero, new(100, 100), 0.5f, 0.5f, 3, 0.1f, new(0, 100) },
        { "no offsets: the start", new(5, 5), new(80, 40), 0f, 0f, 1, 0.9f, new(5, 5) },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void The_control_point_for_each_dir_and_offset(string name, Vector2 start, Vector2 end, float offset1, float offset2, int dir, float draw, Vector2 expected)
    {
        // The draw is passed as a function, so the test decides the outcome of dir 0.
        var control = FlyTarck.ControlFor(start, end, offset1, offset2, dir, () => draw);

        Assert.True(Vector2.Distance(expected, control) < 1e-3f, $"{name}: {control}");
    }

    [Fact]
    public void The_eased_position_follows_the_raw_time_fraction_given_to_the_update_callback()
    {
        var coin = new SceneObject("coin");
        var given = new List<float>();
        var positions = new List<Vector3>();
        FlyTarck.Fly(coin, Vector3.Zero, new Vector3(100, 0, 5), 1f, 0.5f, 0.5f, FlyTarck.KEEP, null,
            p => given.Add(p), new FlyTarck.EaseCubicOut(), 1);

        for (var i = 0; i < 4; i++)
        {
            // A default frame is 0.25 s here, and the first one reports fraction 0, before any
            // time has counted.
            _world.Frames(1);
            positions.Add(coin.transform.position);
        }

        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], given);
        for (var i = 0; i < 4; i++)
        {
            var p = given[i] - 1f;
            // Cubic ease-out applied to the raw fraction: 0.25 gives (−0.75)³ + 1 ≈ 0.578. The
            // callback gets 0.25 while the position uses 0.578, which puts x near 57.8.
            var e = p * p * p + 1f;
            var u = 1f - e;
            // A quadratic curve through control point (50, 50); the term for the start is left out
            // because the start is zero.
            var expected = 2f * u * e * new Vector2(50, 50) + e * e * new Vector2(100, 0);
            Assert.True(Vector2.Distance(expected, new Vector2(positions[i].X, positions[i].Y)) < 1e-3f, $"frame {i}: {positions[i]}");
            // The end's z of 5 is not taken over.
            Assert.Equal(0f, positions[i].Z);
        }
        // Cubic out covers most of the way early: past half the distance at a quarter of the time.
        Assert.True(positions[1].X > 50f, $"{positions[1]}");
    }

    public static TheoryData<float> FrameTimes => [1f / 60f, 0.1f, 0.3f, 0.7f, 2.5f];

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void The_end_is_called_once_and_the_object_rests_exactly_on_the_end_point_whatever_the_frame_time(float step)
    {
        var coin = new SceneObject("coin");
        var ends = 0;
        var end = new Vector3(123.4f, -56.7f, 9f);
        FlyTarck.Fly(coin, new Vector3(3, 4, 0), end, 1f, 0.5f, 0.3f, FlyTarck.KEEP, () => ends++, null, null, 0);

        // The host clamps a frame to a third of a second, so the long step takes more frames.
        _world.Frames((int)(3f / Math.Min(step, 1f / 3f)) + 3, step);

        Assert.Equal(1, ends);
        // Exact equality, not a tolerance: the last step must set the end point itself instead of
        // evaluating the curve near it.
        Assert.Equal(new Vector3(end.X, end.Y, 0f), coin.transform.position);
        Assert.True(coin.activeSelf);
        Assert.NotNull(coin.GetComponent<FlyTarck>());
    }

    [Fact]
    public void A_wait_time_hides_the_object_and_removes_the_component_after_the_flight()
    {
        var coin = new SceneObject("coin");
        FlyTarck.Fly(coin, Vector3.Zero, new Vector3(10, 0, 0), 0.5f, 0.5f, 0.5f, 0.5f, null, null, null, 1);

        // Four frames reach 0.75 s: the flight ended at 0.5 s, but the 0.5 s wait is still
        // running. Three more reach 1.5 s, past the hide.
        _world.Frames(4);
        Assert.True(coin.activeSelf);
        _world.Frames(3);

        Assert.False(coin.activeSelf);
        Assert.Null(coin.GetComponent<FlyTarck>());
    }

    [Fact]
    public void A_new_flight_cancels_the_hiding_of_the_one_before()
    {
        var coin = new SceneObject("coin");
        FlyTarck.Fly(coin, Vector3.Zero, new Vector3(10, 0, 0), 0.5f, 0.5f, 0.5f, 1f, null, null, null, 1);
        _world.Frames(4);

        // The hiding of the first flight is under way; a second flight of two seconds starts.
        var ends = 0;
        FlyTarck.Fly(coin, Vector3.Zero, new Vector3(0, 40, 0), 2f, 0.5f, 0.5f, FlyTarck.KEEP, () => ends++, null, null, 1);
        // Six frames go beyond the moment at which the first flight's hide was due, while the
        // two-second flight is still in the air.
        _world.Frames(6);
        Assert.True(coin.activeSelf);
        Assert.True(coin.GetComponent<FlyTarck>()!.IsFlying);

        _world.Frames(4);
        Assert.Equal(1, ends);
        Assert.True(coin.activeSelf);
        Assert.Equal(new Vector3(0, 40, 0), coin.transform.position);
    }

    [Fact]
    public void A_flight_sent_again_from_the_end_callback_is_not_hidden()
    {
        var coin = new SceneObject("coin");
        var legs = 0;
        void Again()
        {
            // Only the first end starts another leg, otherwise the two callbacks would send the
            // coin back and forth without end.
            if (++legs == 1)
                FlyTarck.Fly(coin, new Vector3(10, 0, 0), Vector3.Zero, 1f, 0.5f, 0.5f, FlyTarck.KEEP, Again, null, null, 1);
        }
        FlyTarck.Fly(coin, Vector3.Zero, new Vector3(10, 0, 0), 0.5f, 0.5f, 0.5f, 0.1f, Again, null, null, 1);

        // Long enough for both legs and for the first leg's 0.1 s wait, which must not hide the
        // coin that its callback has just sent off again.
        _world.Frames(12);

        Assert.Equal(2, legs);
        Assert.True(coin.activeSelf);
        Assert.Equal(Vector3.Zero, coin.transform.position);
    }

    [Fact]
    public void A_hidden_object_is_shown_when_it_flies()
    {
        var coin = new SceneObject("coin");
        coin.SetActive(false);

        FlyTarck.Fly(coin, Vector3.Zero, new Vector3(10, 0, 0), 0.5f, 0.5f, 0.5f, FlyTarck.KEEP, null, null, null, 1);

        // Checked without running a frame: Fly itself activates the object and places it at the
        // start.
        Assert.True(coin.activeSelf);
        Assert.Equal(Vector3.Zero, coin.transform.position);
    }
}
