namespace Vireo;

/// <summary>Levels of <see cref="Log"/>; messages below <see cref="Log.LogLevel"/> are dropped.</summary>
public enum LogLevel
{
    All = 0,
    Trace = 1,
    Debug = 2,
    Info = 3,
    Warning = 4,
    Error = 5,
}
