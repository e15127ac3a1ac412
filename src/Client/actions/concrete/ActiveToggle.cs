using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Sets the target's active flag to the opposite of its own.</summary>
[LuaExport]
public sealed class ActiveToggle : ActionInstant
{
    public static ActiveToggle Create() => new();

    public override float Step(float dt)
    {
        if (Done)
            return dt;
        base.Step(dt);
        if (IsTargetAlive)
            _target!.SetActive(!_target.activeSelf);
        return dt;
    }
}
