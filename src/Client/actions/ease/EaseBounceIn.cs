/*
 * Runs the inherited bounce curve backwards and upside down, so the small bounces come first and
 * the largest last.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by 1 − BounceOut(1 − p).</summary>
[LuaExport]
public sealed class EaseBounceIn : EaseBounceOut
{
    public EaseBounceIn(ActionInterval inner)
        : base(inner)
    {
    }

    public static new EaseBounceIn Create(ActionInterval inner) => new(inner);

    protected override float ease(float progress) => 1f - BounceTime(1f - progress);
}
