using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Stops every action of the target, then destroys it: at once, or at the end of the frame.</summary>
[LuaExport]
public sealed class RemoveSelf : ActionInstant
{
    private readonly bool _imm;

    public RemoveSelf(bool imm = false) => _imm = imm;

    public static RemoveSelf Create(bool imm = false) => new(imm);

    public override float Step(float dt)
    {
        if (Done)
            return dt;
        base.Step(dt);
        if (!IsTargetAlive)
            return dt;
        _target!.StopAllActions();
        if (_imm)
            EngineObject.DestroyImmediate(_target);
        else
            EngineObject.Destroy(_target);
        return dt;
    }
}
