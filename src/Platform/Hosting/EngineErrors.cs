using Platform.Services;

namespace Platform.Hosting;

/// <summary>
/// Where the frame loop reports an exception thrown by a component call or a routine; the call is
/// abandoned and the frame goes on. By default it goes to the platform log as an exception.
/// </summary>
public static class EngineErrors
{
    private static Action<Exception, string> s_sink = (e, where) =>
        PlatformLog.Write(LogType.Exception, $"{where}: {e.GetType().Name}: {e.Message}", e.StackTrace);

    public static Action<Exception, string> Sink
    {
        get => s_sink;
        set => s_sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static void Report(Exception e, string where)
    {
        try
        {
            s_sink(e, where);
        }
        catch (Exception)
        {
            // A failing sink must not take the frame loop down with it.
        }
    }
}
