/*
 * Checks the curved flight of FlyFireworks: the control point it computes, its end point, its
 * callbacks and its rotation. Rocket supplies a start at the origin, a first control point and a
 * default end; Fly then fixes the path at once, and the ActionWorld's frames carry the object
 * along it. The last argument of Fly chooses between the default end and a random one in endRange.
 */
using System.Numerics;
using Client.Tests.actions;
using Client.Tests.update;
using Platform.Scene;
using Vireo;

namespace Client.Tests.presentation;

[Collection(nameof(CipherSettingsCollection))]
public sealed class FlyFireworksTests : IDisposable
{
    private readonly ActionWorld _world = new(withManager: false);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The first control point at height 80 lies above the end at 40, so the higher of the two is
    /// c1.
    /// </summary>
    private static FlyFireworks Rocket()
    {
        var o = new SceneObject("rocket");
        o.transform.position = new Vector3(0, 0, 0);
        var fly = o.AddComponent<FlyFireworks>();
        var c1 = new SceneObject("c1");
        c1.transform.position = new Vector3(20, 80, 0);
        fly.c1 = c1.transform;
        var end = new SceneObject("end");
        end.transform.position = new Vector3(100, 40, 0);
        fly.endTransform = end.transform;
        return fly;
    }

    [Fact]
    public void The_second_control_point_leans_to_the_end_above_the_higher_of_the_end_and_c1()
    {
        var fly = Rocket();

        // No frame is run: EndPoint and ControlPoint are ready as soon as Fly returns.
        fly.Fly(3, 1f, 5f, -10f, 0f, null, true);

        Assert.Equal(new Vector2(100, 40), fly.EndPoint);
        // x: 0 + 100 × 0.7 + 5; y: 80 + 80 × 0.3 − 10.
        Assert.Equal(75f, fly.ControlPoint.X, 3);
        Assert.Equal(94f, fly.ControlPoint.Y, 3);
        Assert.Contains("Fly:", _world.Run.Logs);
        Assert.Contains(new Vector2(100, 40).ToString(), _world.Run.Logs);
    }

    /// <summary>
    /// A second is no whole multiple of 0.3, so that step overshoots the end and tests the final
    /// snap.
    /// </summary>
    public static TheoryData<float> FrameTimes => [1f / 60f, 0.2f, 0.3f];

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void The_end_gives_the_id_once_and_the_rocket_rests_on_the_end_point(float step)
    {
        var fly = Rocket();
        var ids = new List<int>();
        var fractions = new List<float>();
        fly.SetEndCall(ids.Add);
        fly.SetUpdateCall(fractions.Add);

        fly.Fly(42, 1f, 0f, 0f, 0f, new FlyFireworks.EaseCubicIn(), true);
        // Runs about two seconds for a one-second flight, so a second end call or a drift after
        // landing would show.
        _world.Frames((int)(2f / step) + 2, step);

        Assert.Equal([42], ids);
        Assert.Equal(new Vector3(100, 40, 0), fly.transform.position);
        Assert.Equal(0f, fractions[0]);
        Assert.All(fractions, f => Assert.InRange(f, 0f, 1f));
        // Pairs each fraction with the next one; a repeated or backward step fails.
        Assert.True(fractions.Zip(fractions.Skip(1)).All(p => p.Second > p.First));
    }

    [Fact]
    public void The_rocket_turns_along_its_path()
    {
        var fly = Rocket();
        fly.Fly(1, 1f, 0f, 0f, 0f, null, true);

        // The first frame reports fraction 0, so two frames leave the rocket a quarter of the way
        // along.
        _world.Frames(2, 0.25f);

        // Early on the path climbs towards c1, so the rocket points up and to the right.
        var angle = fly.transform.localEulerAngles.Z;
        Assert.InRange(angle, 45f, 90f);
    }

    [Fact]
    public void A_random_end_falls_inside_the_range_scaled_by_the_main_canvas()
    {
        var fly = Rocket();
        var range = new SceneObject("range", typeof(RectTransform));
        var rect = (RectTransform)range.transform;
        rect.sizeDelta = new Vector2(200, 100);
        rect.position = new Vector3(50, 60, 0);
        fly.endRange = rect;

        // The end is random, so one draw could fit by luck; twenty make a wrong range likely to
        // show. The allowed spans, 2 by 1, are a hundredth of the 200 × 100 size.
        for (var i = 0; i < 20; i++)
        {
            fly.Fly(i, 1f, 0f, 0f, 0f, null, false);
            Assert.InRange(fly.EndPoint.X, 50f, 52f);
            Assert.InRange(fly.EndPoint.Y, 60f, 61f);
        }
    }

    [Fact]
    public void Flying_to_the_default_end_without_an_end_transform_names_the_mistake()
    {
        var fly = Rocket();
        // The last argument asks for the default end, so the missing transform must be reported by
        // Fly itself.
        fly.endTransform = null;

        var error = Assert.Throws<InvalidOperationException>(() => fly.Fly(1, 1f, 0f, 0f, 0f, null, true));

        Assert.Equal("FlyFireworks on 'rocket' flies to its default end but has no endTransform.", error.Message);
    }
}
