/*
 * Feeds the inner action a cubic curve, slow at both ends.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by q³/2, then ((q − 2)³ + 2)/2, with q = 2p.</summary>
[LuaExport]
public sealed class EaseCubicInOut : ActionEase
{
    public EaseCubicInOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseCubicInOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        var q = 2 * p;
        // Progress 0.25 gives 0.0625 and 0.75 gives 0.9375; both cases meet at 0.5.
        return (float)(q < 1 ? Math.Pow(q, 3) / 2 : (Math.Pow(q - 2, 3) + 2) / 2);
    }
}
