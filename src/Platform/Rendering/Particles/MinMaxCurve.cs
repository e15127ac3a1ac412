using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// A particle value: a constant, a random value between two constants, a curve over the particle's life (or the
/// system's duration) times <see cref="curveMultiplier"/>, or a random blend between two curves. Each particle
/// draws its blend once, so its value stays on one line between the bounds.
/// </summary>
[Serializable]
public sealed class MinMaxCurve : ITemplateChecked
{
    public ParticleSystemCurveMode mode;

    public float constant;

    public float constantMin;

    public float constantMax;

    public float curveMultiplier = 1f;

    /// <summary>The curve, or the upper curve of <see cref="ParticleSystemCurveMode.TwoCurves"/>.</summary>
    public AnimationCurve? curveMax;

    /// <summary>The lower curve of <see cref="ParticleSystemCurveMode.TwoCurves"/>.</summary>
    public AnimationCurve? curveMin;

    public MinMaxCurve()
    {
    }

    public MinMaxCurve(float constant) => this.constant = constant;

    public MinMaxCurve(float min, float max)
    {
        mode = ParticleSystemCurveMode.TwoConstants;
        constantMin = min;
        constantMax = max;
    }

    public MinMaxCurve(float multiplier, AnimationCurve curve)
    {
        mode = ParticleSystemCurveMode.Curve;
        curveMultiplier = multiplier;
        curveMax = curve;
    }

    /// <summary>The value at <paramref name="time"/> (0..1) for a particle whose blend is <paramref name="blend"/> (0..1).</summary>
    public float Evaluate(float time, float blend = 0.5f) => mode switch
    {
        ParticleSystemCurveMode.Constant => constant,
        ParticleSystemCurveMode.TwoConstants => constantMin + (constantMax - constantMin) * blend,
        ParticleSystemCurveMode.Curve => (curveMax?.Evaluate(time) ?? 0f) * curveMultiplier,
        _ => ((curveMin?.Evaluate(time) ?? 0f) * (1f - blend) + (curveMax?.Evaluate(time) ?? 0f) * blend) * curveMultiplier,
    };

    /// <summary>The smallest value the curve can give (its constants or keys).</summary>
    public float Lowest()
    {
        switch (mode)
        {
            case ParticleSystemCurveMode.Constant:
                return constant;
            case ParticleSystemCurveMode.TwoConstants:
                return Math.Min(constantMin, constantMax);
            default:
                var low = LowestKey(curveMax);
                if (mode == ParticleSystemCurveMode.TwoCurves)
                    low = Math.Min(low, LowestKey(curveMin));
                return low;
        }
    }

    private float LowestKey(AnimationCurve? curve)
    {
        var low = float.MaxValue;
        for (var i = 0; i < (curve?.length ?? 0); i++)
            low = Math.Min(low, curve![i].value * curveMultiplier);
        return low == float.MaxValue ? 0f : low;
    }

    public string? TemplateProblem()
    {
        if (!float.IsFinite(constant) || !float.IsFinite(constantMin) || !float.IsFinite(constantMax) || !float.IsFinite(curveMultiplier))
            return "a value is not a finite number";
        if (mode is ParticleSystemCurveMode.Curve or ParticleSystemCurveMode.TwoCurves && (curveMax is null || curveMax.length == 0))
            return "the curve has no keys";
        if (mode == ParticleSystemCurveMode.TwoCurves && (curveMin is null || curveMin.length == 0))
            return "the lower curve has no keys";
        return null;
    }

    public static implicit operator MinMaxCurve(float constant) => new(constant);
}
