/*
 * Pins down how DesktopOptions.Parse turns command-line arguments into either an options object or
 * one error message, and what the USAGE text must mention. The tests call the parser directly,
 * without starting the program. Error messages are compared word for word, so rewording one in the
 * parser means changing its row here.
 */
namespace Client.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var (options, error) = DesktopOptions.Parse(["--content", "c", "--editor", "--headless", "--frames", "12"]);
        Assert.Null(error);
        // The whole object is compared, so an option that was not given must also keep its default
        // value.
        Assert.Equal(new DesktopOptions { ContentFolder = "c", Editor = true, Headless = true, Frames = 12 }, options);
        Assert.True(DesktopOptions.Parse(["--platform", "Android"]).Options!.Android);
        Assert.Equal("shot.png", DesktopOptions.Parse(["--screenshot", "shot.png", "--frames", "3"]).Options!.Screenshot);
        Assert.True(DesktopOptions.Parse(["--udp"]).Options!.Udp);
        Assert.True(DesktopOptions.Parse(["--fresh"]).Options!.Fresh);
        Assert.Equal((1440, 1080), DesktopOptions.Parse(["--size", "1440x1080"]).Options!.WindowSize);
        // Help wins over a bad argument: the unknown --nonsense yields options rather than an
        // error here.
        Assert.True(DesktopOptions.Parse(["--headless", "--help", "--nonsense"]).Options!.Help);
    }

    [Fact]
    public void The_help_names_the_data_folder_options_and_what_the_default_keeps()
    {
        // Written without angle brackets, this is separate from the "--data <DIR>" entry checked
        // in The_help_names_every_option, so USAGE has to contain both spellings.
        Assert.Contains("--data DIR", DesktopOptions.USAGE, StringComparison.Ordinal);
        Assert.Contains("--fresh", DesktopOptions.USAGE, StringComparison.Ordinal);
        Assert.Contains("kept between runs", DesktopOptions.USAGE, StringComparison.Ordinal);
    }

    [Fact]
    public void A_value_is_taken_as_written_even_starting_with_an_at_sign()
    {
        Assert.Equal("@me", DesktopOptions.Parse(["--player", "@me"]).Options!.Player);
        // An option name in the value's place gives the same message as no value at all;
        // --headless is not accepted as the frame count.
        Assert.Equal("--frames needs a positive whole number", DesktopOptions.Parse(["--frames", "--headless"]).Error);
    }

    [Fact]
    public void The_help_names_every_option()
    {
        // Also covers the short form -h, as the other tests use --help.
        var (options, _) = DesktopOptions.Parse(["-h"]);
        Assert.True(options!.Help);
        foreach (var name in new[] { "--content <DIR>", "--editor", "--platform", "--headless", "--screenshot <FILE>", "--frames <N>", "--server <URL>",
                     "--autoplay <N>", "--data <DIR>", "--fresh", "--seed <N>", "--player <ID>", "--measure", "--udp", "--help" })
            Assert.Contains(name, DesktopOptions.USAGE, StringComparison.Ordinal);
        // Line endings are made uniform first, so the check does not depend on how the source file
        // was checked out.
        Assert.Contains("Usage:\n  Vireo [options]", DesktopOptions.USAGE.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row gives the expected message first and then the arguments, gathered by params. The
    /// rows cover unknown names, missing or out-of-range values and options that conflict or need
    /// another. A near miss such as --fram gets a suggestion, while --fast gets none.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fram' (did you mean '--frames'?)", "--fram", "3")]
    [InlineData("unknown option '--edtior' (did you mean '--editor'?)", "--edtior")]
    [InlineData("unexpected argument 'content/demo'", "content/demo")]
    [InlineData("--server needs the demo server's address, for example http://127.0.0.1:8787", "--server", "ftp://x")]
    [InlineData("--seed needs a whole number", "--seed", "many")]
    [InlineData("--player needs a player id of 1 to 64 characters", "--player", "")]
    [InlineData("--autoplay excludes --frames", "--autoplay", "2", "--frames", "3")]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--frames needs a positive whole number", "--frames", "0")]
    [InlineData("--frames needs a positive whole number", "--frames")]
    [InlineData("--content needs a folder", "--content")]
    [InlineData("--platform takes 'android', not 'ios'", "--platform", "ios")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "a.png")]
    [InlineData("--editor and --platform android exclude each other", "--editor", "--platform", "android")]
    [InlineData("--screenshot needs the window, not --headless", "--headless", "--screenshot", "a.png", "--frames", "3")]
    [InlineData("--fresh and --data exclude each other", "--fresh", "--data", "d")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, each 1 to 16384, for example 1440x1080", "--size", "1440")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, each 1 to 16384, for example 1440x1080", "--size", "0x720")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, each 1 to 16384, for example 1440x1080", "--size", "-5x720")]
    [InlineData("--size needs WIDTHxHEIGHT in pixels, each 1 to 16384, for example 1440x1080", "--size")]
    [InlineData("--size needs the window, not --headless", "--headless", "--size", "800x600")]
    public void Bad_options_say_what_is_wrong(string expected, params string[] args)
    {
        var (options, error) = DesktopOptions.Parse(args);
        // A failed parse returns no options, so a caller cannot go on with half-read ones.
        Assert.Null(options);
        Assert.Equal(expected, error);
    }
}
