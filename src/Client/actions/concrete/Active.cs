/*
 * Gives the target's active flag a value fixed at construction: a Step before Done is set writes
 * it if the target is alive, and the whole dt is returned.
 */
using Platform.Lua;

namespace Vireo.Actions;

/// <summary>Sets the target's active flag.</summary>
[LuaExport]
public sealed class Active : ActionInstant
{
    private readonly bool _active;

    public Active(bool active) => _active = active;

    public static Active Create(bool active) => new(active);

    public override float Step(float dt)
    {
        if (Done)
            return dt;
        base.Step(dt);
        if (IsTargetAlive)
            _target!.SetActive(_active);
        return dt;
    }
}
