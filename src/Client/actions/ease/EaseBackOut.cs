using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Eases by r² × ((s + 1)r + s) + 1 with r = p − 1: past 1 before settling.</summary>
[LuaExport]
public sealed class EaseBackOut : ActionEase
{
    private readonly float _overShoot;

    public EaseBackOut(ActionInterval inner, float overShoot = 1.70158f)
        : base(inner) => _overShoot = overShoot;

    public static EaseBackOut Create(ActionInterval inner, float overShoot = 1.70158f) => new(inner, overShoot);

    protected override float ease(float progress)
    {
        double r = progress - 1.0, s = _overShoot;
        return (float)(r * r * ((s + 1) * r + s) + 1);
    }
}
