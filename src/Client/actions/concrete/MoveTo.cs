/*
 * Blends linearly from the position captured at start to a fixed end point, reading and writing
 * through one TargetPosition that settles local or world space.
 */
using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Moves the target from where it is at start to a position; outside changes are overwritten.</summary>
[LuaExport]
public sealed class MoveTo : ActionInterval
{
    private readonly Vector3 _targetPos;
    private Vector3 _startPos;
    /// <summary>
    /// Must not be readonly: Bind changes this struct, and on a readonly field it would change a
    /// copy, leaving IsBound false.
    /// </summary>
    private TargetPosition _position;

    public MoveTo(float duration, Vector3 pos, bool local = true)
    {
        Duration = duration;
        _targetPos = pos;
        _position = new TargetPosition(local);
    }

    public static MoveTo Create(float duration, Vector3 pos, bool local = true) => new(duration, pos, local);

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
        // From x = 2 to x = 10, progress 0.25 gives 4.
        var position = _startPos + (_targetPos - _startPos) * progress;
        _position.Value = position;
    }
}
