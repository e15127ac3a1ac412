/*
 * Checks how animations are sampled over time, both as poses and as events. One group applies a
 * hand-made rotation timeline or the fixture's "jump" to a fresh skeleton and reads the bones and
 * slots back. The other collects the events of "wave" over a span of time, which needs no
 * skeleton. The expected numbers depend on the keys in the arm fixture, so a change to that file
 * must be matched here.
 */
using Platform.Mathematics;

namespace Platform.Skeletal.Tests.Animation;

public sealed class TimelineSamplingTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Times outside the keys hold the nearest key: -1 gives 0° and 5 gives 40°. At 1.5 the second
    /// span is half done, so 100 + (40 - 100) × 0.5 = 70. The "ease" curve is symmetric, so its
    /// values at 0.25 and 0.75 add up to 100. The control points of "straight" lie on the diagonal,
    /// so that Bézier must match a linear span.
    /// </summary>
    public static TheoryData<string, float, float> Samples => new()
    {
        // Keys: 0 → 0°, 1 → 100°, 2 → 40°; the first span's curve is named, the second is linear.
        { "linear", -1f, 0f },
        { "linear", 0f, 0f },
        { "linear", 0.5f, 50f },
        { "linear", 1f, 100f },
        { "linear", 1.5f, 70f },
        { "linear", 2f, 40f },
        { "linear", 5f, 40f },
        { "stepped", 0.5f, 0f },
        { "stepped", 0.999f, 0f },
        { "stepped", 1f, 100f },
        { "stepped", 1.5f, 70f },
        { "ease", 0f, 0f },
        { "ease", 0.25f, 18.2356f },
        { "ease", 0.5f, 50f },
        { "ease", 0.75f, 81.7644f },
        { "ease", 1f, 100f },
        { "straight", 0.25f, 25f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_rotation_is_sampled_at_its_keys_and_between_them(string curve, float time, float expected)
    {
        var first = curve switch
        {
            "stepped" => Curve.Stepped,
            "ease" => Curve.Bezier(0.25f, 0f, 0.75f, 1f),
            "straight" => Curve.Bezier(1f / 3, 1f / 3, 2f / 3, 2f / 3),
            _ => Curve.Linear,
        };
        var skeleton = new Skeleton(Fixture.Arm());
        // A key's curve shapes the span that starts at that key, so the curve under test covers 0
        // to 1 and the last key's curve shapes nothing.
        var timeline = new RotateTimeline(1, [0f, 1f, 2f], [first, Curve.Linear, Curve.Linear], [0f, 100f, 40f]);

        timeline.Apply(skeleton, time, time, null);

        Assert.Equal(expected, skeleton.Bones[1].Rotation, Tolerance);
    }

    [Fact]
    public void The_fixture_jump_poses_every_kind_of_timeline()
    {
        var skeleton = new Skeleton(Fixture.Arm());
        var jump = skeleton.Data.FindAnimation("jump")!;
        var root = skeleton.FindBone("root")!;
        var hand = skeleton.FindBone("hand")!;
        var arm = skeleton.FindSlot("arm")!;

        jump.Apply(skeleton, 0.5f, loop: false);
        Assert.Equal(20f, root.Y, Tolerance);
        Assert.Equal(1.5f, hand.ScaleX, Tolerance);
        Assert.Equal(0.875f, hand.ScaleY, Tolerance);
        Assert.Equal("arm-bent", arm.Attachment!.Name);
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 0.75f), arm.Color);
        // The setup order is back, arm, glove; at 0.5 s the animation has reversed it.
        Assert.Equal(["glove", "arm", "back"], skeleton.DrawOrder.Select(s => s.Data.Name));

        jump.Apply(skeleton, 1.5f, loop: false);
        Assert.Equal(25f, root.Y, Tolerance);
        Assert.Null(arm.Attachment);

        // "jump" lasts 2 s, so a looped 2.5 wraps to 0.5 and must give the first pose again,
        // including the attachment that was cleared at 1.5.
        jump.Apply(skeleton, 2.5f, loop: true);
        Assert.Equal(20f, root.Y, Tolerance);
        Assert.Equal("arm-bent", arm.Attachment!.Name);
    }

    /// <summary>
    /// The span leaves out its start and includes its end, so spans that meet report a key once.
    /// Looping from 0.9 to 1.3 passes "step" at 1 and then "coin" at 1.25. From 1 to 1.2 there is
    /// nothing: the "step" at 1 belongs to the span before, and the next "coin" is not yet due.
    /// Without looping, 0.5 to 3 gives "step" only once.
    /// </summary>
    public static TheoryData<float, float, bool, string> EventSpans => new()
    {
        // The wave lasts 1 s with "coin" at 0.25 and "step" at 1.
        { -1f, 0.25f, false, "coin" },
        { 0.25f, 0.5f, false, "" },
        { 0.5f, 3f, false, "step" },
        { 0.9f, 1.3f, true, "step coin" },
        { 0.1f, 2.3f, true, "coin step coin step coin" },
        { 1f, 1.2f, true, "" },
    };

    [Theory]
    [MemberData(nameof(EventSpans))]
    public void Events_are_collected_in_the_span_after_the_last_time_up_to_the_time(float last, float time, bool loop, string expected)
    {
        var events = new List<SkeletonEvent>();

        Fixture.Arm().FindAnimation("wave")!.CollectEvents(last, time, loop, events);

        Assert.Equal(expected, string.Join(' ', events.Select(e => e.Data.Name)));
    }

    [Fact]
    public void An_event_key_overrides_the_values_of_its_event()
    {
        var events = new List<SkeletonEvent>();

        // Starting before zero takes in the whole animation, so index 0 is "coin" at 0.25 and
        // index 1 is "step" at 1.
        Fixture.Arm().FindAnimation("wave")!.CollectEvents(-1f, 1f, false, events);

        Assert.Equal((1, "coin.ogg"), (events[0].Int, events[0].String));
        Assert.Equal((7, 1f), (events[1].Int, events[1].Time));
    }
}
