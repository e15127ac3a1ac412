/*
 * Adds its own share of movement to wherever the target is now. StartWithTarget binds the position
 * and sets both the base and the last seen position from it. Each Update first moves the base by
 * whatever changed since its last write, then places the target on the arc from that base.
 */
using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Jumps by a delta in arcs of a height; stackable as <see cref="MoveBy"/>.</summary>
[LuaExport]
public sealed class JumpBy : ActionInterval
{
    private readonly Vector3 _delta;
    private Vector3 _startPos;
    private Vector3 _previousPos;
    private readonly float _height;
    private readonly int _jumps;
    private TargetPosition _position;

    public JumpBy(float duration, Vector3 delta, float height, int jumps, bool local = true)
    {
        Duration = duration;
        _delta = delta;
        _height = height;
        _jumps = jumps;
        _position = new TargetPosition(local);
    }

    public static JumpBy Create(float duration, Vector3 delta, float height, int jumps, bool local = true) =>
        new(duration, delta, height, jumps, local);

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
        _startPos += _position.Value - _previousPos;
        // The Y part of the delta is already in this offset. With 2 jumps, progress 0.25 is the
        // top of the first arc: the full height plus a quarter of the delta's Y.
        var y = JumpCurve.Offset(_height, _jumps, _delta.Y, progress);
        _position.Value = new Vector3(_startPos.X + _delta.X * progress, _startPos.Y + y, _startPos.Z + _delta.Z * progress);
        _previousPos = _position.Value;
    }
}
