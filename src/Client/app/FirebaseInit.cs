using System.Globalization;

namespace Ext;

/// <summary>
/// The crash-reporting and analytics hooks every native subsystem reports through. They forward to
/// <see cref="Reporter"/> only once <see cref="ready"/> is set (by the SDK start-up); before that they do
/// nothing. Main thread.
/// </summary>
public static partial class FirebaseInit
{
    /// <summary>The SDK was found usable; set by its start-up, readable and writable from Lua.</summary>
    public static bool ready { get; set; }

    /// <summary>The SDK the hooks forward to; the desktop stand-in writes to the log.</summary>
    public static ICrashReporter Reporter { get; set; } = new LogCrashReporter();

    /// <summary>Records a non-fatal exception.</summary>
    public static void LogException(Exception error)
    {
        if (ready && error is not null)
            Reporter.RecordException(error);
    }

    /// <summary>Adds a line, the value's text, to the next crash report.</summary>
    public static void CrashlyticsLog(object? value)
    {
        if (ready)
            Reporter.Log(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
    }

    public static void CrashlyticsKey(string key, string value)
    {
        if (ready)
            Reporter.SetCustomKey(key ?? "", value ?? "");
    }

    public static void CrashlyticsUserId(string id)
    {
        if (ready)
            Reporter.SetUserId(id ?? "");
    }

    /// <summary>An analytics event with one parameter.</summary>
    public static void LogEvent(string eventName, string parameterName, string parameterValue) =>
        LogEvent(eventName, [new KeyValuePair<string, string>(parameterName ?? "", parameterValue ?? "")]);

    /// <summary>An analytics event with its parameters in order.</summary>
    public static void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        if (ready)
            Reporter.LogEvent(eventName ?? "", parameters ?? []);
    }
}
