using Platform.Lua;

namespace Vireo;

/// <summary>A normalised speed profile y(x) over x in [0, 1] that knows the exact area under itself.</summary>
[LuaExport]
public interface ICurve
{
    /// <summary>The area under the curve from x = <paramref name="min"/> to x = <paramref name="max"/>.</summary>
    float GetDeltaArea(float min, float max);

    float GetY(float x);
}
