/*
 * Supplies a quarter-wave curve that starts flat and is steepest at the end.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by 1 − cos(pπ/2).</summary>
[LuaExport]
public sealed class EaseSinIn : ActionEase
{
    public EaseSinIn(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseSinIn Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // At p = 0.5, 1 − cos(45°) gives about 0.293.
        return (float)(1 - Math.Cos(p * Math.PI / 2));
    }
}
