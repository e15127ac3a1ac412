namespace Ratios;

/// <summary>
/// Start-up of the headless program to its entry script's "Main" line, against a hello-world .NET program (this
/// program's "hello" mode, which prints the same marker and exits), median of ten each after a warm-up: the build
/// output, and the program published as it ships (ReadyToRun).
/// </summary>
internal static class StartupRatios
{
    public const string MAIN_MARKER = "Main: ";
    private const int RUNS = 10;

    public static IEnumerable<RatioRow> Run()
    {
        var hello = Median([typeof(StartupRatios).Assembly.Location, "hello"]);
        var built = Median([DesktopProgram.Path, "--headless", "--frames", "4", "--data", "{data}"]);
        yield return new RatioRow("Start-up", "headless program to \"Main\", build output", built, hello, "hello-world .NET", "ms", null);
        var published = Median([DesktopProgram.PublishedPath, "--headless", "--frames", "4", "--data", "{data}"]);
        yield return new RatioRow("Start-up", "headless program to \"Main\", published", published, hello, "hello-world .NET", "ms", null);
    }

    private static double Median(string[] arguments)
    {
        Once(arguments);
        return Measure.Median(Enumerable.Range(0, RUNS).Select(_ => Once(arguments)));
    }

    private static double Once(string[] arguments)
    {
        double? seen = null;
        var exit = DesktopProgram.Run(arguments, (ms, line) =>
        {
            if (seen is null && line.Contains(MAIN_MARKER, StringComparison.Ordinal))
                seen = ms;
        });
        return seen ?? throw new InvalidOperationException($"'{string.Join(' ', arguments)}' exited ({exit}) without a \"Main\" line");
    }
}
