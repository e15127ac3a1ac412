using Platform.Lua;

namespace Vireo.Actions;

/// <summary>An action that finishes in its first step and passes on the whole of the time it received.</summary>
[LuaExport]
public abstract class ActionInstant : ActionBase
{
    public override float Step(float dt)
    {
        Done = true;
        return dt;
    }
}
