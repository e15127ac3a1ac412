/*
 * Computes a position from progress alone on each Update, using three points: the start read from
 * the target in StartWithTarget, and the control and end points given at construction. Nothing is
 * read back between updates, so a move made elsewhere is overwritten by the next one.
 */
using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Moves along the quadratic curve from the start position through a control point to a target.</summary>
[LuaExport]
public sealed class BezierTo : ActionInterval
{
    private readonly Vector3 _targetPos;
    private Vector3 _startPos;
    private readonly Vector3 _controlPos;
    private TargetPosition _position;

    public BezierTo(float duration, Vector3 targetPos, Vector3 controlPos, bool local = true)
    {
        Duration = duration;
        _targetPos = targetPos;
        _controlPos = controlPos;
        _position = new TargetPosition(local);
    }

    public static BezierTo Create(float duration, Vector3 targetPos, Vector3 controlPos, bool local = true) =>
        new(duration, targetPos, controlPos, local);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _startPos = _position.Bind(target!);
    }

    public override void Update(float progress)
    {
        if (!_position.IsBound)
            return;
        var rest = 1f - progress;
        // The weights sum to 1. At progress 0.5 they are 0.25, 0.5 and 0.25, so start 0, control
        // 10 and end 0 give 5: the curve bends towards the control point without reaching it.
        var position = rest * rest * _startPos + 2f * rest * progress * _controlPos + progress * progress * _targetPos;
        _position.Value = position;
    }
}
