using System.Diagnostics;
using Platform.Services;

namespace Platform.Timing;

/// <summary>
/// The one place that reads wall time. Game code asks this clock (never DateTime.Now or a
/// stopwatch), so a test can set the time it sees with <see cref="Override"/>.
/// Thread-safe: the log may read it from any thread.
/// </summary>
public static class RealTimeClock
{
    private static readonly long s_startTicks = Stopwatch.GetTimestamp();
    private static Func<DateTime>? s_localNow;
    private static Func<double>? s_secondsSinceStartup;

    /// <summary>Local time of day.</summary>
#pragma warning disable RS0030 // the platform clock is where wall time is read
    public static DateTime LocalNow => s_localNow?.Invoke() ?? DateTime.Now;

    public static DateTime UtcNow => s_localNow is { } f ? f().ToUniversalTime() : DateTime.UtcNow;
#pragma warning restore RS0030

    /// <summary>Seconds of real time since the program started, unaffected by time scale.</summary>
    public static double SecondsSinceStartup =>
        s_secondsSinceStartup?.Invoke() ?? Stopwatch.GetElapsedTime(s_startTicks).TotalSeconds;

    /// <summary>Replaces the clock's sources (null keeps the real one); dispose the result to restore them.</summary>
    public static IDisposable Override(Func<DateTime>? localNow = null, Func<double>? secondsSinceStartup = null)
    {
        var previous = (s_localNow, s_secondsSinceStartup);
        s_localNow = localNow;
        s_secondsSinceStartup = secondsSinceStartup;
        return new ScopeRestore(() => (s_localNow, s_secondsSinceStartup) = previous);
    }
}
