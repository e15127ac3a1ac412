using Platform.Scene;

namespace Platform.Rendering;

/// <summary>Multiplies the start size by a factor over the particle's life (0 at birth, 1 at death).</summary>
[Serializable]
public sealed class ParticleSizeOverLifetimeModule : ITemplateChecked
{
    public bool enabled;

    public MinMaxCurve size = new(1f);

    public string? TemplateProblem() => ParticleMainModule.Curve(size, "sizeOverLifetime.size", nonNegative: true);
}
