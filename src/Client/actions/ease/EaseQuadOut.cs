/*
 * Supplies a quadratic curve whose slope falls from 2 to 0 across the run.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by −p × (p − 2).</summary>
[LuaExport]
public sealed class EaseQuadOut : ActionEase
{
    public EaseQuadOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseQuadOut Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        // At p = 0.5, −0.5 × −1.5 gives 0.75.
        return (float)(-p * (p - 2));
    }
}
