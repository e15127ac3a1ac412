/*
 * Supplies a quadratic curve whose slope grows from 0 to 2 across the run.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by p².</summary>
[LuaExport]
public sealed class EaseQuadIn : ActionEase
{
    public EaseQuadIn(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseQuadIn Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // At p = 0.1 this gives 0.01.
        return (float)(p * p);
    }
}
