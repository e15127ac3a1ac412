using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Platform.Services;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// The framework's log: leveled messages in a time-stamped banner sent to the platform log, errors with
/// the caller's file, line and method, and the callbacks other listeners hook into.
/// <para>
/// Threads: the leveled calls are main-thread calls (the platform log itself is safe anywhere);
/// <see cref="LogConsole_MultiThread"/> is the call for other threads. The platform listener behind
/// <see cref="LogCallbackEvent"/> runs on whatever thread logged, holding the callback lock.
/// </para>
/// </summary>
[StackTraceHidden]
public static partial class Log
{
    private const string TIME_FORMAT = "HH:mm:ss.ffff";
    private const string LINE_FORMAT = "[{0}]{1}\n\n=================================================================\n\n";
    private const string ERROR_FORMAT = "[ERROR]{0}\n\n{1}:{2}\t{3}";

    private static volatile LogLevel s_level = LogLevel.Info;
    private static volatile Action<string>? s_errorEvent;

    /// <summary>Messages of a lower level are dropped.</summary>
    public static LogLevel LogLevel
    {
        get => s_level;
        set => s_level = value;
    }

    /// <summary>Run with the message of every error logged through this class.</summary>
    public static Action<string>? LogErrorEvent
    {
        get => s_errorEvent;
        set => s_errorEvent = value;
    }

    /// <summary>The platform's editor flag, read when the class is first used.</summary>
    public static bool IsEditor { get; internal set; } = Application.IsEditor;

    public static void Trace(string format, params object?[] args) => Write(LogLevel.Trace, format, args);

    public static void Debug(string format, params object?[] args) => Write(LogLevel.Debug, format, args);

    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, format, args);

    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, format, args);

    public static void LogWarning(string format, params object?[] args) => Write(LogLevel.Warning, format, args);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(string format, params object?[] args) => LogErrorWithStack(Format(format, args), 2);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(string format, params object?[] args) => LogErrorWithStack(Format(format, args), 2);

    /// <summary>
    /// Logs an error that names the frame <paramref name="stack"/> levels up (0 is this method, 1 its caller,
    /// 2 the caller's caller), writes it to standard output and runs <see cref="LogErrorEvent"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogErrorWithStack(string message, int stack = 2)
    {
        message ??= "";
        var frame = GetTopStack(stack + 1);
        var line = string.Format(CultureInfo.InvariantCulture, ERROR_FORMAT, message,
            frame?.GetFileName(), frame?.GetFileLineNumber() ?? 0, frame?.GetMethod()?.Name);
        if (PlatformLog.ConsoleOutput)
            Console.Out.WriteLine(line);
        Write(LogLevel.Error, line, []);
        s_errorEvent?.Invoke(message);
    }

    /// <summary>The frame <paramref name="depth"/> levels up from this method, or the outermost frame when the stack is shorter.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static StackFrame? GetTopStack(int depth)
    {
        var frames = new StackTrace(fNeedFileInfo: true).GetFrames();
        if (frames.Length == 0)
            return null;
        return frames[Math.Clamp(depth, 0, frames.Length - 1)];
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = new StringBuilder("Exception: ").Append(exception.Message);
        if (exception.InnerException is { } inner)
            text.Append(" InnerException: ").Append(inner.Message);
        text.Append(" , ").Append(exception.StackTrace);
        LogErrorWithStack(text.ToString(), 2);
    }

    /// <summary>Each value's text followed by ", ", at information level.</summary>
    public static void Logs(params object?[] values)
    {
        var text = new StringBuilder();
        foreach (var value in values ?? [null])
            text.Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append(", ");
        Write(LogLevel.Info, text.ToString(), []);
    }

    /// <summary>False, with the error "[!!!]" and the message, when <paramref name="obj"/> is absent.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool Check(object? obj, string? format = null, params object?[] args)
    {
        if (obj is not null)
            return true;
        LogErrorWithStack(CheckMessage(format, args), 2);
        return false;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Assert(bool condition)
    {
        if (condition)
            return;
        LogErrorWithStack("Assertion Failed!", 2);
        throw new AssertFailedException("Assert");
    }

    /// <summary>Safe from any thread: an information message in the editor, standard output elsewhere.</summary>
    public static void LogConsole_MultiThread(string format, params object?[] args)
    {
        if (IsEditor)
        {
            Info(format, args);
            return;
        }
        Console.Out.WriteLine(args is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, format, args) : format);
    }

    internal static string CheckMessage(string? format, object?[]? args) =>
        "[!!!]" + (string.IsNullOrEmpty(format) ? "[Check Null] Failed!" : Format(format, args));

    /// <summary>The banner line a message of this class becomes, with the current local time.</summary>
    internal static string Banner(string text) =>
        string.Format(CultureInfo.InvariantCulture, LINE_FORMAT,
            RealTimeClock.LocalNow.ToString(TIME_FORMAT, CultureInfo.InvariantCulture), text);

    private static void Write(LogLevel level, string format, object?[]? args)
    {
        if (s_level > level)
            return;
        var line = Banner(Format(format, args));
        switch (level)
        {
            case LogLevel.Error:
                PlatformLog.Error(line);
                break;
            case LogLevel.Trace or LogLevel.Warning:
                PlatformLog.Warning(line);
                break;
            default:
                PlatformLog.Info(line);
                break;
        }
    }

    private static string Format(string? format, object?[]? args) =>
        args is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, format ?? "", args) : format ?? "";
}
