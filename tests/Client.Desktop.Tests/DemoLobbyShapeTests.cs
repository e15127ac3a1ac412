using Platform.Mathematics;
using Platform.Rendering;

namespace Client.Desktop.Tests;

/// <summary>
/// The demo's lobby in a real 4:3 window (under the virtual X server in CI): its machine entries are in view, the
/// open one in its colours and the "Coming soon" one grey. Without a display the test skips, unless
/// VIREO_REQUIRE_WINDOW=1 demands one.
/// </summary>
public sealed class DemoLobbyShapeTests : IDisposable
{
    // Where the two entries' titles are in a 1024 x 768 window, in pixels from the top left.
    private static readonly (int X, int Y, int W, int H) s_openTitle = (77, 280, 120, 24);
    private static readonly (int X, int Y, int W, int H) s_lockedTitle = (236, 280, 120, 24);

    private readonly DemoProgram _program = new();
    private readonly string _shot = Path.Combine(Path.GetTempPath(), $"vireo-lobby-{Guid.NewGuid():N}.png");

    [SkippableFact]
    public async Task At_four_by_three_the_open_machine_keeps_its_colours_and_the_coming_soon_one_is_grey()
    {
        var required = Environment.GetEnvironmentVariable("VIREO_REQUIRE_WINDOW") == "1";
        Skip.If(!required && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (set VIREO_REQUIRE_WINDOW=1 under a virtual X server)");

        var (code, output) = await _program.RunAsync(["--size", "1024x768", "--frames", "90", "--screenshot", _shot, "--player", "lobby-shape"]);

        Skip.If(!required && output.Contains("no window", StringComparison.Ordinal), "the window did not open: " + output);
        Assert.True(code == 0, output);
        var shot = Texture2D.Decode(File.ReadAllBytes(_shot), _shot);
        Assert.Equal((1024, 768), (shot.width, shot.height));
        Color32 Pixel(int x, int yFromTop) => shot.GetPixel(x, shot.height - 1 - yFromTop);

        // Gold title text, dimmed by the tutorial's shade on a first run: still clearly more red than blue.
        static bool Golden(Color32 c) => c.r >= 35 && c.r - c.b >= 20;
        var gold = Count(Pixel, s_openTitle, Golden);
        var coloured = Count(Pixel, s_lockedTitle, c => Math.Abs(c.r - c.b) >= 20);
        Assert.True(gold > 60, $"the open entry's title is not drawn in gold: {gold} pixels");
        Assert.True(coloured == 0, $"the locked entry is not grey: {coloured} coloured pixels in its title");
    }

    private static int Count(Func<int, int, Color32> pixel, (int X, int Y, int W, int H) box, Func<Color32, bool> match)
    {
        var count = 0;
        for (var y = box.Y - box.H / 2; y < box.Y + box.H / 2; y++)
        {
            for (var x = box.X - box.W / 2; x < box.X + box.W / 2; x++)
            {
                if (match(pixel(x, y)))
                    count++;
            }
        }
        return count;
    }

    public void Dispose()
    {
        _program.Dispose();
        File.Delete(_shot);
    }
}
