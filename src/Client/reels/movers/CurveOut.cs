namespace Vireo;

/// <summary>A curve turned upside down and back to front: y = 1 − c(1 − x).</summary>
public sealed class CurveOut : ICurve
{
    private readonly ICurve _curve;

    public CurveOut(ICurve curve) => _curve = curve ?? throw new ArgumentNullException(nameof(curve));

    public float GetDeltaArea(float min, float max) => (max - min) - _curve.GetDeltaArea(1f - max, 1f - min);

    public float GetY(float x) => 1f - _curve.GetY(1f - x);
}
