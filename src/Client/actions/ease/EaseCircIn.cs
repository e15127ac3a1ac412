/*
 * Feeds the inner action a quarter circle, flat at first.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by 1 − √(1 − p²).</summary>
[LuaExport]
public sealed class EaseCircIn : ActionEase
{
    public EaseCircIn(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseCircIn Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // At 0.6 this is 1 − √0.64 = 0.2; beyond 1 the root is NaN.
        return (float)(1 - Math.Sqrt(1 - p * p));
    }
}
