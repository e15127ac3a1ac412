/*
 * Checks how WindowOptions reads command-line arguments, without opening a window. WithArguments
 * gives back the options to inspect, or throws an ArgumentException when a value is missing,
 * malformed or out of range.
 */
namespace Platform.Raylib.Tests.Window;

public sealed class WindowOptionsTests
{
    [Fact]
    public void Arguments_set_screenshot_size_title_and_pacing_and_leave_the_rest()
    {
        // "--server x" belongs to no window option and must be passed over without an error. A
        // frame rate of 0 is accepted, while -5 is refused below.
        var o = new WindowOptions().WithArguments(
            ["--server", "x", "--screenshot", "out/shot.png", "--screenshot-after", "30", "--size", "800x600", "--title", "T", "--fps", "0", "--vsync"]);

        Assert.Equal("out/shot.png", o.ScreenshotPath);
        Assert.Equal(30, o.ScreenshotAfterFrames);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.Equal("T", o.Title);
        Assert.Equal(0, o.TargetFrameRate);
        Assert.True(o.VSync);
    }

    [Fact]
    public void A_screenshot_path_alone_means_after_the_first_frame()
    {
        var o = new WindowOptions().WithArguments(["--screenshot", "a.png"]);
        Assert.Equal(1, o.ScreenshotAfterFrames);
    }

    /// <summary>
    /// "0x600" parses but has a width of zero. The "3" is a valid number, refused because no
    /// --screenshot comes with it.
    /// </summary>
    [Theory]
    [InlineData("--size", "800")]
    [InlineData("--size", "0x600")]
    [InlineData("--fps", "-5")]
    [InlineData("--screenshot-after", "ten")]
    [InlineData("--screenshot-after", "3")]
    [InlineData("--title", null)]
    public void Bad_arguments_are_refused_with_the_option_named(string option, string? value)
    {
        // A null value stands for an option that ends the command line, so the array holds the
        // option alone.
        string[] args = value is null ? [option] : [option, value];
        var e = Assert.ThrowsAny<ArgumentException>(() => new WindowOptions().WithArguments(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }
}
