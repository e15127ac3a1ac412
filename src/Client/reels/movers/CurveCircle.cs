namespace Vireo;

/// <summary>A quarter circle rising from 0 to 1: y = 1 − √(1 − x²).</summary>
public sealed class CurveCircle : ICurve
{
    /// <summary>The one shared instance; the curve has no state.</summary>
    public static readonly CurveCircle instance = new();

    public float GetDeltaArea(float min, float max) => Area(max) - Area(min);

    public float GetY(float x) => 1f - MathF.Sqrt(1f - x * x);

    // The antiderivative of 1 − √(1 − x²).
    private static float Area(float x) => x - (x * MathF.Sqrt(1f - x * x) + MathF.Asin(x)) * 0.5f;
}
