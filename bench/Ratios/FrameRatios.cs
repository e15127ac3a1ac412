using System.Globalization;
using System.Text.RegularExpressions;

namespace Ratios;

/// <summary>
/// The headless spinning frame of the demo (20 clicked spins, the program's own measurement), against its targets;
/// the program's count of slow frames by spin event goes to standard error.
/// </summary>
internal static partial class FrameRatios
{
    public static IEnumerable<RatioRow> Run()
    {
        Match? found = null;
        var exit = DesktopProgram.Run([DesktopProgram.Path, "--headless", "--autoplay", "20", "--measure", "--data", "{data}"], (_, line) =>
        {
            if (MeasureLine().Match(line) is { Success: true } m)
                found = m;
            // Which spin events the slow frames ran, beside the table's figures.
            else if (line.StartsWith("measure: ", StringComparison.Ordinal))
                Console.Error.WriteLine(line);
        });
        if (found is null)
            throw new InvalidOperationException($"the autoplay exited ({exit}) without its measure line");
        double Value(string group) => double.Parse(found.Groups[group].Value, CultureInfo.InvariantCulture);
        yield return new RatioRow("Spinning frame", "median", Value("median"), 100, "target", "µs", Value("bytes"));
        yield return new RatioRow("Spinning frame", "99th percentile", Value("p99"), 500, "target", "µs", null);
        yield return new RatioRow("Spinning frame", "managed bytes, median frame", Value("bytes"), 300, "target", "B", null);
    }

    [GeneratedRegex(@"median (?<median>[\d.]+) µs \(90th percentile [\d.]+ µs, 99th (?<p99>[\d.]+) µs\).*managed bytes per frame median (?<bytes>[\d.]+)")]
    private static partial Regex MeasureLine();
}
