using Spectre.Console;

namespace ContentTool.Building;

/// <summary>
/// Shows a build: on an interactive terminal a progress bar, then the warnings and the summary; anywhere else
/// (a file, a pipe, a test) the builder's plain lines, one per bundle built.
/// </summary>
public static class BuildDisplay
{
    /// <summary>The interactive terminal behind <paramref name="output"/>, or null when it is not one.</summary>
    public static IAnsiConsole? TerminalOf(TextWriter output) =>
        ReferenceEquals(output, Console.Out) && !Console.IsOutputRedirected && AnsiConsole.Profile.Capabilities.Interactive
            ? AnsiConsole.Console
            : null;

    /// <summary>Runs <paramref name="build"/> with the writer and the progress to report to.</summary>
    public static T Run<T>(IAnsiConsole? terminal, TextWriter output, Func<TextWriter, IProgress<BuildStep>?, T> build)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(build);
        if (terminal is null)
            return build(output, null);
        var lines = new StringWriter();
        try
        {
            return terminal.Progress()
                .Columns(new TaskDescriptionColumn { Alignment = Justify.Left }, new ProgressBarColumn(), new PercentageColumn())
                .Start(context => build(lines, new Bar(context.AddTask("building", maxValue: 1))));
        }
        finally
        {
            // The bar stands for the line per bundle; what else the build said follows it.
            foreach (var line in lines.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                if (!line.StartsWith('['))
                    output.WriteLine(line.TrimEnd('\r'));
            }
        }
    }

    private sealed class Bar(ProgressTask task) : IProgress<BuildStep>
    {
        public void Report(BuildStep value)
        {
            task.MaxValue = Math.Max(1, value.Total);
            task.Value = value.Total == 0 ? 1 : value.Done;
            task.Description = value.Name.Length == 0 ? "built" : Markup.Escape(value.Name);
        }
    }
}
