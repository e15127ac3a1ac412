using Platform.Services;

namespace Ext;

/// <summary>
/// Where the extension classes log. One place, so that the whole set can move to the framework log in one edit.
/// Any thread.
/// </summary>
internal static class ExtLog
{
    public static void Info(string message) => PlatformLog.Info(message);

    public static void Warning(string message) => PlatformLog.Warning(message);

    public static void Error(string message) => PlatformLog.Error(message);
}
