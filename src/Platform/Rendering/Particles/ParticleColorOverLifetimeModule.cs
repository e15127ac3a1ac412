using Platform.Scene;

namespace Platform.Rendering;

/// <summary>Multiplies the start colour by a colour over the particle's life (0 at birth, 1 at death).</summary>
[Serializable]
public sealed class ParticleColorOverLifetimeModule : ITemplateChecked
{
    public bool enabled;

    public MinMaxGradient color = new();

    public string? TemplateProblem() => ParticleMainModule.Named(color?.TemplateProblem(), color is null, "colorOverLifetime.color");
}
