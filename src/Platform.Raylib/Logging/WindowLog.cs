namespace Platform.Raylib;

/// <summary>
/// Where the window backend reports what went wrong (a shader that does not compile, a texture that
/// cannot be uploaded, no audio device). The program points <see cref="Sink"/> at the platform log;
/// until then lines go to standard error. Main thread.
/// </summary>
public static class WindowLog
{
    private static Action<WindowLogLevel, string> s_sink = (level, message) => Console.Error.WriteLine($"[{level}] {message}");

    public static Action<WindowLogLevel, string> Sink
    {
        get => s_sink;
        set => s_sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static void Error(string message) => Write(WindowLogLevel.Error, message);

    internal static void Warning(string message) => Write(WindowLogLevel.Warning, message);

    internal static void Info(string message) => Write(WindowLogLevel.Info, message);

    private static void Write(WindowLogLevel level, string message)
    {
        try
        {
            s_sink(level, message);
        }
        catch (Exception)
        {
            // A failing log must not stop the frame.
        }
    }
}
