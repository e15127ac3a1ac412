using Platform.Mathematics;

namespace Platform.Raylib.Tests;

public static class ColorAssert
{
    /// <summary>Colours equal within <paramref name="tolerance"/> per channel (GL rounding and filtering).</summary>
    public static void Near(Color32 expected, Color32 actual, int tolerance = 3, string where = "")
    {
        var ok = Math.Abs(expected.r - actual.r) <= tolerance && Math.Abs(expected.g - actual.g) <= tolerance
            && Math.Abs(expected.b - actual.b) <= tolerance;
        Assert.True(ok, $"{where}: expected {expected} but the pixel is {actual}.");
    }
}
