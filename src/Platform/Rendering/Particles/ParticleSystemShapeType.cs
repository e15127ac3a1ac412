namespace Platform.Rendering;

/// <summary>Where new particles start and which way they leave, in the emitter's x-y plane.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>At the emitter, in any direction.</summary>
    Point = 0,

    /// <summary>Inside a disc of the shape's radius, outwards from the centre.</summary>
    Circle = 1,

    /// <summary>On a base line of the shape's radius, up (+y) within the shape's angle either side.</summary>
    Cone = 2,

    /// <summary>Inside a rectangle of the shape's box size, up (+y).</summary>
    Box = 3,

    /// <summary>On a line along x from −radius to +radius, up (+y).</summary>
    Edge = 4,
}
