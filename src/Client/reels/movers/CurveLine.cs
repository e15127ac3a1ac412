/*
 * Gives a linear ramp whose area is width times mean height.
 */
namespace Vireo;

/// <summary>y = x.</summary>
public sealed class CurveLine : ICurve
{
    public float GetDeltaArea(float min, float max) => (max - min) * (min + max) * 0.5f;

    public float GetY(float x) => x;
}
