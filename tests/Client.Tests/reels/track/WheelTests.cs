/*
 * Checks that a BigTurntable lands on the item it is asked for, that its pegs click and flick the
 * pointer, and that a wrong set-up is logged and leaves it still. The tests share one path:
 * WheelRig.Create, GoStart, some time at speed, GoStop with an item index, then frames until Idle,
 * after which OffsetOf must be within 0.01° of zero. Frame times come from seeded randoms, except
 * in tests that count or need fixed frames. ClientLogRecorder collects the messages that contain
 * its text.
 */
using Client.Tests.net;
using Vireo;

namespace Client.Tests.Reels.Track;

public sealed class WheelTests
{
    public static TheoryData<int, bool, float, int> Stops()
    {
        // Nine cases: each of the three curves with plain braking, with fullBrakeTime and with a
        // negative speed, each with its own seed.
        var data = new TheoryData<int, bool, float, int>();
        for (var curve = 0; curve < WheelRig.Curves.Length; curve++)
        {
            data.Add(curve, false, 720f, 3 + curve);
            data.Add(curve, true, 720f, 11 + curve);
            data.Add(curve, false, -600f, 23 + curve);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void The_wheel_lands_exactly_on_the_asked_item_for_every_curve_and_random_frame_times(int curve, bool fullBrakeTime, float maxSpeed, int seed)
    {
        const int count = 8;
        var random = new Random(seed);
        for (var round = 0; round < 3; round++)
        {
            var rig = WheelRig.Create(count, maxSpeed: maxSpeed, fullBrakeTime: fullBrakeTime);
            rig.Wheel.test = true;
            rig.Wheel.curveId = curve;
            // Target 3, for example, would be asked for as 3 in round 0, 11 in round 1 and −13 in
            // round 2.
            var target = random.Next(count);
            // n + count, and a negative index, name the same item.
            var asked = round switch { 0 => target, 1 => target + count, _ => target - 2 * count };
            var stopped = 0;
            rig.Wheel.Event.AddListener(() => stopped++);

            rig.Wheel.GoStart();
            // Between 0.6 and 1.6 s, so the 0.5 s start is over and the stop is asked for at an
            // arbitrary angle.
            rig.RunSeconds(random, 0.6f + (float)random.NextDouble());
            Assert.Equal(State.Loop, rig.Wheel.CurrentState);
            rig.Wheel.GoStop(asked);
            rig.RunUntilIdle(random);

            Assert.True(Math.Abs(rig.OffsetOf(target)) < 0.01f, $"round {round}: item {target} stopped {rig.OffsetOf(target)}° from the pointer");
            // The events are counted after one further frame, so a repeat in that frame would fail
            // the test too.
            rig.Host.RunFrame(0.01f);
            Assert.Equal(1, stopped);
        }
    }

    [Fact]
    public void A_stop_curve_at_full_speed_throughout_is_logged_by_name_and_the_wheel_still_lands_by_keeping_then_braking()
    {
        using var log = new ClientLogRecorder("runs at full speed throughout");
        var rig = WheelRig.Create(8);
        // Set after the rig has activated the wheel, in place of its three curves. The log must
        // name this one by its index, curves[0].
        rig.Wheel.curves = [Platform.Rendering.AnimationCurve.Constant(0f, 1f, 1f)];
        rig.Wheel.test = true;
        var random = new Random(4);

        rig.Wheel.GoStart();
        rig.RunSeconds(random, 1f);
        rig.Wheel.GoStop(5);
        rig.RunUntilIdle(random);

        Assert.Contains(log.Messages, m => m.Contains("curves[0]", StringComparison.Ordinal));
        Assert.True(Math.Abs(rig.OffsetOf(5)) < 0.01f, $"item 5 is {rig.OffsetOf(5)}° off");
    }

    [Fact]
    public void Each_peg_passing_the_pointer_clicks_and_flicks_it_and_it_swings_back_without_passing_zero()
    {
        var rig = WheelRig.Create(12);
        rig.Wheel.test = true;
        var flicks = 0;
        var sounded = false;
        var lowest = 0f;
        var highest = 0f;
        var turned = 0.0;
        var last = 0f;
        void EachFrame()
        {
            var z = Signed(rig.Pointer.localEulerAngles.Z);
            // The comparison can be exact: an angle of 330 becomes 330 − 360 = −30 without
            // rounding, and −30 is the rig's full deflection.
            if (z == -30f)
                flicks++;
            sounded |= rig.Wheel.ClickSource!.isPlaying;
            lowest = MathF.Min(lowest, z);
            highest = MathF.Max(highest, z);
            var wheel = rig.Wheel.transform.localEulerAngles.Z;
            // Adds the forward step across the wrap: from 355° to 7° it is (7 − 355 + 360) % 360 =
            // 12. The wheel must only turn forwards, as a step back of 1° would count as 359.
            turned += (wheel - last + 360f) % 360f;
            last = wheel;
        }

        // At 60 fps full speed turns 12° a frame, less than a contact lasts, so no peg slips past between passes.
        rig.Wheel.GoStart();
        // One second brings the wheel past its 0.5 s start. Flicks in this time are not counted,
        // because start is read after it.
        rig.Host.RunFrames(60, 1f / 60f);
        var start = last = rig.Wheel.transform.localEulerAngles.Z;
        for (var i = 0; i < 60; i++)
        {
            rig.Host.RunFrame(1f / 60f);
            EachFrame();
        }
        rig.Wheel.GoStop(4);
        // The limit of 600 frames, 10 s, keeps a wheel that never comes to rest from hanging the
        // test.
        for (var i = 0; i < 600 && rig.Wheel.CurrentState != State.Idle; i++)
        {
            rig.Host.RunFrame(1f / 60f);
            EachFrame();
        }

        // Pegs sit 15° past each item and touch the pointer from about 7.5° before the top.
        var expected = (int)(Math.Floor((start + turned - 7.5) / 30.0) - Math.Floor((start - 7.5) / 30.0));
        Assert.InRange(flicks, expected - 1, expected);
        Assert.True(sounded);
        Assert.Equal(-30f, lowest, 3);
        // highest starts at 0, so any swing past zero would raise it and fail here.
        Assert.Equal(0f, highest);
        // 0.2 s is twice the rig's 0.1 s swing time, and the wheel rests with its nearest pegs 15°
        // away, so the pointer must be back at exactly 0.
        rig.Host.RunFrames(10, 0.02f);
        Assert.Equal(0f, rig.Pointer.localEulerAngles.Z);
    }

    private static float Signed(float z) => z > 180f ? z - 360f : z;

    [Fact]
    public void A_wheel_without_a_click_clip_still_flicks_the_pointer_and_logs_nothing()
    {
        var rig = WheelRig.Create(6, withClick: false);
        // Opened once the rig exists, so only messages from spinning and stopping are collected.
        using var log = new ClientLogRecorder("BigTurntable");
        var flicked = false;
        rig.Wheel.GoStart();
        rig.RunSeconds(new Random(1), 1f);
        rig.Wheel.GoStop(2);
        // The pointer is watched only while the wheel is stopping; a single frame away from 0 is
        // enough.
        rig.RunUntilIdle(new Random(2), () => flicked |= rig.Pointer.localEulerAngles.Z != 0f);

        Assert.Null(rig.Wheel.ClickSource);
        Assert.True(flicked);
        Assert.True(Math.Abs(rig.OffsetOf(2)) < 0.01f);
        Assert.Empty(log.Messages);
    }

    [Theory]
    [InlineData(false, null, "the wheel has no items")]
    [InlineData(true, "nowhere", "no CustomCurve named 'nowhere'")]
    public void A_wheel_without_items_or_with_a_missing_curve_name_logs_the_field_and_does_not_spin(bool items, string? curveName, string expected)
    {
        // Here the recorder comes before Create, so messages from set-up and from GoStart both
        // count.
        using var log = new ClientLogRecorder("BigTurntable 'Wheel'");
        var rig = WheelRig.Create(4, curveNames: curveName is null ? null : [curveName], addItems: items);

        rig.Wheel.GoStart();
        rig.Host.RunFrames(30, 0.02f);

        Assert.Equal(State.Idle, rig.Wheel.CurrentState);
        Assert.Equal(0f, rig.Wheel.transform.localEulerAngles.Z);
        Assert.Contains(log.Messages, m => m.Contains(expected, StringComparison.Ordinal));
        if (curveName is not null)
            Assert.Contains(log.Messages, m => m.Contains("curveNames", StringComparison.Ordinal));
    }

    [Fact]
    public void A_curve_named_in_curveNames_is_found_under_the_wheel_s_root_and_stops_the_wheel_on_its_item()
    {
        // The curve's holder is added through prepare, under the root and before activation, so
        // the name can be found when the wheel looks for it.
        var rig = WheelRig.Create(5, curveNames: ["soft"], prepare: root =>
        {
            var holder = new Platform.Scene.SceneObject("Curves");
            holder.transform.SetParent(root.transform, false);
            var custom = holder.AddComponent<CustomCurve>();
            custom.CurveName = "soft";
            custom.Source = Platform.Rendering.AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        });
        rig.Wheel.test = true;
        // The rig's curves take indexes 0 to 2, so this is 3, the first index past them, meant for
        // the one entry of curveNames.
        rig.Wheel.curveId = WheelRig.Curves.Length;
        var random = new Random(8);

        rig.Wheel.GoStart();
        rig.RunSeconds(random, 1f);
        rig.Wheel.GoStop(3);
        rig.RunUntilIdle(random);

        Assert.True(Math.Abs(rig.OffsetOf(3)) < 0.01f);
    }
}
