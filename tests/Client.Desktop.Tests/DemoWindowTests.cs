using Platform.Mathematics;
using Platform.Rendering;

namespace Client.Desktop.Tests;

/// <summary>
/// The demo in a real window (under the virtual X server in CI): one winning spin by clicking, then a screenshot
/// of the machine at rest. Without a display the test skips, unless VIREO_REQUIRE_WINDOW=1 demands one.
/// </summary>
public sealed class DemoWindowTests : IDisposable
{
    // Seed 5 and this player make the first spin a win of 60 (the new player's tutorial raises the bet to 20 before it).
    private const string PLAYER = "demo-tester";

    // The screen layout of the machine window at 1280 x 720, in pixels from the top left.
    private static readonly int[] s_cellX = [360, 500, 640, 780, 920];
    private static readonly int[] s_cellY = [190, 330, 470];
    private const int CELL_HALF = 45;
    private static readonly (int X, int Y) s_reelGap = (430, 260);
    private static readonly (int X, int Y, int W, int H) s_winLabel = (640, 585, 700, 56);
    private static readonly (int X, int Y, int W, int H) s_balanceLabel = (1060, 40, 360, 60);

    private readonly DemoProgram _program = new();
    private readonly string _shot = Path.Combine(Path.GetTempPath(), $"vireo-demo-{Guid.NewGuid():N}.png");

    [SkippableFact]
    public async Task The_machine_at_rest_after_a_spin_shows_icons_in_every_cell_the_win_and_the_balance()
    {
        var required = Environment.GetEnvironmentVariable("VIREO_REQUIRE_WINDOW") == "1";
        Skip.If(!required && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (set VIREO_REQUIRE_WINDOW=1 under a virtual X server)");

        var (code, output) = await _program.RunAsync(["--autoplay", "1", "--seed", "5", "--player", PLAYER, "--screenshot", _shot]);

        Skip.If(!required && output.Contains("autoplay: no window", StringComparison.Ordinal), "the window did not open: " + output);
        Assert.True(code == 0, output);
        Assert.Contains(" win 60 ", output, StringComparison.Ordinal);
        var shot = Texture2D.Decode(File.ReadAllBytes(_shot), _shot);
        Assert.Equal((1280, 720), (shot.width, shot.height));
        Color32 Pixel(int x, int yFromTop) => shot.GetPixel(x, shot.height - 1 - yFromTop);

        var background = Pixel(s_reelGap.X, s_reelGap.Y);
        foreach (var x in s_cellX)
        {
            foreach (var y in s_cellY)
            {
                var differing = Count(Pixel, x, y, CELL_HALF * 2, CELL_HALF * 2, c => Distance(c, background) > 60);
                Assert.True(differing > CELL_HALF * CELL_HALF / 2, $"the reel cell at ({x}, {y}) looks like the background: {differing} differing pixels");
            }
        }
        var yellow = Count(Pixel, s_winLabel.X, s_winLabel.Y, s_winLabel.W, s_winLabel.H, c => c.r > 200 && c.g > 180 && c.b < 160);
        Assert.True(yellow > 150, $"the win label is not drawn: {yellow} label-coloured pixels");
        var white = Count(Pixel, s_balanceLabel.X, s_balanceLabel.Y, s_balanceLabel.W, s_balanceLabel.H, c => c.r > 200 && c.g > 200 && c.b > 200);
        Assert.True(white > 150, $"the balance is not drawn: {white} text pixels");
    }

    private static int Count(Func<int, int, Color32> pixel, int centerX, int centerY, int width, int height, Func<Color32, bool> match)
    {
        var count = 0;
        for (var y = centerY - height / 2; y < centerY + height / 2; y++)
        {
            for (var x = centerX - width / 2; x < centerX + width / 2; x++)
            {
                if (match(pixel(x, y)))
                    count++;
            }
        }
        return count;
    }

    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b);

    public void Dispose()
    {
        _program.Dispose();
        File.Delete(_shot);
    }
}
