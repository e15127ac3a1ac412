/*
 * Supplies a curve that swings around 0 with growing amplitude before reaching 1, its swing length
 * set by a period checked at construction.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by −2^(10(p − 1)) × sin((p − 1 − T/4) × 2π/T), with 0 and 1 kept; T must be above 0.</summary>
[LuaExport]
public sealed class EaseElasticIn : ActionEase
{
    private readonly float _period;

    public EaseElasticIn(ActionInterval inner, float period = 0.3f)
        : base(inner)
    {
        // Written as a negated test so that NaN is refused too.
        if (!(period > 0f))
            throw new ArgumentOutOfRangeException(nameof(period), period, "The period of an elastic ease must be greater than 0.");
        _period = period;
    }

    public static EaseElasticIn Create(ActionInterval inner, float period = 0.3f) => new(inner, period);

    protected override float ease(float progress)
    {
        if (progress == 0f || progress == 1f)
            return progress;
        double p = progress, t = _period;
        // With p = 0.5 and T = 0.3 the sine is 0.5, giving −0.015625, so results can fall below 0.
        return (float)(-Math.Pow(2, 10 * (p - 1)) * Math.Sin((p - 1 - t / 4) * 2 * Math.PI / t));
    }
}
