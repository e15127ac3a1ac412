/*
 * Moves along a straight line from a base that follows outside changes. StartWithTarget sets the
 * base and the last seen position; each Update corrects the base before writing.
 */
using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Moves the target by a delta; stackable with other relative moves and outside changes.</summary>
[LuaExport]
public sealed class MoveBy : ActionInterval
{
    private readonly Vector3 _posDelta;
    private Vector3 _startPos;
    private Vector3 _previousPos;
    private TargetPosition _position;

    public MoveBy(float duration, Vector3 delta, bool local = true)
    {
        Duration = duration;
        _posDelta = delta;
        _position = new TargetPosition(local);
    }

    public static MoveBy Create(float duration, Vector3 delta, bool local = true) => new(duration, delta, local);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _startPos = _previousPos = _position.Bind(target!);
    }

    public override void Update(float progress)
    {
        if (!_position.IsBound)
            return;
        // With a delta of 10 from 0, progress 0.5 writes 5. If something else then moves the
        // target to 7, the base becomes 2 and progress 0.6 writes 8.
        _startPos += _position.Value - _previousPos;
        _position.Value = _startPos + _posDelta * progress;
        _previousPos = _position.Value;
    }
}
