using System.Diagnostics;
using System.Text;

namespace Platform.Services;

/// <summary>
/// The platform log: information, warning, error and exception channels, each message with a stack
/// trace, written to the console (unless <see cref="ConsoleOutput"/> is off) and handed to every
/// <see cref="MessageLogged"/> listener.
/// <para>
/// Threads: any thread may log. Listeners are called on the logging thread while the log holds its
/// listener lock, so they receive one whole message at a time and never run concurrently; a listener
/// must not wait for another thread that logs. A listener that throws is reported on the console and
/// the others still run. A message logged by a listener while it handles a message goes to the
/// console only, so a listener can never recurse into itself.
/// </para>
/// </summary>
public static class PlatformLog
{
    private static readonly Lock s_listenerLock = new();
    private static Entry[] s_listeners = [];
    private static volatile int s_stackListeners;
    private static volatile bool s_consoleOutput = true;
    private static volatile bool s_captureStackTraces = true;
    private static readonly Func<StackFrame, bool> s_isLoggerFrame = IsLoggerFrame;

    [ThreadStatic]
    private static bool t_dispatching;

    /// <summary>Everything logged, with its stack trace and channel.</summary>
    public static event LogListener MessageLogged
    {
        add => AddListener(value, readsStackTraces: true);
        remove => RemoveListener(value, readsStackTraces: true);
    }

    /// <summary>
    /// Everything logged, for listeners that never read the stack trace: theirs is whatever was taken for the console
    /// or the <see cref="MessageLogged"/> listeners, often empty. With only these listeners an information or warning
    /// message costs no walk of the caller's stack, which is most of a message's cost. Called in the same order as
    /// <see cref="MessageLogged"/> listeners, by the time each was added.
    /// </summary>
    public static event LogListener MessageTextLogged
    {
        add => AddListener(value, readsStackTraces: false);
        remove => RemoveListener(value, readsStackTraces: false);
    }

    /// <summary>Whether messages are also written to standard output and standard error (tests switch it off).</summary>
    public static bool ConsoleOutput
    {
        get => s_consoleOutput;
        set => s_consoleOutput = value;
    }

    /// <summary>Whether information, warning and error messages carry the caller's stack trace.</summary>
    public static bool CaptureStackTraces
    {
        get => s_captureStackTraces;
        set => s_captureStackTraces = value;
    }

    public static void Info(string message) => Write(LogType.Info, message, CallerStack(LogType.Info));

    public static void Warning(string message) => Write(LogType.Warning, message, CallerStack(LogType.Warning));

    public static void Error(string message) => Write(LogType.Error, message, CallerStack(LogType.Error));

    /// <summary>Logs an exception as "Type: message" with the exception's own stack trace and inner exceptions.</summary>
    public static void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", ExceptionStack(exception));
    }

    /// <summary>Logs a message with a stack trace the caller already has (a script traceback, another thread's trace).</summary>
    public static void Write(LogType type, string message, string? stackTrace)
    {
        message ??= "";
        stackTrace ??= "";
        if (s_consoleOutput)
            WriteConsole(type, message, stackTrace);

        if (t_dispatching)
            return;
        lock (s_listenerLock)
        {
            t_dispatching = true;
            try
            {
                foreach (var (listener, _) in s_listeners)
                {
                    try
                    {
                        listener(message, stackTrace, type);
                    }
                    catch (Exception e)
                    {
                        ReportListenerFailure(listener, e);
                    }
                }
            }
            finally
            {
                t_dispatching = false;
            }
        }
    }

    private static void WriteConsole(LogType type, string message, string stackTrace)
    {
        message = ConsoleText(message);
        if (type == LogType.Info)
        {
            Console.Out.WriteLine(message);
            return;
        }
        var prefix = type == LogType.Warning ? "Warning: " : "";
        if (type == LogType.Warning || stackTrace.Length == 0)
            Console.Error.WriteLine(prefix + message);
        else
            Console.Error.WriteLine(message + Environment.NewLine + stackTrace);
    }

    /// <summary>
    /// A message as one terminal entry: the blank lines and the closing rule that set messages apart in a log file
    /// would make half of the terminal empty.
    /// </summary>
    internal static string ConsoleText(string message)
    {
        var text = message.TrimEnd();
        var lastLine = text.LastIndexOf('\n') + 1;
        if (text.Length - lastLine >= 10 && text.AsSpan(lastLine).TrimStart('=').IsEmpty)
            text = text[..lastLine].TrimEnd();
        return text;
    }

    private static void ReportListenerFailure(LogListener listener, Exception e)
    {
        if (!s_consoleOutput)
            return;
        try
        {
            Console.Error.WriteLine($"A platform log listener ({listener.Method.DeclaringType?.Name}.{listener.Method.Name}) failed: {e}");
        }
        catch (IOException)
        {
            // A broken console must not take the log down with it.
        }
    }

    private static void AddListener(LogListener? listener, bool readsStackTraces)
    {
        ArgumentNullException.ThrowIfNull(listener);
        lock (s_listenerLock)
        {
            s_listeners = [.. s_listeners, new Entry(listener, readsStackTraces)];
            if (readsStackTraces)
                s_stackListeners++;
        }
    }

    private static void RemoveListener(LogListener? listener, bool readsStackTraces)
    {
        if (listener is null)
            return;
        lock (s_listenerLock)
        {
            var index = Array.LastIndexOf(s_listeners, new Entry(listener, readsStackTraces));
            if (index < 0)
                return;
            s_listeners = [.. s_listeners[..index], .. s_listeners[(index + 1)..]];
            if (readsStackTraces)
                s_stackListeners--;
        }
    }

    // The console shows an error's stack trace, never an information or warning message's.
    private static string CallerStack(LogType type) =>
        s_captureStackTraces && (s_stackListeners > 0 || (type == LogType.Error && s_consoleOutput))
            ? CallerStackCache.Capture(s_isLoggerFrame)
            : "";

    // The frames of the logging classes themselves (this one and any marked [StackTraceHidden]) say nothing.
    private static bool IsLoggerFrame(StackFrame frame)
    {
        var method = frame.GetMethod();
        var type = method?.DeclaringType;
        return type == typeof(PlatformLog)
            || method?.IsDefined(typeof(StackTraceHiddenAttribute), false) == true
            || type?.IsDefined(typeof(StackTraceHiddenAttribute), false) == true;
    }

    private readonly record struct Entry(LogListener Listener, bool ReadsStackTraces);

    private static string ExceptionStack(Exception exception)
    {
        var text = new StringBuilder(exception.StackTrace?.TrimEnd() ?? "");
        for (var inner = exception.InnerException; inner is not null; inner = inner.InnerException)
        {
            if (text.Length > 0)
                text.AppendLine();
            text.Append("Inner ").Append(inner.GetType().Name).Append(": ").AppendLine(inner.Message);
            text.Append(inner.StackTrace?.TrimEnd() ?? "");
        }
        return text.ToString().TrimEnd();
    }
}
