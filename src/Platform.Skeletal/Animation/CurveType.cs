namespace Platform.Skeletal;

/// <summary>How a key moves to the next one.</summary>
public enum CurveType
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>A cubic Bézier from (0, 0) to (1, 1) through two control points, in time and value fractions.</summary>
    Bezier,
}
