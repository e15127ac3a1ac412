using Platform.Lua;

namespace Vireo;

/// <summary>A curve read from x = 1 back to x = 0: y = c(1 − x).</summary>
[LuaExport]
public sealed class ReverseCurve : ICurve
{
    private readonly ICurve _curve;

    public ReverseCurve(ICurve curve) => _curve = curve ?? throw new ArgumentNullException(nameof(curve));

    public float GetDeltaArea(float min, float max) => _curve.GetDeltaArea(1f - max, 1f - min);

    public float GetY(float x) => _curve.GetY(1f - x);
}
