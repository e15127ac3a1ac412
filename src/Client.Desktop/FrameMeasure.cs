using System.Diagnostics;
using System.Globalization;

namespace Client.Desktop;

/// <summary>
/// Thread time and managed bytes allocated by single frames, for <c>--autoplay N --measure</c>. Main thread: the
/// frame and its measurement run there, so the thread's allocation counter sees only the frame's own work. Frames over
/// <see cref="SLOW_MICROSECONDS"/> are counted by the spin event they ran (<see cref="SpinMoment"/>).
/// </summary>
internal sealed class FrameMeasure
{
    public const double SLOW_MICROSECONDS = 500;

    private readonly List<double> _microseconds = [];
    private readonly List<(string Event, double Microseconds)> _slow = [];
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

    /// <summary>The frame ended last took over <see cref="SLOW_MICROSECONDS"/>; <see cref="NameSlowFrame"/> says what it ran.</summary>
    public bool LastWasSlow => _microseconds.Count > 0 && _microseconds[^1] > SLOW_MICROSECONDS;

    public void NameSlowFrame(string spinEvent) => _slow.Add((spinEvent, _microseconds[^1]));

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

    /// <summary>"measure: N frames over 500 µs: last stop and win show 20 (median 610, up to 2,400 µs), ...", the most frequent first.</summary>
    public string SlowFramesReport()
    {
        var groups = _slow.GroupBy(f => f.Event)
            .Select(g => (Event: g.Key, Times: g.Select(f => f.Microseconds).ToList()))
            .OrderByDescending(g => g.Times.Count).ThenBy(g => g.Event, StringComparer.Ordinal)
            .Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Event} {g.Times.Count} (median {Percentile(g.Times, 0.5):N0}, up to {g.Times.Max():N0} µs)"));
        return string.Create(CultureInfo.InvariantCulture, $"measure: {_slow.Count} frames over {SLOW_MICROSECONDS:F0} µs: ") + string.Join(", ", groups);
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * p))];
    }
}
