using System.Diagnostics;
using System.Globalization;

namespace Client.Benchmarks.app;

/// <summary>
/// Start-up of the headless program, from process start to the entry script running (its first log line), measured
/// over a number of runs after one warm-up run that builds the content. Prints every run and the median.
/// Usage: <c>startup PROGRAM [RUNS]</c>, PROGRAM being the built desktop program (Release).
/// </summary>
internal static class StartupTimer
{
    private const string MAIN_MARKER = "Main: ";

    public static int Run(string[] args)
    {
        if (args.Length < 1 || !File.Exists(args[0]))
        {
            Console.Error.WriteLine("usage: startup <path of the built Vireo program> [runs]");
            return 2;
        }
        var program = Path.GetFullPath(args[0]);
        var runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 15;
        Measure(program);
        var times = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var ms = Measure(program);
            times.Add(ms);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "run {0,2}: {1,7:F1} ms", i + 1, ms));
        }
        times.Sort();
        var median = times.Count % 2 == 1 ? times[times.Count / 2] : (times[times.Count / 2 - 1] + times[times.Count / 2]) / 2;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "median {0:F1} ms, min {1:F1} ms, max {2:F1} ms over {3} runs", median, times[0], times[^1], runs));
        return 0;
    }

    private static double Measure(string program)
    {
        var info = new ProcessStartInfo(program, ["--headless", "--frames", "4"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("The program did not start.");
        double? seen = null;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null)
        {
            if (seen is null && line.Contains(MAIN_MARKER, StringComparison.Ordinal))
                seen = watch.Elapsed.TotalMilliseconds;
        }
        process.WaitForExit();
        return seen ?? throw new InvalidOperationException($"The program exited ({process.ExitCode}) without running Main.");
    }
}
