/*
 * Checks which build messages BuildProgress passes on to a terminal, using a StringWriter with a
 * fixed newline so that the expected text is the same on each platform.
 */
namespace Client.Desktop.Tests;

public sealed class BuildProgressTests
{
    [Fact]
    public void The_terminal_shows_the_summary_and_warnings_of_a_build_not_a_line_per_bundle()
    {
        var terminal = new StringWriter { NewLine = "\n" };
        using var progress = new BuildProgress(terminal);

        progress.WriteLine("[1/2] ui/art.k");
        progress.WriteLine("warning: ui/a.template: object 'A': the Text has no font");
        progress.WriteLine("[2/2] main.txt.k");
        // Ends in a carriage return and line feed, yet the expected output has a plain line feed.
        progress.Write("Built 2 bundle(s), 0 unchanged, 0 removed; manifest 'Linux'.\r\n");

        Assert.Equal("warning: ui/a.template: object 'A': the Text has no font\nBuilt 2 bundle(s), 0 unchanged, 0 removed; manifest 'Linux'.\n", terminal.ToString());
    }
}
