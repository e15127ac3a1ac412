/*
 * Feeds the inner action a quarter circle, steep at first and flat at the end.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by √(1 − (p − 1)²).</summary>
[LuaExport]
public sealed class EaseCircOut : ActionEase
{
    public EaseCircOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseCircOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // At 0.4 this is √(1 − 0.36) = 0.8.
        return (float)(Math.Sqrt(1 - (p - 1) * (p - 1)));
    }
}
