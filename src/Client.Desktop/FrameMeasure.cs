using System.Diagnostics;
using System.Globalization;

namespace Client.Desktop;

/// <summary>
/// Thread time and managed bytes allocated by single frames, for <c>--autoplay N --measure</c>. Main thread: the
/// frame and its measurement run there, so the thread's allocation counter sees only the frame's own work.
/// </summary>
internal sealed class FrameMeasure
{
    private readonly List<double> _microseconds = [];
    private readonly List<long> _bytes = [];
    private long _startTicks;
    private long _startBytes;
    private TimeSpan _startCpu;

    private readonly List<double> _cpuMicroseconds = [];

    // Every thread's allocations and the collections they caused, from the first measured frame to the last.
    private long _firstTotalBytes = -1;
    private long _lastTotalBytes;
    private int _firstGen0;
    private int _lastGen0;

    public void Begin()
    {
        if (_firstTotalBytes < 0)
        {
            _firstTotalBytes = GC.GetTotalAllocatedBytes();
            _firstGen0 = GC.CollectionCount(0);
        }
        // The process query allocates: read it before the byte counter starts.
        _startCpu = Process.GetCurrentProcess().TotalProcessorTime;
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        var elapsed = Stopwatch.GetElapsedTime(_startTicks);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        _microseconds.Add(elapsed.TotalMicroseconds);
        _cpuMicroseconds.Add((Process.GetCurrentProcess().TotalProcessorTime - _startCpu).TotalMicroseconds);
        _bytes.Add(bytes);
        _lastTotalBytes = GC.GetTotalAllocatedBytes();
        _lastGen0 = GC.CollectionCount(0);
    }

    public string Report()
    {
        if (_microseconds.Count == 0)
            return "measure: no frame while spinning";
        static double Median(List<double> values)
        {
            var sorted = values.Order().ToList();
            return sorted[sorted.Count / 2];
        }
        var bytes = _bytes.Select(b => (double)b).ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"measure: {_microseconds.Count} frames while spinning: median {Median(_microseconds):F1} µs (90th percentile {Percentile(_microseconds, 0.9):F1} µs, 99th {Percentile(_microseconds, 0.99):F1} µs), "
            + $"process CPU per frame mean {_cpuMicroseconds.Average():F1} µs, managed bytes per frame median {Median(bytes):F0} (mean {bytes.Average():F0}), "
            + $"all threads {(double)(_lastTotalBytes - _firstTotalBytes) / _microseconds.Count:F0} bytes per frame, {_lastGen0 - _firstGen0} gen0 collections, "
            + $"{_microseconds.Count / (_microseconds.Sum() / 1e6):F0} frames per second");
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * p))];
    }
}
