/*
 * Pins down how AnimationCurve interpolates between keys and how it keeps its key list in order.
 * The theory rows name a curve, Named builds it afresh, and Evaluate is compared to five decimals.
 * The facts then change key lists through AddKey, MoveKey and RemoveKey and check the returned
 * indices and the remaining times.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class AnimationCurveTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows pass a name and the curve is built here.
    /// </summary>
    private static AnimationCurve Named(string name) => name switch
    {
        "linear 0..2 to 0..10" => AnimationCurve.Linear(0, 0, 2, 10),
        "ease in out" => AnimationCurve.EaseInOut(0, 0, 1, 1),
        "tangents" => new AnimationCurve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1, 0, 0)),
        "three keys" => new AnimationCurve(new Keyframe(2, 4), new Keyframe(0, 0), new Keyframe(1, 2, 2, 2)),
        "step" => new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5)),
        "constant" => AnimationCurve.Constant(0, 3, 7),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// For "tangents" at 0.5 the out slope 2 adds 0.125 × 2 and the end value adds 0.5 × 1, which
    /// gives 0.75. An infinite out tangent holds the first value until the next key's own time.
    /// </summary>
    [Theory]
    [InlineData("linear 0..2 to 0..10", 1f, 5f)]
    [InlineData("linear 0..2 to 0..10", 0.5f, 2.5f)]
    [InlineData("linear 0..2 to 0..10", -1f, 0f)]
    [InlineData("linear 0..2 to 0..10", 3f, 10f)]
    [InlineData("ease in out", 0.5f, 0.5f)]
    [InlineData("ease in out", 0.25f, 0.15625f)]
    [InlineData("ease in out", 0.75f, 0.84375f)]
    [InlineData("tangents", 0.5f, 0.75f)]
    [InlineData("three keys", 1f, 2f)]
    [InlineData("three keys", 0.5f, 0.75f)]
    [InlineData("three keys", 1.5f, 3.25f)]
    [InlineData("step", 0.99f, 1f)]
    [InlineData("step", 1f, 5f)]
    [InlineData("constant", 1.3f, 7f)]
    public void Evaluates_by_hermite_between_keys_and_clamps_outside(string curve, float t, float expected)
    {
        Assert.Equal(expected, Named(curve).Evaluate(t), 5);
    }

    [Fact]
    public void Keys_are_kept_sorted_and_a_second_key_at_a_time_is_refused()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0f, curve.Evaluate(1f));

        // AddKey returns the index after sorting, so time 0 also lands at 0 and pushes time 1 to
        // index 1. A refused key gives -1 and leaves the old value 10.
        Assert.Equal(0, curve.AddKey(1f, 10f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(2, curve.AddKey(2f, 20f));
        Assert.Equal(-1, curve.AddKey(1f, 99f));

        Assert.Equal(3, curve.length);
        Assert.Equal([0f, 1f, 2f], curve.keys.Select(k => k.time));
        Assert.Equal(10f, curve[1].value);
    }

    [Fact]
    public void Moving_and_removing_keys_keeps_the_order()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1), new Keyframe(2, 2));

        // The moved key is sorted in again: times 0, 1, 2 become 1, 2, 3, so its new index is 2
        // and RemoveKey(0) drops time 1.
        Assert.Equal(2, curve.MoveKey(0, new Keyframe(3, 3)));
        curve.RemoveKey(0);

        Assert.Equal([2f, 3f], curve.keys.Select(k => k.time));
    }

    [Fact]
    public void Keys_that_are_not_numbers_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(float.NaN, 0)));
        Assert.Throws<ArgumentException>(() => new AnimationCurve().AddKey(0, float.PositiveInfinity));
    }
}
