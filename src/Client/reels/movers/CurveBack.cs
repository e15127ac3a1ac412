/*
 * Eases from 0 to 1 with a backward start; GetDeltaArea is the integral of GetY, so change both
 * together.
 */
namespace Vireo;

/// <summary>A curve that first dips below zero: y = x³(s + 1) − x²s.</summary>
public sealed class CurveBack : ICurve
{
    private readonly float _overShoot;

    public CurveBack(float overShoot = 1.70158f) => _overShoot = overShoot;

    public float GetDeltaArea(float min, float max)
    {
        var s = _overShoot;
        return (Pow4(max) - Pow4(min)) * (s + 1f) * 0.25f - s * (max * max * max - min * min * min) / 3f;
    }

    /// <summary>
    /// Below x = s / (s + 1), about 0.63 by default, y is negative.
    /// </summary>
    public float GetY(float x) => x * x * x * (_overShoot + 1f) - x * x * _overShoot;

    private static float Pow4(float x) => x * x * x * x;
}
