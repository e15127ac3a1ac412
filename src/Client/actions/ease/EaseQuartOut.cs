/*
 * Supplies a fourth-power curve that climbs fast and ends nearly flat.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by 1 − (p − 1)⁴.</summary>
[LuaExport]
public sealed class EaseQuartOut : ActionEase
{
    public EaseQuartOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseQuartOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // The even power is positive, hence the subtraction: p = 0.5 gives 0.9375.
        return (float)(1 - Math.Pow(p - 1, 4));
    }
}
