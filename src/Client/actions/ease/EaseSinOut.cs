/*
 * Supplies a quarter-wave curve that starts at its steepest and flattens toward 1.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by sin(pπ/2).</summary>
[LuaExport]
public sealed class EaseSinOut : ActionEase
{
    public EaseSinOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseSinOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // At p = 0.5, sin(45°) gives about 0.707.
        return (float)(Math.Sin(p * Math.PI / 2));
    }
}
