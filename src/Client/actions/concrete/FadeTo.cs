/*
 * Picks what to fade when the action starts and blends its alpha linearly on each Update.
 * StartWithTarget looks up the three components and reads the starting alpha from the first one
 * present; Update writes to that same one. The choice holds until the action is started again, so
 * a component added meanwhile is not noticed.
 */
using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Vireo.Actions;

/// <summary>
/// Fades the target's opacity group, else its UI graphic, else its sprite to an opacity; colours keep their red,
/// green and blue. Without any of the three it does nothing visible and still runs its time.
/// </summary>
[LuaExport]
public sealed class FadeTo : ActionInterval
{
    private readonly float _targetOpacity;
    private float _startOpacity;
    private SpriteRenderer? _spriteRenderer;
    private Graphic? _graphic;
    private CanvasGroup? _canvasGroup;

    public FadeTo(float duration, float opacity)
    {
        Duration = duration;
        _targetOpacity = opacity;
    }

    public static FadeTo Create(float duration, float opacity) => new(duration, opacity);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _canvasGroup = target!.GetComponent<CanvasGroup>();
        _graphic = target.GetComponent<Graphic>();
        _spriteRenderer = target.GetComponent<SpriteRenderer>();
        // This order must match the one in Update, or the fade would start from one component's
        // alpha and write to another.
        if (_canvasGroup is not null)
            _startOpacity = _canvasGroup.alpha;
        else if (_graphic is not null)
            _startOpacity = _graphic.color.a;
        else if (_spriteRenderer is not null)
            _startOpacity = _spriteRenderer.color.a;
    }

    public override void Update(float progress)
    {
        // From 0.2 to 1, progress 0.5 gives 0.2 + 0.8 * 0.5 = 0.6.
        var opacity = _startOpacity + (_targetOpacity - _startOpacity) * progress;
        if (_canvasGroup is not null)
        {
            // Tested inside the branch, so a group destroyed during the fade ends the writing
            // instead of passing it to the graphic or sprite.
            if (!_canvasGroup.IsDestroyed)
                _canvasGroup.alpha = opacity;
        }
        else if (_graphic is not null)
        {
            if (!_graphic.IsDestroyed)
            {
                var color = _graphic.color;
                color.a = opacity;
                _graphic.color = color;
            }
        }
        else if (_spriteRenderer is { IsDestroyed: false })
        {
            var color = _spriteRenderer.color;
            color.a = opacity;
            _spriteRenderer.color = color;
        }
    }
}
