/*
 * Supplies a half-wave curve, flat at both ends, from a single expression without branches.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by −(cos(pπ) − 1)/2.</summary>
[LuaExport]
public sealed class EaseSinInOut : ActionEase
{
    public EaseSinInOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseSinInOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // p = 0.25 gives about 0.146; p = 0.5 gives 0.5.
        return (float)(-(Math.Cos(p * Math.PI) - 1) / 2);
    }
}
