using Platform.Mathematics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// A particle colour: one colour, a random blend of two, a gradient over the particle's life, or a random blend
/// of two gradients. Each particle draws its blend once.
/// </summary>
[Serializable]
public sealed class MinMaxGradient : ITemplateChecked
{
    public ParticleSystemGradientMode mode;

    /// <summary>The colour, or the second of <see cref="ParticleSystemGradientMode.TwoColors"/>.</summary>
    public Color colorMax = Color.white;

    public Color colorMin = Color.white;

    /// <summary>The gradient, or the second of <see cref="ParticleSystemGradientMode.TwoGradients"/>.</summary>
    public Gradient? gradientMax;

    public Gradient? gradientMin;

    public MinMaxGradient()
    {
    }

    public MinMaxGradient(Color color) => colorMax = color;

    public MinMaxGradient(Color min, Color max)
    {
        mode = ParticleSystemGradientMode.TwoColors;
        colorMin = min;
        colorMax = max;
    }

    public MinMaxGradient(Gradient gradient)
    {
        mode = ParticleSystemGradientMode.Gradient;
        gradientMax = gradient;
    }

    public Color Evaluate(float time, float blend = 0.5f) => mode switch
    {
        ParticleSystemGradientMode.Color => colorMax,
        ParticleSystemGradientMode.TwoColors => Color.LerpUnclamped(colorMin, colorMax, blend),
        ParticleSystemGradientMode.Gradient => gradientMax?.Evaluate(time) ?? Color.white,
        _ => Color.LerpUnclamped(gradientMin?.Evaluate(time) ?? Color.white, gradientMax?.Evaluate(time) ?? Color.white, blend),
    };

    public string? TemplateProblem()
    {
        if (mode is ParticleSystemGradientMode.Gradient or ParticleSystemGradientMode.TwoGradients && gradientMax is null)
            return "the gradient is missing";
        if (mode == ParticleSystemGradientMode.TwoGradients && gradientMin is null)
            return "the first gradient is missing";
        return null;
    }

    public static implicit operator MinMaxGradient(Color color) => new(color);
}
