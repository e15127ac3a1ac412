using Platform.Lua;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace FishGame;

/// <summary>
/// A fish character's colour and animation pace. The colour goes to the renderer's own property block as "_Color",
/// so fish sharing a material tint apart without a copy of it; <see cref="TintTo"/> and <see cref="FadeTo"/> blend
/// towards a colour over seconds of game time. Call order (main thread): creation finds the renderer, the skeletal
/// and the legacy animation on the object or below it, scripts call in, one step per frame runs a blend.
/// </summary>
[LuaExport]
public sealed class FishController : Behaviour
{
    public const string COLOR_PROPERTY = "_Color";

    // The skeletal animation, when the fish has one, takes SetAnimationSpeed before the legacy animation.
    [NonSerialized] private Platform.Skeletal.SkeletonRenderer? _skeletonAnimation;
    [NonSerialized] private Platform.Animation.Animation? _animation;
    [NonSerialized] private IPropertyBlockRenderer? _renderer;
    [NonSerialized] private MaterialPropertyBlock _materialProperty = new();
    [NonSerialized] private Color _color = Color.white;
    [NonSerialized] private Color _tintColorStart;
    [NonSerialized] private Color _tintColorEnd;
    [NonSerialized] private float _tintDuration = -1f;
    [NonSerialized] private float _tintDelta;

    /// <summary>A blend is running.</summary>
    public bool isTinting => _tintDuration > 0f;

    /// <summary>
    /// Sets the skeletal animation's time scale to <paramref name="timeScale"/>, or else gives every state of the
    /// legacy animation that speed; false when the fish has neither.
    /// </summary>
    public bool SetAnimationSpeed(float timeScale)
    {
        if (_skeletonAnimation is not null)
        {
            _skeletonAnimation.timeScale = timeScale;
            return true;
        }
        if (_animation is null)
            return false;
        foreach (var state in _animation.states)
            state.speed = timeScale;
        return true;
    }

    public void SetColor(Color color)
    {
        _color = color;
        if (_renderer is null)
            return;
        _renderer.GetPropertyBlock(_materialProperty);
        _materialProperty.SetColor(COLOR_PROPERTY, color);
        _renderer.SetPropertyBlock(_materialProperty);
    }

    public Color GetColor() => _color;

    /// <summary>
    /// Blends from the current colour to <paramref name="color"/> over <paramref name="duration"/> seconds; 0 or less
    /// sets it at once. False (and nothing changes) when there is no renderer to blend on.
    /// </summary>
    public bool TintTo(float duration, Color color)
    {
        if (float.IsNaN(duration) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"FishController on '{Name}': a tint needs a finite number of seconds, got {duration}");
        if (duration <= 0f)
        {
            StopTint();
            SetColor(color);
            return true;
        }
        if (_renderer is null)
            return false;
        _tintColorStart = _color;
        _tintColorEnd = color;
        _tintDuration = duration;
        _tintDelta = 0f;
        return true;
    }

    /// <summary><see cref="TintTo"/> towards the current colour with alpha <paramref name="alpha"/>.</summary>
    public bool FadeTo(float duration, float alpha) => TintTo(duration, new Color(_color.r, _color.g, _color.b, alpha));

    /// <summary>Stops a blend where it is.</summary>
    public void StopTint() => _tintDuration = -1f;

    protected override void Awake()
    {
        _renderer = GetComponentInChildren<IPropertyBlockRenderer>(true);
        _skeletonAnimation = GetComponentInChildren<Platform.Skeletal.SkeletonRenderer>(true);
        _animation = GetComponentInChildren<Platform.Animation.Animation>(true);
        _tintDuration = -1f;
    }

    protected override void Update()
    {
        if (_renderer is null || _tintDuration <= 0f || _tintDuration <= _tintDelta)
            return;
        _tintDelta += Time.deltaTime;
        SetColor(Color.Lerp(_tintColorStart, _tintColorEnd, _tintDelta / _tintDuration));
        if (_tintDelta >= _tintDuration)
            _tintDuration = -1f;
    }
}
