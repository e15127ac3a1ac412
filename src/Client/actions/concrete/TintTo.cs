/*
 * Blends from the colour captured at start to a fixed colour. The start picks one component to
 * tint, and every update writes to that one, overwriting colours set by others.
 */
using Platform.Lua;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Vireo.Actions;

/// <summary>Tints the target's UI graphic, else its sprite, to a colour, per channel.</summary>
[LuaExport]
public sealed class TintTo : ActionInterval
{
    private readonly Color _targetColor;
    private Color _startColor;
    private Graphic? _graphic;
    private SpriteRenderer? _spriteRenderer;

    public TintTo(float duration, Color color)
    {
        Duration = duration;
        _targetColor = color;
    }

    public static TintTo Create(float duration, Color color) => new(duration, color);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _graphic = target!.GetComponent<Graphic>();
        if (_graphic is not null)
        {
            _startColor = _graphic.color;
            // A graphic wins: the sprite is not looked up, and the start colour belongs to the
            // graphic.
            return;
        }
        _spriteRenderer = target.GetComponent<SpriteRenderer>();
        if (_spriteRenderer is not null)
            _startColor = _spriteRenderer.color;
    }

    public override void Update(float progress)
    {
        var color = _startColor + (_targetColor - _startColor) * progress;
        // A graphic destroyed during the run still takes this branch, so the tint stops rather
        // than moving to a sprite with the wrong start colour.
        if (_graphic is not null)
        {
            if (!_graphic.IsDestroyed)
                _graphic.color = color;
        }
        else if (_spriteRenderer is { IsDestroyed: false })
        {
            _spriteRenderer.color = color;
        }
    }
}
