/*
 * Checks the answers of the command line itself: the help texts, the wording and exit code for bad
 * arguments, and the nearest-name suggestion. The Run helper calls ContentToolCommand in the
 * test's own process with string writers, so the exit code and both streams can be compared. The
 * folders and files named in the arguments need not exist, because each bad line is turned down
 * before any work starts. The last test calls CommandLineText.Nearest directly to pin where
 * suggestions stop.
 */
using ContentTool.CommandLines;

namespace ContentTool.Tests;

public sealed class CommandLineTests
{
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = ContentToolCommand.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Help_lists_every_command_and_the_help_of_a_command_its_arguments()
    {
        var (code, output, _) = Run("--help");

        Assert.Equal(ContentToolCommand.OK, code);
        foreach (var name in new[] { "build", "watch", "inspect", "verify", "settings", "api-docs", "new", "--platform <NAME>", "--key-file <FILE>" })
            Assert.Contains(name, output, StringComparison.Ordinal);
        // The general help must be the Usage text exactly, with nothing before or after it.
        Assert.Equal(ContentToolCommand.Usage, output);
        var (_, build, _) = Run("build", "-h");
        Assert.Contains("ContentTool build <content folder> <output folder> [options]", build, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first value is the expected message and the rest form the command line, so the row with
    /// a message alone runs the tool with no arguments.
    /// </summary>
    [Theory]
    [InlineData("unknown command 'biuld' (did you mean 'build'?)", "biuld", "c", "o")]
    [InlineData("unknown option '--platfrom' (did you mean '--platform'?)", "build", "c", "o", "--platfrom", "Linux")]
    [InlineData("unknown option '--key-flie' (did you mean '--key-file'?)", "verify", "o", "--key-flie", "k")]
    [InlineData("unknown option '--everything'", "build", "c", "o", "--everything")]
    [InlineData("build needs <content folder> <output folder>", "build", "c")]
    [InlineData("unexpected argument 'extra'", "inspect", "a.k", "extra")]
    [InlineData("a command is needed: build, watch, inspect, verify, settings, api-docs, new")]
    [InlineData("--platform takes a name without '/', '\\' or '.', not '../x'", "build", "c", "o", "--platform", "../x")]
    [InlineData("--platform needs a platform name", "build", "c", "o", "--platform")]
    public void A_bad_command_line_is_answered_in_the_shared_wording_with_the_nearest_name(string expected, params string[] args)
    {
        var (code, output, error) = Run(args);

        Assert.Equal(ContentToolCommand.USAGE, code);
        // Errors go to the error writer only, which keeps the normal output empty for a caller
        // that reads it.
        Assert.Equal("", output);
        Assert.Equal($"ContentTool: {expected}\nRun 'ContentTool --help' for the options.\n", error.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The accepted typos are small slips: --fram lacks two letters, --contnet swaps two, -frames
    /// lacks a dash. Of the refused ones, --x is three edits from --udp and --framesframes has six
    /// letters too many.
    /// </summary>
    [Theory]
    [InlineData("--fram", "--frames")]
    [InlineData("--hedless", "--headless")]
    [InlineData("--contnet", "--content")]
    [InlineData("-frames", "--frames")]
    [InlineData("--fast", null)]
    [InlineData("--x", null)]
    [InlineData("--framesframes", null)]
    public void A_typo_is_answered_with_the_nearest_name_only_when_one_is_near(string typo, string? nearest)
    {
        Assert.Equal(nearest, CommandLineText.Nearest(typo, ["--content", "--frames", "--fresh", "--headless", "--data", "--udp"]));
    }
}
