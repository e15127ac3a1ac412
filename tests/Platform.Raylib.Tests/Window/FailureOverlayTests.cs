/*
 * Checks the failure text drawn over a frame, by counting bright pixels near the top of the window
 * with and without it, and the line wrapping behind it, by comparing strings.
 */
namespace Platform.Raylib.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class FailureOverlayTests(WindowFixture fixture)
{
    [SkippableFact]
    public void A_failure_is_written_over_the_frame_until_it_is_cleared()
    {
        var scene = new TestScene(fixture.Window);
        // Counts near-white pixels in the top 60 rows; y counts up from the bottom, so the top
        // rows have the highest numbers. The dark background never passes 200 and adds nothing.
        int Bright(ScreenCapture shot)
        {
            var count = 0;
            for (var y = WindowFixture.Height - 60; y < WindowFixture.Height; y++)
            {
                for (var x = 0; x < WindowFixture.Width; x++)
                {
                    var c = TestScene.Pixel(shot, x, y);
                    count += c.r > 200 && c.g > 200 && c.b > 200 ? 1 : 0;
                }
            }
            return count;
        }
        try
        {
            fixture.Window.FailureText = "start-up stopped in LuaModule: [string \"Main\"]:1: boom";
            var failed = Bright(scene.Draw());
            fixture.Window.FailureText = null;
            var cleared = Bright(scene.Draw());

            Assert.True(failed > 100, $"the failure text is not drawn: {failed} text pixels");
            Assert.Equal(0, cleared);
        }
        finally
        {
            // The window is shared, so text left behind by a failed check would show in later
            // tests.
            fixture.Window.FailureText = null;
        }
    }

    /// <summary>
    /// At 9 columns "one two" fits, "three" would make it 13, and "three four" is 10, so three
    /// lines result. A word longer than the line is cut, a newline starts a new line, a tab becomes
    /// a space, and characters outside the font become question marks, one for one.
    /// </summary>
    [Theory]
    [InlineData("short", 20, new[] { "short" })]
    [InlineData("one two three four", 9, new[] { "one two", "three", "four" })]
    [InlineData("abcdefghij", 4, new[] { "abcd", "efgh", "ij" })]
    [InlineData("first\nsecond\tline", 40, new[] { "first", "second line" })]
    [InlineData("名字 é", 40, new[] { "?? ?" })]
    public void Lines_wrap_at_spaces_and_keep_to_the_built_in_font(string text, int columns, string[] lines)
    {
        Assert.Equal(lines, FailureOverlay.Wrap(text, columns));
    }
}
