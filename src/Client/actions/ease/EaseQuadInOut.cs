/*
 * Supplies a quadratic curve that speeds up to the midpoint and then slows symmetrically.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by q²/2, then −((q − 1)(q − 3) − 1)/2, with q = 2p.</summary>
[LuaExport]
public sealed class EaseQuadInOut : ActionEase
{
    public EaseQuadInOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseQuadInOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        var q = 2 * p;
        // At q = 1 the second piece gives 0.5, continuing the first without a jump.
        return (float)(q < 1 ? q * q / 2 : -((q - 1) * (q - 3) - 1) / 2);
    }
}
