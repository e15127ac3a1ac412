/*
 * Adds a growing share of a colour delta to a UI graphic found at start, and carries colour
 * changes made by others between updates into its base.
 */
using Platform.Lua;
using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;

namespace Vireo.Actions;

/// <summary>Adds a colour delta to the target's UI graphic, per channel; stackable. Nothing without a graphic.</summary>
[LuaExport]
public sealed class TintBy : ActionInterval
{
    private readonly Color _colorDelta;
    private Color _startColor;
    private Color _previousColor;
    private Graphic? _graphic;

    public TintBy(float duration, Color delta)
    {
        Duration = duration;
        _colorDelta = delta;
    }

    public static TintBy Create(float duration, Color delta) => new(duration, delta);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _graphic = target!.GetComponent<Graphic>();
        if (_graphic is not null)
            _startColor = _previousColor = _graphic.color;
    }

    public override void Update(float progress)
    {
        // Covers both a target without a graphic and a graphic destroyed during the run while its
        // target lives on; the action then still runs out its time.
        if (_graphic is not { IsDestroyed: false })
            return;
        // Must come before the write, which would hide the outside change.
        _startColor += _graphic.color - _previousColor;
        _graphic.color = _startColor + _colorDelta * progress;
        _previousColor = _graphic.color;
    }
}
