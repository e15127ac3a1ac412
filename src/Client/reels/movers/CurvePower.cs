/*
 * Evaluates a power curve and its closed-form area, which stays finite for any power the
 * constructor accepts.
 */
namespace Vireo;

/// <summary>y = x^p.</summary>
public sealed class CurvePower : ICurve
{
    private readonly float _power;

    public CurvePower(float power)
    {
        if (!float.IsFinite(power) || power <= -1f)
            throw new ArgumentOutOfRangeException(nameof(power), power, "CurvePower needs a finite power above -1 (its area is unbounded otherwise).");
        _power = power;
    }

    public float GetDeltaArea(float min, float max)
    {
        var p1 = _power + 1f;
        return (MathF.Pow(max, p1) - MathF.Pow(min, p1)) / p1;
    }

    /// <summary>
    /// At power -0.5, y is infinite at 0, yet the area over [0, 1] is 2.
    /// </summary>
    public float GetY(float x) => MathF.Pow(x, _power);
}
