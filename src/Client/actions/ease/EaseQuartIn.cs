/*
 * Supplies a fourth-power curve, with a flatter start than the quadratic one.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by p⁴.</summary>
[LuaExport]
public sealed class EaseQuartIn : ActionEase
{
    public EaseQuartIn(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseQuartIn Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // At p = 0.5 this gives 0.0625, against 0.25 for EaseQuadIn.
        return (float)(Math.Pow(p, 4));
    }
}
