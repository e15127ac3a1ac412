/*
 * Severity handed to the WindowLog sink with each message, rising from Info to Error.
 */
namespace Platform.Raylib;

public enum WindowLogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
