using System.Numerics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>The emitter's shape: where particles start and their first direction (see <see cref="ParticleSystemShapeType"/>).</summary>
[Serializable]
public sealed class ParticleShapeModule : ITemplateChecked
{
    public bool enabled = true;

    public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;

    public float radius = 1f;

    /// <summary>Degrees either side of +y, for the cone.</summary>
    public float angle = 25f;

    public Vector2 boxSize = Vector2.One;

    public string? TemplateProblem()
    {
        if (radius < 0f || !float.IsFinite(radius))
            return $"shape.radius is {radius}; it cannot be negative";
        if (angle < 0f || angle > 90f)
            return $"shape.angle is {angle}; it must be from 0 to 90";
        if (boxSize.X < 0f || boxSize.Y < 0f)
            return $"shape.boxSize is {boxSize}; it cannot be negative";
        return null;
    }
}
