/*
 * Supplies a quadratic curve with a slow finish, algebraically equal to EaseQuadOut.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by 1 − (p − 1)².</summary>
[LuaExport]
public sealed class EaseOut : ActionEase
{
    public EaseOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // At p = 0.5, 1 − 0.25 gives 0.75.
        return (float)(1 - (p - 1) * (p - 1));
    }
}
