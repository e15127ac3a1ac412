using Platform.Scene;

namespace Platform.Rendering;

/// <summary>A speed limit over the particle's life: a faster particle loses <see cref="dampen"/> of the excess each frame.</summary>
[Serializable]
public sealed class ParticleLimitVelocityModule : ITemplateChecked
{
    public bool enabled;

    public MinMaxCurve limit = new(1f);

    /// <summary>0 keeps the speed, 1 cuts it to the limit at once.</summary>
    public float dampen = 1f;

    public string? TemplateProblem() =>
        dampen is < 0f or > 1f ? $"limitVelocityOverLifetime.dampen is {dampen}; it must be from 0 to 1"
            : ParticleMainModule.Curve(limit, "limitVelocityOverLifetime.limit", nonNegative: true);
}
