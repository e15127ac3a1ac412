using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>
/// Fades the target's sprite and every sprite below it (depth first, children in order) to an opacity, from the
/// alpha of the target's own sprite. Without a sprite on the target itself nothing is faded.
/// </summary>
[LuaExport]
public sealed class Fade2dSpriteTo : ActionInterval
{
    private readonly float _targetOpacity;
    private float _startOpacity;
    private readonly List<SpriteRenderer> _spriteRenderers = [];
    private SpriteRenderer? _spriteRenderer;

    public Fade2dSpriteTo(float duration, float opacity)
    {
        Duration = duration;
        _targetOpacity = opacity;
    }

    public static Fade2dSpriteTo Create(float duration, float opacity) => new(duration, opacity);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _spriteRenderer = target!.GetComponent<SpriteRenderer>();
        if (_spriteRenderer is null)
            return;
        _spriteRenderers.Clear();
        Collect(target.transform);
        _startOpacity = _spriteRenderer.color.a;
    }

    public override void Update(float progress)
    {
        if (_spriteRenderer is null)
            return;
        var opacity = _startOpacity + (_targetOpacity - _startOpacity) * progress;
        foreach (var sprite in _spriteRenderers)
        {
            if (sprite.IsDestroyed)
                continue;
            var color = sprite.color;
            color.a = opacity;
            sprite.color = color;
        }
    }

    private void Collect(Transform transform)
    {
        if (transform.sceneObject.GetComponent<SpriteRenderer>() is { } sprite)
            _spriteRenderers.Add(sprite);
        for (var i = 0; i < transform.childCount; i++)
            Collect(transform.GetChild(i));
    }
}
