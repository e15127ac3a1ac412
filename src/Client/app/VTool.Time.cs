using System.Globalization;
using Platform.Timing;

namespace Vireo;

public static partial class VTool
{
    private const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Milliseconds since 1970-01-01 UTC, from the platform's real-time clock.</summary>
    public static long GetUtcMilliseconds() => new DateTimeOffset(RealTimeClock.UtcNow).ToUnixTimeMilliseconds();

    /// <summary>Seconds since 1970-01-01 UTC, from the platform's real-time clock.</summary>
    public static long GetUtcSeconds() => new DateTimeOffset(RealTimeClock.UtcNow).ToUnixTimeSeconds();

    /// <summary>Whole days since 1970-01-01 UTC: the number of today's UTC date.</summary>
    public static long GetUtcDay() => DayOf(GetUtcSeconds());

    /// <summary>The UTC date and time of milliseconds since 1970 as "yyyy-MM-dd HH:mm:ss".</summary>
    public static string GetDateTimeByUtcMilliseconds(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime.ToString(DateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>The UTC date and time of seconds since 1970 as "yyyy-MM-dd HH:mm:ss".</summary>
    public static string GetDateTimeByUtcSeconds(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime.ToString(DateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>UTC calendar days from the first time to the second (seconds since 1970): 23:59 to 00:01 is one day.</summary>
    public static long GetDeltaDay(long fromSeconds, long toSeconds) => DayOf(toSeconds) - DayOf(fromSeconds);

    /// <summary>Whole hours from the first time to the second (seconds since 1970), towards zero.</summary>
    public static long GetDeltaHours(long fromSeconds, long toSeconds) => (toSeconds - fromSeconds) / 3600;

    /// <summary>Whole minutes from the first time to the second (seconds since 1970), towards zero.</summary>
    public static long GetDeltaMinutes(long fromSeconds, long toSeconds) => (toSeconds - fromSeconds) / 60;

    private static long DayOf(long seconds) => (long)Math.Floor(seconds / 86_400.0);
}
