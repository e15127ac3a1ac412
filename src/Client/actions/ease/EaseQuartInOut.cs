/*
 * Supplies a fourth-power curve, slow at both ends, joined at the midpoint.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by q⁴/2, then −((q − 2)⁴ − 2)/2, with q = 2p.</summary>
[LuaExport]
public sealed class EaseQuartInOut : ActionEase
{
    public EaseQuartInOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseQuartInOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        var q = 2 * p;
        // p = 0.25 gives 0.03125, p = 0.75 gives 0.96875, and both pieces reach 0.5 at q = 1.
        return (float)(q < 1 ? Math.Pow(q, 4) / 2 : -(Math.Pow(q - 2, 4) - 2) / 2);
    }
}
