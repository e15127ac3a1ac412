/*
 * Feeds the inner action a curve that first pulls back below its start value.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by p² × ((s + 1)p − s): a dip below 0 before rising.</summary>
[LuaExport]
public sealed class EaseBackIn : ActionEase
{
    private readonly float _overShoot;

    public EaseBackIn(ActionInterval inner, float overShoot = 1.70158f)
        : base(inner) => _overShoot = overShoot;

    public static EaseBackIn Create(ActionInterval inner, float overShoot = 1.70158f) => new(inner, overShoot);

    protected override float ease(float progress)
    {
        double p = progress, s = _overShoot;
        // At 0.5 with the default overshoot this is 0.25 × (1.35079 − 1.70158), about −0.088.
        return (float)(p * p * ((s + 1) * p - s));
    }
}
