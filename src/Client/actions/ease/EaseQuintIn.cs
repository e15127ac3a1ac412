/*
 * Supplies a fifth-power curve that holds near 0 for longer than EaseQuartIn.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by p⁵.</summary>
[LuaExport]
public sealed class EaseQuintIn : ActionEase
{
    public EaseQuintIn(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseQuintIn Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // At p = 0.5 this gives 0.03125.
        return (float)(Math.Pow(p, 5));
    }
}
