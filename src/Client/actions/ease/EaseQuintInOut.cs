/*
 * Supplies a fifth-power curve, slow at both ends and steep in the middle.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by q⁵/2, then ((q − 2)⁵ + 2)/2, with q = 2p.</summary>
[LuaExport]
public sealed class EaseQuintInOut : ActionEase
{
    public EaseQuintInOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseQuintInOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        var q = 2 * p;
        // The odd power keeps q − 2 negative, so 2 is added: p = 0.75 gives 0.984375.
        return (float)(q < 1 ? Math.Pow(q, 5) / 2 : (Math.Pow(q - 2, 5) + 2) / 2);
    }
}
