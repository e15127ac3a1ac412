/*
 * Supplies a curve that swings with growing amplitude up to the midpoint, then with shrinking
 * amplitude around 1.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by the elastic curve in both halves, with 0 and 1 kept; a period of 0 becomes 0.45.</summary>
[LuaExport]
public sealed class EaseElasticInOut : ActionEase
{
    private float _period;

    public EaseElasticInOut(ActionInterval inner, float period = 0.3f)
        : base(inner) => _period = period;

    public static EaseElasticInOut Create(ActionInterval inner, float period = 0.3f) => new(inner, period);

    protected override float ease(float progress)
    {
        if (progress == 0f || progress == 1f)
            return progress;
        // The period is a divisor below; the replacement is stored, so later calls reuse it.
        if (_period == 0f)
            _period = 0.45f;
        double t = _period;
        var r = 2.0 * progress - 1;
        // With T = 0.3, p = 0.25 gives −0.0078125 and p = 0.75 gives 1.0078125.
        return r < 0
            ? (float)(-0.5 * Math.Pow(2, 10 * r) * Math.Sin((r - t / 4) * 2 * Math.PI / t))
            : (float)(0.5 * Math.Pow(2, -10 * r) * Math.Sin((r - t / 4) * 2 * Math.PI / t) + 1);
    }
}
