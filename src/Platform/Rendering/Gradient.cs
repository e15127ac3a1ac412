using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>
/// Colour over time 0..1 from colour keys and alpha keys, evaluated separately: keys sorted by
/// time, the first key's value before it, the last key's after it, and between two keys a linear
/// blend (or, in <see cref="GradientMode.Fixed"/>, the later key's value). Starts white and opaque.
/// </summary>
[Serializable]
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [new(Color.white, 0f), new(Color.white, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public GradientMode mode { get; set; } = GradientMode.Blend;

    /// <summary>The colour keys sorted by time (a copy; assign to change).</summary>
    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])_colorKeys.Clone();
        set => SetKeys(value, _alphaKeys);
    }

    /// <summary>The alpha keys sorted by time (a copy; assign to change).</summary>
    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])_alphaKeys.Clone();
        set => SetKeys(_colorKeys, value);
    }

    /// <summary>How many colour keys there are (read without copying them, for per-rebuild code).</summary>
    public int colorKeyCount => _colorKeys.Length;

    /// <summary>The time of colour key <paramref name="index"/>, in time order.</summary>
    public float GetColorKeyTime(int index) => _colorKeys[index].time;

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ArgumentNullException.ThrowIfNull(colorKeys);
        ArgumentNullException.ThrowIfNull(alphaKeys);
        if (colorKeys.Length == 0)
            throw new ArgumentException("A gradient needs at least one colour key.", nameof(colorKeys));
        if (alphaKeys.Length == 0)
            throw new ArgumentException("A gradient needs at least one alpha key.", nameof(alphaKeys));
        // Stable sort: keys at the same time keep their given order.
        _colorKeys = colorKeys.Select(k => k with { time = Mathf.Clamp01(k.time) }).OrderBy(k => k.time).ToArray();
        _alphaKeys = alphaKeys.Select(k => k with { time = Mathf.Clamp01(k.time) }).OrderBy(k => k.time).ToArray();
    }

    public Color Evaluate(float time)
    {
        var rgb = EvaluateColor(time);
        rgb.a = EvaluateAlpha(time);
        return rgb;
    }

    private Color EvaluateColor(float t)
    {
        var keys = _colorKeys;
        if (t <= keys[0].time)
            return keys[0].color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time)
                continue;
            if (mode == GradientMode.Fixed)
                return keys[i].color;
            var f = Fraction(keys[i - 1].time, keys[i].time, t);
            return Color.LerpUnclamped(keys[i - 1].color, keys[i].color, f);
        }
        return keys[^1].color;
    }

    private float EvaluateAlpha(float t)
    {
        var keys = _alphaKeys;
        if (t <= keys[0].time)
            return keys[0].alpha;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time)
                continue;
            if (mode == GradientMode.Fixed)
                return keys[i].alpha;
            var f = Fraction(keys[i - 1].time, keys[i].time, t);
            return keys[i - 1].alpha + (keys[i].alpha - keys[i - 1].alpha) * f;
        }
        return keys[^1].alpha;
    }

    private static float Fraction(float t0, float t1, float t) => t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
}
