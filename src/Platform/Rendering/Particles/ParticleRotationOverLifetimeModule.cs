using Platform.Scene;

namespace Platform.Rendering;

/// <summary>Turns particles about z by an angular speed (degrees per second) over their life.</summary>
[Serializable]
public sealed class ParticleRotationOverLifetimeModule : ITemplateChecked
{
    public bool enabled;

    public MinMaxCurve angularVelocity = new(45f);

    public string? TemplateProblem() => ParticleMainModule.Curve(angularVelocity, "rotationOverLifetime.angularVelocity", nonNegative: false);
}
