using Platform.Services;

namespace Ext;

/// <summary>The networking code's one door to the log and the analytics hook; any thread.</summary>
internal static class NetLog
{
    public static void Info(string message) => PlatformLog.Info(message);

    public static void Warning(string message) => PlatformLog.Warning(message);

    public static void Error(string message) => PlatformLog.Error(message);

    public static void LogEvent(string eventName, string parameterName, string parameterValue) =>
        PlatformLog.Info($"analytics event {eventName} ({parameterName}={parameterValue})");
}
