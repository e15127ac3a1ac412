/*
 * Joins a mirrored and a plain bounce curve, each squeezed into half the time and height.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by the bounce curve in both halves.</summary>
[LuaExport]
public sealed class EaseBounceInOut : EaseBounceOut
{
    public EaseBounceInOut(ActionInterval inner)
        : base(inner)
    {
    }

    public static new EaseBounceInOut Create(ActionInterval inner) => new(inner);

    /// <summary>
    /// At 0.5 the second case gives 0 + 0.5.
    /// </summary>
    protected override float ease(float progress) => progress < 0.5f
        ? (1f - BounceTime(1f - progress * 2f)) * 0.5f
        : BounceTime(progress * 2f - 1f) * 0.5f + 0.5f;
}
