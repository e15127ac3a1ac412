/*
 * Supplies a cubic curve that climbs fast and flattens toward 1.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by (p − 1)³ + 1.</summary>
[LuaExport]
public sealed class EaseCubicOut : ActionEase
{
    public EaseCubicOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseCubicOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // At p = 0.5, (−0.5)³ + 1 gives 0.875.
        return (float)(Math.Pow(p - 1, 3) + 1);
    }
}
