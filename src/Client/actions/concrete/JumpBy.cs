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
    private Transform? _transform;
    private readonly bool _local;

    public JumpBy(float duration, Vector3 delta, float height, int jumps, bool local = true)
    {
        Duration = duration;
        _delta = delta;
        _height = height;
        _jumps = jumps;
        _local = local;
    }

    public static JumpBy Create(float duration, Vector3 delta, float height, int jumps, bool local = true) =>
        new(duration, delta, height, jumps, local);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _transform = target!.transform;
        _startPos = _previousPos = Position;
    }

    public override void Update(float progress)
    {
        if (_transform is null)
            return;
        _startPos += Position - _previousPos;
        var y = JumpCurve.Offset(_height, _jumps, _delta.Y, progress);
        Position = new Vector3(_startPos.X + _delta.X * progress, _startPos.Y + y, _startPos.Z + _delta.Z * progress);
        _previousPos = Position;
    }

    private Vector3 Position
    {
        get => _local ? _transform!.localPosition : _transform!.position;
        set
        {
            if (_local)
                _transform!.localPosition = value;
            else
                _transform!.position = value;
        }
    }
}
