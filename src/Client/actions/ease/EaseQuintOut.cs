/*
 * Supplies a fifth-power curve that climbs fast and ends nearly flat.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by (p − 1)⁵ + 1.</summary>
[LuaExport]
public sealed class EaseQuintOut : ActionEase
{
    public EaseQuintOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseQuintOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // (p − 1)⁵ is negative below 1, so p = 0.5 gives 0.96875.
        return (float)(Math.Pow(p - 1, 5) + 1);
    }
}
