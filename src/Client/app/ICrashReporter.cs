namespace Ext;

/// <summary>The crash-reporting and analytics SDK behind <see cref="FirebaseInit"/>'s hooks. Called on the main thread.</summary>
public interface ICrashReporter
{
    void RecordException(Exception error);

    void Log(string text);

    void SetCustomKey(string key, string value);

    void SetUserId(string id);

    void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters);
}
