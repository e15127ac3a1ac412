namespace Platform.Hosting;

/// <summary>
/// Where the frame loop reports an exception thrown by a component call or a routine; the call is
/// abandoned and the frame goes on. The platform log replaces the sink at start-up.
/// </summary>
public static class EngineErrors
{
    private static Action<Exception, string> s_sink = (e, where) => Console.Error.WriteLine($"{where}: {e}");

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
