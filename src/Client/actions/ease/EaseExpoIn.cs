/*
 * Supplies an exponential curve that stays near 0, then climbs steeply late.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by 2^(10(p − 1)) − 0.001, and 0 at 0.</summary>
[LuaExport]
public sealed class EaseExpoIn : ActionEase
{
    public EaseExpoIn(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseExpoIn Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // At p = 0.5, 2^(−5) − 0.001 gives 0.03025.
        return (float)(progress == 0f ? 0 : Math.Pow(2, 10 * (p - 1)) - 0.001);
    }
}
