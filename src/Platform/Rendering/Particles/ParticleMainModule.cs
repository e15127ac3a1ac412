using Platform.Scene;

namespace Platform.Rendering;

/// <summary>The emitter's timing and the values every particle starts with.</summary>
[Serializable]
public sealed class ParticleMainModule : ITemplateChecked
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;

    /// <summary>Whether the cycle starts again after <see cref="duration"/>.</summary>
    public bool loop = true;

    /// <summary>Seconds from Play to the first emission.</summary>
    public float startDelay;

    /// <summary>Seconds a particle lives.</summary>
    public MinMaxCurve startLifetime = new(5f);

    /// <summary>Units per second along the shape's direction.</summary>
    public MinMaxCurve startSpeed = new(5f);

    /// <summary>Width and height of a particle's quad, in the emitter's units.</summary>
    public MinMaxCurve startSize = new(1f);

    /// <summary>Degrees about z.</summary>
    public MinMaxCurve startRotation = new(0f);

    public MinMaxGradient startColor = new();

    /// <summary>Multiplies <see cref="ParticleSystem.gravity"/>.</summary>
    public float gravityModifier;

    public ParticleSystemSimulationSpace simulationSpace;

    /// <summary>Scales the time the system runs by.</summary>
    public float simulationSpeed = 1f;

    /// <summary>Emission stops while this many particles are alive.</summary>
    public int maxParticles = 1000;

    public bool playOnAwake = true;

    public string? TemplateProblem()
    {
        if (!(duration > 0f))
            return $"main.duration is {duration}; it must be above 0";
        if (startDelay < 0f || !float.IsFinite(startDelay))
            return $"main.startDelay is {startDelay}; it cannot be negative";
        if (!(simulationSpeed >= 0f) || !float.IsFinite(simulationSpeed))
            return $"main.simulationSpeed is {simulationSpeed}; it cannot be negative";
        if (maxParticles < 0)
            return $"main.maxParticles is {maxParticles}; it cannot be negative";
        if (!float.IsFinite(gravityModifier))
            return "main.gravityModifier is not a finite number";
        return Curve(startLifetime, "main.startLifetime", nonNegative: true)
            ?? Curve(startSpeed, "main.startSpeed", nonNegative: false)
            ?? Curve(startSize, "main.startSize", nonNegative: true)
            ?? Curve(startRotation, "main.startRotation", nonNegative: false)
            ?? Named(startColor?.TemplateProblem(), startColor is null, "main.startColor");
    }

    internal static string? Curve(MinMaxCurve? curve, string name, bool nonNegative)
    {
        if (curve is null)
            return $"{name} is missing";
        if (curve.TemplateProblem() is { } problem)
            return $"{name}: {problem}";
        if (nonNegative && curve.Lowest() < 0f)
            return $"{name} can be {curve.Lowest()}; it cannot be negative";
        return null;
    }

    internal static string? Named(string? problem, bool missing, string name) =>
        missing ? $"{name} is missing" : problem is null ? null : $"{name}: {problem}";
}
