/*
 * Supplies a quadratic curve, slow at both ends, from two pieces that meet at 0.5.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by the curve of EaseQuadInOut.</summary>
[LuaExport]
public sealed class EaseInOut : ActionEase
{
    public EaseInOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseInOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        var q = 2 * p;
        // p = 0.25 gives 0.125; p = 0.75 gives 0.875.
        return (float)(q < 1 ? q * q / 2 : -((q - 1) * (q - 3) - 1) / 2);
    }
}
