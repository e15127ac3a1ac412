namespace Platform.Services;

/// <summary>The channel of a platform log message.</summary>
public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,
}
