using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Tweens a number from one value to another and hands every value to its callback.</summary>
[LuaExport]
public sealed class Numberic : ActionInterval
{
    private readonly float _from;
    private readonly float _to;
    private readonly DelegateNumbericCallFunc _func;

    public Numberic(float duration, float from, float to, DelegateNumbericCallFunc func)
    {
        ArgumentNullException.ThrowIfNull(func);
        Duration = duration;
        _from = from;
        _to = to;
        _func = func;
    }

    public static Numberic Create(float duration, float from, float to, DelegateNumbericCallFunc func) =>
        new(duration, from, to, func);

    public override void Update(float progress) => _func(_from + (_to - _from) * progress);
}
