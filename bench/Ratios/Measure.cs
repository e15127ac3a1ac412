using System.Diagnostics;

namespace Ratios;

/// <summary>Times a piece of work: a warm-up run, then the median of several, with the bytes the thread allocated per operation.</summary>
internal static class Measure
{
    public readonly record struct Result(double NanosecondsPerOp, double BytesPerOp);

    public static Result Run(Action work, int operations, int runs = 5)
    {
        work();
        var times = new double[runs];
        long bytes = long.MaxValue;
        for (var i = 0; i < runs; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            work();
            times[i] = clock.Elapsed.TotalNanoseconds / operations;
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Array.Sort(times);
        return new Result(times[runs / 2], (double)bytes / operations);
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
