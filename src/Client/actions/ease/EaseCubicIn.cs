/*
 * Feeds the inner action a cubic curve that starts slowly and speeds up: progress 0.5 becomes
 * 0.125.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by p³.</summary>
[LuaExport]
public sealed class EaseCubicIn : ActionEase
{
    public EaseCubicIn(ActionInterval inner)
        : base(inner)
    {
    }

    public static EaseCubicIn Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress)
    {
        double p = progress;
        return (float)(p * p * p);
    }
}
