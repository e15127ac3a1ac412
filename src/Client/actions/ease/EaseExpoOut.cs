/*
 * Supplies an exponential curve that climbs steeply at first, then levels off.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by 1 − 2^(−10p), and 1 at 1.</summary>
[LuaExport]
public sealed class EaseExpoOut : ActionEase
{
    public EaseExpoOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseExpoOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // Without its own case, p = 1 would give about 0.999.
        return (float)(progress == 1f ? 1 : 1 - Math.Pow(2, -10 * p));
    }
}
