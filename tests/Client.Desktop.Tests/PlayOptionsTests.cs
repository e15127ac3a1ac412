/*
 * Feeds argument lists to DesktopOptions.Parse, which returns either the options or an error text,
 * and checks that good lists give the expected values and bad ones the exact message.
 */
namespace Client.Desktop.Tests;

/// <summary>The options of playing the demo: the server, autoplay, measuring, seed, player and data folder.</summary>
public sealed class PlayOptionsTests
{
    [Fact]
    public void The_play_options_are_read()
    {
        // The seed's "-3" starts with a dash and must still be taken as the value of --seed, not
        // as another option.
        var (options, error) = DesktopOptions.Parse(
            ["--server", "http://127.0.0.1:8080", "--headless", "--autoplay", "20", "--measure", "--seed", "-3", "--player", "p1", "--data", "d"]);

        Assert.Null(error);
        // The whole object is compared by value, so an option that was not given must also have
        // kept its default.
        Assert.Equal(new DesktopOptions
        {
            Server = new Uri("http://127.0.0.1:8080"), Headless = true, Autoplay = 20, Measure = true, Seed = -3, Player = "p1", DataFolder = "d",
        }, options);
        Assert.Equal("s.png", DesktopOptions.Parse(["--autoplay", "1", "--screenshot", "s.png"]).Options!.Screenshot);
    }

    /// <summary>
    /// The message comes first because the arguments are a params array, which has to be last. The
    /// two bad servers differ: one is an address with the wrong scheme, the other no absolute
    /// address.
    /// </summary>
    [Theory]
    [InlineData("--server needs the demo server's address, for example http://127.0.0.1:8787", "--server", "ws://x/ws")]
    [InlineData("--server needs the demo server's address, for example http://127.0.0.1:8787", "--server", "nowhere")]
    [InlineData("--autoplay needs a positive whole number of spins", "--autoplay", "0")]
    [InlineData("--autoplay excludes --frames", "--headless", "--autoplay", "2", "--frames", "5")]
    [InlineData("--screenshot needs the window, not --headless", "--headless", "--autoplay", "2", "--screenshot", "a.png")]
    [InlineData("--measure needs --autoplay N", "--headless", "--measure")]
    [InlineData("--seed needs a whole number", "--seed", "x")]
    [InlineData("--player needs a player id of 1 to 64 characters", "--player")]
    [InlineData("--data needs a folder", "--data")]
    public void Bad_play_options_say_what_is_wrong(string expected, params string[] args)
    {
        var (options, error) = DesktopOptions.Parse(args);
        Assert.Null(options);
        Assert.Equal(expected, error);
    }
}
