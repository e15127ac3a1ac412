namespace Platform.Raylib;

/// <summary>
/// Text drawn over the frame on a dark panel from the top of the window, down to <see cref="HeightFraction"/> of
/// its height at most (the text is cut there; long lines wrap); with <see cref="FitLines"/> the panel ends below
/// its last line.
/// </summary>
public sealed record OverlayPanel(IReadOnlyList<OverlayLine> Lines, float HeightFraction = 1f, bool FitLines = true)
{
    public const int FONT_SIZE = 20;
    public const int LINE_HEIGHT = FONT_SIZE + 4;
    public const int MARGIN = 16;

    /// <summary>The lines that fit a panel of <paramref name="height"/> pixels.</summary>
    public static int RowsFor(int height) => Math.Max(1, (height - 2 * MARGIN) / LINE_HEIGHT);
}
