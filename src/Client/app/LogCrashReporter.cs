/*
 * Turns each call into one information-level line through Vireo.Log.Info and keeps no state, so
 * raising Log.LogLevel above Info silences it all.
 */
namespace Ext;

/// <summary>The desktop stand-in of the crash-reporting SDK: writes what it is given to the framework log.</summary>
public sealed class LogCrashReporter : ICrashReporter
{
    public void RecordException(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Vireo.Log.Info("[Crashlytics] non-fatal {0}: {1}\n{2}", error.GetType().Name, error.Message, error.StackTrace);
    }

    /// <summary>
    /// The text is passed as an argument, not as the format, so braces in it print literally.
    /// </summary>
    public void Log(string text) => Vireo.Log.Info("[Crashlytics] log: {0}", text);

    public void SetCustomKey(string key, string value) => Vireo.Log.Info("[Crashlytics] key {0} = {1}", key, value);

    public void SetUserId(string id) => Vireo.Log.Info("[Crashlytics] user id: {0}", id);

    public void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        // Pairs a=1 and b=2 log as "(a=1, b=2)", an empty list as "()".
        var list = string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value));
        Vireo.Log.Info("[Analytics] event {0} ({1})", eventName, list);
    }
}
