using Vireo;

namespace Client.Tests.Reels.Movers;

/// <summary>One of every curve kind, by a name tests can print.</summary>
internal static class CurveCases
{
    public static readonly IReadOnlyDictionary<string, ICurve> All = new Dictionary<string, ICurve>
    {
        ["line"] = new CurveLine(),
        ["power 1"] = new CurvePower(1f),
        ["power 2.5"] = new CurvePower(2.5f),
        ["power 0.5"] = new CurvePower(0.5f),
        ["circle"] = CurveCircle.instance,
        ["out of power 3"] = new CurveOut(new CurvePower(3f)),
        ["out of circle"] = new CurveOut(CurveCircle.instance),
        ["back"] = new CurveBack(),
        ["back 0.5"] = new CurveBack(0.5f),
        ["reverse of power 2"] = new ReverseCurve(new CurvePower(2f)),
        ["mix line and circle at (0.4, 0.7)"] = new CurveMix(new CurveLine(), CurveCircle.instance, 0.4f, 0.7f),
        ["mix power 2 and out at (0.6, 0.2)"] = new CurveMix(new CurvePower(2f), new CurveOut(new CurvePower(2f)), 0.6f, 0.2f),
        ["table of power 2"] = new Hermite(x => x * x, 7),
        ["table of a sine bump"] = new Hermite(x => MathF.Sin(x * MathF.PI), 7),
    };

    /// <summary>The curves a stop may use: every one whose area over [0, 1] is below 1.</summary>
    public static IEnumerable<KeyValuePair<string, ICurve>> StopCurves =>
        All.Where(c => c.Value.GetDeltaArea(0f, 1f) < 0.999f);
}
