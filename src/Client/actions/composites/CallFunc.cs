using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Calls its callback once, if its target is still alive; a missing callback calls nothing.</summary>
[LuaExport]
public sealed class CallFunc : ActionInstant
{
    private readonly DelegateCallFunc? _func;

    public CallFunc(DelegateCallFunc? func) => _func = func;

    public static CallFunc Create(DelegateCallFunc? func) => new(func);

    public override float Step(float dt)
    {
        if (Done)
            return dt;
        base.Step(dt);
        if (IsTargetAlive)
            _func?.Invoke();
        return dt;
    }
}
