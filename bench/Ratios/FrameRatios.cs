using System.Globalization;
using System.Text.RegularExpressions;

namespace Ratios;

/// <summary>
/// The headless spinning frame of the demo (20 clicked spins, the program's own measurement), against its targets:
/// the build output, and the program published as it ships (ReadyToRun), whose event frames run no first-call
/// compilation. The program's count of slow frames by spin event goes to standard error.
/// </summary>
internal static partial class FrameRatios
{
    public static IEnumerable<RatioRow> Run()
    {
        var built = Measure(DesktopProgram.Path, "build output");
        yield return new RatioRow("Spinning frame", "median", built("median"), 100, "target", "µs", built("bytes"));
        yield return new RatioRow("Spinning frame", "99th percentile", built("p99"), 500, "target", "µs", null);
        yield return new RatioRow("Spinning frame", "managed bytes, median frame", built("bytes"), 300, "target", "B", null);
        var published = Measure(DesktopProgram.PublishedPath, "published");
        yield return new RatioRow("Spinning frame", "median, published", published("median"), 100, "target", "µs", published("bytes"));
        yield return new RatioRow("Spinning frame", "99th percentile, published", published("p99"), 500, "target", "µs", null);
    }

    private static Func<string, double> Measure(string program, string which)
    {
        Match? found = null;
        var exit = DesktopProgram.Run([program, "--headless", "--autoplay", "20", "--measure", "--data", "{data}"], (_, line) =>
        {
            if (MeasureLine().Match(line) is { Success: true } m)
                found = m;
            else if (line.StartsWith("measure: ", StringComparison.Ordinal))
                Console.Error.WriteLine($"{which}: {line}");
        });
        if (found is null)
            throw new InvalidOperationException($"the autoplay ({which}) exited ({exit}) without its measure line");
        return group => double.Parse(found.Groups[group].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"median (?<median>[\d.]+) µs \(90th percentile [\d.]+ µs, 99th (?<p99>[\d.]+) µs\).*managed bytes per frame median (?<bytes>[\d.]+)")]
    private static partial Regex MeasureLine();
}
