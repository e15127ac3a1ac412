/*
 * Supplies an exponential curve, steepest around the midpoint and flat near both ends.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by 2^(10(q − 1))/2, then (2 − 2^(−10(q − 1)))/2, with q = 2p; 0 and 1 kept.</summary>
[LuaExport]
public sealed class EaseExpoInOut : ActionEase
{
    public EaseExpoInOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseExpoInOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        var q = 2 * p;
        // Without the end cases, 0 would give about 0.0005; p = 0.25 gives 0.015625 and 0.75 gives
        // 0.984375.
        return (float)(progress == 0f || progress == 1f ? p : p < 0.5 ? Math.Pow(2, 10 * (q - 1)) / 2 : (2 - Math.Pow(2, -10 * (q - 1))) / 2);
    }
}
