/*
 * Checks the overlay panel drawn at the top of the window: its text is visible, its height follows
 * either its lines or a share of the window, and it disappears when the panel is set to null. The
 * helpers count rows from the top, as the panel is laid out, and turn them into the bottom-up rows
 * of TestScene.
 */
using Platform.Mathematics;

namespace Platform.Raylib.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class PanelOverlayTests(WindowFixture fixture)
{
    // Test-scene rows are counted from the bottom of the window.
    private static Color32 FromTop(ScreenCapture shot, int x, int y) => TestScene.Pixel(shot, x, WindowFixture.Height - 1 - y);

    /// <summary>
    /// Counts near-white pixels, which the dark scene background does not have, as a measure of
    /// drawn text.
    /// </summary>
    private static int TextPixelsInTopRows(ScreenCapture shot, int rows)
    {
        var count = 0;
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < WindowFixture.Width; x++)
            {
                var c = FromTop(shot, x, y);
                count += c.r > 200 && c.g > 200 && c.b > 200 ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>
    /// Fitted to its two lines, the panel must end above row 120; given 0.75 of the height, it must
    /// cover row 120 but not row 200. Column 5 is compared with the exact background colour, so any
    /// tint from the panel counts as covered.
    /// </summary>
    [SkippableTheory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_panel_draws_its_lines_from_the_top_down_to_its_last_line_or_its_share_of_the_height(bool fitLines, bool coversRow120)
    {
        var scene = new TestScene(fixture.Window);
        try
        {
            fixture.Window.Panel = new OverlayPanel([new("Script error", OverlayTone.Title), new("Main.lua:3: boom", OverlayTone.Text)], 0.75f, fitLines);
            var shot = scene.Draw();
            fixture.Window.Panel = null;
            var cleared = scene.Draw();

            Assert.True(TextPixelsInTopRows(shot, 60) > 50, "the panel's text is not drawn");
            Assert.Equal(coversRow120, FromTop(shot, 5, 120) != TestScene.Background);
            Assert.Equal(TestScene.Background, FromTop(shot, 5, 200));
            Assert.Equal(0, TextPixelsInTopRows(cleared, 60));
        }
        finally
        {
            // The window is shared, so the panel is removed even when a check fails.
            fixture.Window.Panel = null;
        }
    }
}
