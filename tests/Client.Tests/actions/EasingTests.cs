/*
 * Holds each easing wrapper to a formula written out here in double precision. The Curves table
 * pairs a wrapper's factory with its expected curve, and its keys feed the theory through Names.
 * Eased wraps a counter from 0 to 1, so the number the callback receives is the eased progress
 * itself. No manager, host or scene object takes part, so the tests need no ActionWorld. Further
 * tests cover fixed points, overshoot, elastic periods and durations.
 */
using Vireo.Actions;

namespace Client.Tests.actions;

/// <summary>Every easing wrapper against its curve at a table of points, read through the inner action's Update.</summary>
public sealed class EasingTests
{
    /// <summary>
    /// In p * p * ((BACK + 1) * p - BACK) the result is negative until p = BACK / (BACK + 1), about
    /// 0.63.
    /// </summary>
    private const double BACK = 1.70158;
    /// <summary>
    /// BACK times 1.525, used where each half of the curve has its own doubled progress.
    /// </summary>
    private const double BACK_IN_OUT = 2.5949095;
    /// <summary>
    /// Length of one sine wave in the elastic curves, in units of progress. The wrappers in the
    /// table are made without a period, so their default has to equal this.
    /// </summary>
    private const double PERIOD = 0.3;

    /// <summary>
    /// Covers both ends, where some curves have a case of their own, the change of halves at 0.5,
    /// and all four arcs of Bounce: up to 0.3, then 0.5 and 0.6, then 0.75 and 0.9, then 0.99 and
    /// 1.
    /// </summary>
    private static readonly float[] Points = [0f, 0.1f, 0.25f, 0.3f, 0.5f, 0.6f, 0.75f, 0.9f, 0.99f, 1f];

    /// <summary>
    /// The elastic and back entries call Create through a lambda with the inner action alone, which
    /// leaves the other settings at their defaults. A new wrapper needs only an entry here to be
    /// tested.
    /// </summary>
    private static readonly Dictionary<string, (Func<ActionInterval, ActionEase> Make, Func<double, double> Curve)> Curves = new()
    {
        ["EaseIn"] = (EaseIn.Create, p => p * p),
        ["EaseOut"] = (EaseOut.Create, p => 1 - (p - 1) * (p - 1)),
        ["EaseInOut"] = (EaseInOut.Create, QuadInOut),
        ["EaseQuadIn"] = (EaseQuadIn.Create, p => p * p),
        ["EaseQuadOut"] = (EaseQuadOut.Create, p => -p * (p - 2)),
        ["EaseQuadInOut"] = (EaseQuadInOut.Create, QuadInOut),
        ["EaseCubicIn"] = (EaseCubicIn.Create, p => p * p * p),
        ["EaseCubicOut"] = (EaseCubicOut.Create, p => (p - 1) * (p - 1) * (p - 1) + 1),
        ["EaseCubicInOut"] = (EaseCubicInOut.Create, p => Half(p, q => q * q * q / 2, q => ((q - 2) * (q - 2) * (q - 2) + 2) / 2)),
        ["EaseQuartIn"] = (EaseQuartIn.Create, p => p * p * p * p),
        ["EaseQuartOut"] = (EaseQuartOut.Create, p => 1 - Math.Pow(p - 1, 4)),
        ["EaseQuartInOut"] = (EaseQuartInOut.Create, p => Half(p, q => Math.Pow(q, 4) / 2, q => -(Math.Pow(q - 2, 4) - 2) / 2)),
        ["EaseQuintIn"] = (EaseQuintIn.Create, p => Math.Pow(p, 5)),
        ["EaseQuintOut"] = (EaseQuintOut.Create, p => Math.Pow(p - 1, 5) + 1),
        ["EaseQuintInOut"] = (EaseQuintInOut.Create, p => Half(p, q => Math.Pow(q, 5) / 2, q => (Math.Pow(q - 2, 5) + 2) / 2)),
        ["EaseSinIn"] = (EaseSinIn.Create, p => 1 - Math.Cos(p * Math.PI / 2)),
        ["EaseSinOut"] = (EaseSinOut.Create, p => Math.Sin(p * Math.PI / 2)),
        ["EaseSinInOut"] = (EaseSinInOut.Create, p => -(Math.Cos(p * Math.PI) - 1) / 2),
        ["EaseExpoIn"] = (EaseExpoIn.Create, p => p == 0 ? 0 : Math.Pow(2, 10 * (p - 1)) - 0.001),
        ["EaseExpoOut"] = (EaseExpoOut.Create, p => p == 1 ? 1 : 1 - Math.Pow(2, -10 * p)),
        ["EaseExpoInOut"] = (EaseExpoInOut.Create, p => p is 0 or 1 ? p : p < 0.5 ? Math.Pow(2, 10 * (2 * p - 1)) / 2 : (2 - Math.Pow(2, -10 * (2 * p - 1))) / 2),
        ["EaseCircIn"] = (EaseCircIn.Create, p => 1 - Math.Sqrt(1 - p * p)),
        ["EaseCircOut"] = (EaseCircOut.Create, p => Math.Sqrt(1 - (p - 1) * (p - 1))),
        ["EaseCircInOut"] = (EaseCircInOut.Create, p => Half(p, q => (1 - Math.Sqrt(1 - q * q)) / 2, q => (Math.Sqrt(1 - (q - 2) * (q - 2)) + 1) / 2)),
        ["EaseElasticIn"] = (i => EaseElasticIn.Create(i), p => p is 0 or 1 ? p : -Math.Pow(2, 10 * (p - 1)) * Math.Sin((p - 1 - PERIOD / 4) * 2 * Math.PI / PERIOD)),
        ["EaseElasticOut"] = (i => EaseElasticOut.Create(i), p => p is 0 or 1 ? p : Math.Pow(2, -10 * p) * Math.Sin((p - PERIOD / 4) * 2 * Math.PI / PERIOD) + 1),
        ["EaseElasticInOut"] = (i => EaseElasticInOut.Create(i), p => ElasticInOut(p, PERIOD)),
        ["EaseBackIn"] = (i => EaseBackIn.Create(i), p => p * p * ((BACK + 1) * p - BACK)),
        ["EaseBackOut"] = (i => EaseBackOut.Create(i), p => (p - 1) * (p - 1) * ((BACK + 1) * (p - 1) + BACK) + 1),
        ["EaseBackInOut"] = (i => EaseBackInOut.Create(i), p => Half(p,
            q => q * q * ((BACK_IN_OUT + 1) * q - BACK_IN_OUT) / 2,
            q => (q - 2) * (q - 2) * ((BACK_IN_OUT + 1) * (q - 2) + BACK_IN_OUT) / 2 + 1)),
        ["EaseBounceOut"] = (EaseBounceOut.Create, Bounce),
        ["EaseBounceIn"] = (EaseBounceIn.Create, p => 1 - Bounce(1 - p)),
        ["EaseBounceInOut"] = (EaseBounceInOut.Create, p => p < 0.5 ? (1 - Bounce(1 - 2 * p)) / 2 : Bounce(2 * p - 1) / 2 + 0.5),
    };

    public static TheoryData<string> Names() => [.. Curves.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void The_curve_matches_its_formula_at_every_point(string name)
    {
        var (make, curve) = Curves[name];
        // The wrapper works with float progress and the formula with double, hence a small
        // tolerance instead of equality.
        foreach (var p in Points)
            Assert.True(Math.Abs(Eased(make, p) - curve(p)) < 2e-6, $"{name}({p}) = {Eased(make, p)}, expected {curve(p)}");
    }

    /// <summary>
    /// Expected values are literals, so a mistake shared by wrapper and table would still show.
    /// EaseExpoIn ends at 2^0 - 0.001 = 0.999, not at 1.
    /// </summary>
    [Theory]
    [InlineData("EaseExpoIn", 1f, 0.999f)]
    [InlineData("EaseExpoOut", 0f, 0f)]
    [InlineData("EaseInOut", 0.5f, 0.5f)]
    [InlineData("EaseInOut", 1f, 1f)]
    [InlineData("EaseBounceOut", 1f, 1f)]
    public void Named_points(string name, float p, float expected) =>
        Assert.Equal(expected, Eased(Curves[name].Make, p), 6);

    [Fact]
    public void BackIn_dips_below_zero_and_ElasticOut_overshoots_one_before_settling()
    {
        var back = Sample(Curves["EaseBackIn"].Make);
        // The lowest point lies near p = 0.42, with a value of about -0.1.
        Assert.InRange(back.Min(), -0.11, -0.09);
        Assert.Equal(1f, back[^1], 6);
        var elastic = Sample(Curves["EaseElasticOut"].Make);
        // At p = 0.15 the sine is at its peak and the curve stands at 1 + 2^-1.5, about 1.35.
        Assert.True(elastic.Max() > 1.03);
        Assert.Equal(1f, elastic[^1]);
    }

    [Fact]
    public void ElasticInOut_with_a_period_of_zero_uses_and_keeps_0_45()
    {
        var value = 0f;
        var ease = EaseElasticInOut.Create(Numberic.Create(1f, 0f, 1f, v => value = v), 0f);
        // 0.3 and 0.7 lie in different halves of the curve. The second call also shows that the
        // replacement period holds beyond the first update.
        ease.Update(0.3f);
        Assert.Equal(ElasticInOut(0.3, 0.45), value, 5);
        ease.Update(0.7f);
        Assert.Equal(ElasticInOut(0.7, 0.45), value, 5);
    }

    [Fact]
    public void ElasticIn_and_out_refuse_a_period_that_is_not_above_zero()
    {
        var inner = DelayTime.Create(1f);
        // The refusal comes from Create, before any update, while the in-out form accepts zero.
        Assert.Throws<ArgumentOutOfRangeException>(() => EaseElasticIn.Create(inner, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => EaseElasticOut.Create(inner, -1f));
    }

    [Fact]
    public void A_wrapper_takes_the_duration_of_its_inner_action()
    {
        Assert.Equal(2.5f, EaseSinIn.Create(DelayTime.Create(2.5f)).Duration);
        // The in-out bounce derives from the out bounce, so code that tests for EaseBounceOut also
        // matches it.
        Assert.IsAssignableFrom<EaseBounceOut>(EaseBounceInOut.Create(DelayTime.Create(1f)));
    }

    private static float Eased(Func<ActionInterval, ActionEase> make, float p)
    {
        // NaN fails each comparison, so a wrapper that never reaches its inner action cannot pass
        // by chance. A new action per call keeps state from passing between points.
        var value = float.NaN;
        var ease = make(Numberic.Create(1f, 0f, 1f, v => value = v));
        ease.Update(p);
        return value;
    }

    /// <summary>
    /// 101 points from 0 to 1 with both ends included, so the last element is the value at exactly
    /// 1.
    /// </summary>
    private static float[] Sample(Func<ActionInterval, ActionEase> make) =>
        [.. Enumerable.Range(0, 101).Select(i => Eased(make, i / 100f))];

    /// <summary>
    /// Doubles the progress so that q runs from 0 to 2. The middle, q = 1, belongs to the second
    /// formula.
    /// </summary>
    private static double Half(double p, Func<double, double> first, Func<double, double> second)
    {
        var q = 2 * p;
        return q < 1 ? first(q) : second(q);
    }

    /// <summary>
    /// For p = 0.25, q is 0.5 and the result 0.125; for p = 0.75, q is 1.5 and the result 0.875.
    /// </summary>
    private static double QuadInOut(double p) => Half(p, q => q * q / 2, q => -((q - 1) * (q - 3) - 1) / 2);

    private static double ElasticInOut(double p, double t)
    {
        // The ends are returned as they are, because the damped sine is only close to 0 and 1
        // there.
        if (p is 0 or 1)
            return p;
        // Runs from -1 to 1, so the swing grows up to the middle and fades after it. At r = 0 the
        // sine is -1 and the second formula gives 0.5.
        var r = 2 * p - 1;
        return r < 0
            ? -0.5 * Math.Pow(2, 10 * r) * Math.Sin((r - t / 4) * 2 * Math.PI / t)
            : 0.5 * Math.Pow(2, -10 * r) * Math.Sin((r - t / 4) * 2 * Math.PI / t) + 1;
    }

    /// <summary>
    /// Four parabolas that meet at 1, tested in rising order. At p = 4/11 the first gives 7.5625 *
    /// 16/121 = 1 and the second 0.25 + 0.75 = 1. The later arcs dip to 0.75, 0.9375 and 0.984375.
    /// </summary>
    private static double Bounce(double p)
    {
        if (p < 4.0 / 11)
            return 7.5625 * p * p;
        if (p < 8.0 / 11)
            return 7.5625 * (p - 6.0 / 11) * (p - 6.0 / 11) + 0.75;
        if (p < 10.0 / 11)
            return 7.5625 * (p - 9.0 / 11) * (p - 9.0 / 11) + 0.9375;
        return 7.5625 * (p - 10.5 / 11) * (p - 10.5 / 11) + 0.984375;
    }
}
