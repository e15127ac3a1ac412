namespace Platform.Animation;

/// <summary>One clip of a legacy <see cref="Animation"/> with its own speed and wrap mode.</summary>
public sealed class AnimationState
{
    private float _speed = 1f;

    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }

    public AnimationClip clip { get; }

    public WrapMode wrapMode { get; set; }

    /// <summary>Seconds per second of game time; must be finite and ≥ 0.</summary>
    public float speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"AnimationState '{name}': the speed must be finite and ≥ 0, got {value}");
            _speed = value;
        }
    }

    /// <summary>Unwrapped seconds played since it started.</summary>
    public float time => (float)(Player?.Elapsed ?? 0);

    public float length => Player?.Bound.Length ?? clip.length;

    public float normalizedTime => length > 0f ? time / length : 0f;

    internal ClipPlayer? Player { get; set; }
}
