/*
 * Turns an absolute destination into a delta from the position found at start, then follows the
 * arc from that fixed start. Update never reads the current position, unlike JumpBy, so two such
 * actions on one target do not add up.
 */
using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Jumps to a position in arcs of a height; outside changes are overwritten.</summary>
[LuaExport]
public sealed class JumpTo : ActionInterval
{
    private readonly Vector3 _targetPos;
    private Vector3 _startPos;
    private Vector3 _delta;
    private readonly float _height;
    private readonly int _jumps;
    private TargetPosition _position;

    public JumpTo(float duration, Vector3 pos, float height, int jumps, bool local = true)
    {
        Duration = duration;
        _targetPos = pos;
        _height = height;
        _jumps = jumps;
        _position = new TargetPosition(local);
    }

    public static JumpTo Create(float duration, Vector3 pos, float height, int jumps, bool local = true) =>
        new(duration, pos, height, jumps, local);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _startPos = _position.Bind(target!);
        // Taken at start, not in the constructor, because the target's position is only known once
        // it is bound.
        _delta = _targetPos - _startPos;
    }

    public override void Update(float progress)
    {
        if (!_position.IsBound)
            return;
        // At progress 1 a whole number of jumps leaves no arc height, only the delta's Y, so the
        // target lands on its destination.
        var y = JumpCurve.Offset(_height, _jumps, _delta.Y, progress);
        var position = _startPos + new Vector3(_delta.X * progress, y, _delta.Z * progress);
        _position.Value = position;
    }
}
