/*
 * Feeds the inner action a curve that dips below 0 early and passes 1 late.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by the back curve in both halves (default overshoot 1.70158 × 1.525).</summary>
[LuaExport]
public sealed class EaseBackInOut : ActionEase
{
    private readonly float _overShoot;

    public EaseBackInOut(ActionInterval inner, float overShoot = 2.5949095f)
        : base(inner) => _overShoot = overShoot;

    public static EaseBackInOut Create(ActionInterval inner, float overShoot = 2.5949095f) => new(inner, overShoot);

    protected override float ease(float progress)
    {
        double q = 2.0 * progress, s = _overShoot;
        // Each half is the back curve at half height; at q = 1 both formulas give 0.5, so they
        // join without a jump.
        if (q < 1)
            return (float)(q * q * ((s + 1) * q - s) / 2);
        var r = q - 2;
        return (float)(r * r * ((s + 1) * r + s) / 2 + 1);
    }
}
