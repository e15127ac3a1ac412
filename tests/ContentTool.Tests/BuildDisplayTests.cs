/*
 * Checks how a content build is shown: given a terminal, the progress goes there and only the
 * summary reaches the plain writer; given none, the writer gets a numbered line per bundle. The
 * constructor fills a temporary folder with three files and Dispose removes it. The Build helper
 * hands BuildDisplay.Run a callback that passes the supplied line writer and step reporter on to a
 * real ContentBuilder.
 */
using ContentTool.Building;
using ContentTool.Importing;
using Spectre.Console;

namespace ContentTool.Tests;

public sealed class BuildDisplayTests : IDisposable
{
    private readonly ContentFolder _folder = new();

    public BuildDisplayTests() => _folder.With("a.txt", "a").With("b.txt", "b").With("ui/bad.json", "{}");

    public void Dispose() => _folder.Dispose();

    private BuildResult Build(IAnsiConsole? terminal, TextWriter output) =>
        BuildDisplay.Run(terminal, output, (lines, steps) =>
            new ContentBuilder(ImporterRegistry.CreateDefault(), new ToolOptions { Platform = "Linux" }, lines) { Steps = steps }.Build(_folder.Content, _folder.Output));

    [Fact]
    public void A_terminal_gets_a_progress_bar_then_the_summary_without_a_line_per_bundle()
    {
        var screen = new StringWriter();
        var terminal = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Ansi = AnsiSupport.Yes,
            Interactive = InteractionSupport.Yes,
            Out = new AnsiConsoleOutput(screen),
        });
        var output = new StringWriter();

        var result = Build(terminal, output);

        Assert.Equal(3, result.Built.Count);
        Assert.Contains("100%", screen.ToString(), StringComparison.Ordinal);
        // Equality with the whole output, not a search in it, is what proves that no line per
        // bundle was written.
        Assert.Equal("Built 3 bundle(s), 0 unchanged, 0 removed; manifest 'Linux'.", output.ToString().Trim());
    }

    [Fact]
    public void Anything_else_gets_the_plain_line_per_bundle()
    {
        var output = new StringWriter();

        Build(null, output);

        Assert.Equal(["[1/3] a.txt.k", "[2/3] b.txt.k", "[3/3] ui/bad.json.k", "Built 3 bundle(s), 0 unchanged, 0 removed; manifest 'Linux'."],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Null(BuildDisplay.TerminalOf(output));
    }

    [Fact]
    public void The_steps_count_every_bundle_built_or_unchanged_and_end_at_the_total()
    {
        // This first build leaves the output current, so the recorded build below finds all three
        // bundles unchanged and must still report them.
        _folder.Build();
        var steps = new List<BuildStep>();
        new ContentBuilder(ImporterRegistry.CreateDefault(), new ToolOptions { Platform = "Linux" }, TextWriter.Null) { Steps = new Recorder(steps) }
            .Build(_folder.Content, _folder.Output);

        // The first number is how many bundles are finished before the named one, so the last step
        // is 3 of 3 with no name.
        Assert.Equal([new(0, 3, "a.txt.k"), new(1, 3, "b.txt.k"), new(2, 3, "ui/bad.json.k"), new(3, 3, "")], steps);
    }

    /// <summary>
    /// Adds each step during the call itself; Progress&lt;T&gt; would post it elsewhere, and steps
    /// could arrive late or out of order.
    /// </summary>
    private sealed class Recorder(List<BuildStep> steps) : IProgress<BuildStep>
    {
        public void Report(BuildStep value) => steps.Add(value);
    }
}
