/*
 * Feeds the inner action two quarter circles, flat at both ends.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by (1 − √(1 − q²))/2, then (√(1 − (q − 2)²) + 1)/2, with q = 2p.</summary>
[LuaExport]
public sealed class EaseCircInOut : ActionEase
{
    public EaseCircInOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseCircInOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        var q = 2 * p;
        // Both cases give 0.5 at q = 1; the shift by 2 keeps the second root's argument within 0
        // to 1.
        return (float)(q < 1 ? (1 - Math.Sqrt(1 - q * q)) / 2 : (Math.Sqrt(1 - (q - 2) * (q - 2)) + 1) / 2);
    }
}
