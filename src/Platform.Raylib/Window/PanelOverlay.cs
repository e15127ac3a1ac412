/*
 * Wraps each panel line to the window's width, carries its tone to every wrapped part, and draws
 * the rows downwards until the panel is full, using the projection and wrapping of FailureOverlay.
 */
using Rl = Raylib_cs;

namespace Platform.Raylib;

/// <summary>Draws an <see cref="OverlayPanel"/> over the frame.</summary>
internal static class PanelOverlay
{
    public static void Draw(OverlayPanel panel, int width, int height)
    {
        FailureOverlay.BeginScreenSpace(width, height);
        // Allows 11 pixels a character: a width of 1280 gives (1280 - 32) / 11 = 113 columns.
        var columns = Math.Max(10, (width - 2 * OverlayPanel.MARGIN) / (OverlayPanel.FONT_SIZE / 2 + 1));
        // An empty line still yields one blank row; Wrap caps each line at 24 rows.
        var rows = panel.Lines.SelectMany(line => FailureOverlay.Wrap(line.Text, columns).Select(part => (part, line.Tone))).ToList();
        var bottom = (int)Math.Clamp(height * panel.HeightFraction, OverlayPanel.LINE_HEIGHT, height);
        // Three rows need 2 * 16 + 3 * 24 = 104 pixels.
        if (panel.FitLines)
            bottom = Math.Min(bottom, 2 * OverlayPanel.MARGIN + rows.Count * OverlayPanel.LINE_HEIGHT);
        Rl.Raylib.DrawRectangle(0, 0, width, bottom, new Rl.Color(12, 12, 24, 235));
        var y = OverlayPanel.MARGIN;
        foreach (var (part, tone) in rows)
        {
            if (y + OverlayPanel.LINE_HEIGHT > bottom)
                break;
            Rl.Raylib.DrawText(part, OverlayPanel.MARGIN, y, OverlayPanel.FONT_SIZE, ColorOf(tone));
            y += OverlayPanel.LINE_HEIGHT;
        }
        // Flushes the batch while the screen-space projection is still set.
        Rl.Rlgl.DrawRenderBatchActive();
    }

    private static Rl.Color ColorOf(OverlayTone tone) => tone switch
    {
        OverlayTone.Title => new Rl.Color(255, 110, 90, 255),
        OverlayTone.Detail => new Rl.Color(190, 190, 205, 255),
        OverlayTone.Hint => new Rl.Color(120, 200, 255, 255),
        OverlayTone.Warning => new Rl.Color(255, 210, 90, 255),
        OverlayTone.Error => new Rl.Color(255, 120, 110, 255),
        OverlayTone.Input => new Rl.Color(150, 255, 150, 255),
        _ => Rl.Color.RayWhite,
    };
}
