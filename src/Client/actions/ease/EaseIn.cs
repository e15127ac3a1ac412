/*
 * Supplies a quadratic curve with a slow start, computing the same as EaseQuadIn.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by p².</summary>
[LuaExport]
public sealed class EaseIn : ActionEase
{
    public EaseIn(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseIn Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // At p = 0.5 this gives 0.25.
        return (float)(p * p);
    }
}
