namespace Platform.Rendering;

/// <summary>
/// The size and density of the window the game draws into. The window backend sets it when the
/// window opens or is resized; tests set it directly. Canvases and cameras read it every frame.
/// A new host puts it back to 1280 x 720 at 96 dpi.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float DefaultDpi = 96f;

    private static int s_width = DefaultWidth;
    private static int s_height = DefaultHeight;
    private static float s_dpi = DefaultDpi;

    public static int width => s_width;

    public static int height => s_height;

    /// <summary>Dots per inch of the display; 0 when unknown.</summary>
    public static float dpi => s_dpi;

    /// <summary>Changes the drawing size in pixels; both must be at least 1.</summary>
    public static void SetResolution(int width, int height)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width}x{height} pixels is not possible.");
        s_width = width;
        s_height = height;
    }

    public static void SetDpi(float dpi)
    {
        if (!(dpi >= 0f) || float.IsInfinity(dpi))
            throw new ArgumentOutOfRangeException(nameof(dpi), $"Screen dpi must be 0 (unknown) or positive, got {dpi}.");
        s_dpi = dpi;
    }

    internal static void Reset()
    {
        s_width = DefaultWidth;
        s_height = DefaultHeight;
        s_dpi = DefaultDpi;
    }
}
