using System.Globalization;
using System.Text;
using Platform.Services;
using Platform.Timing;

namespace Vireo;

public static partial class Log
{
    private static readonly Lock s_callbackLock = new();
    private static readonly Lock s_registerLock = new();
    private static readonly Lock s_fileLock = new();
    private static LogCallback? s_callbacks;
    private static bool s_hasRegisterLogCallback;
    private static bool s_isLogFile;

    /// <summary>
    /// Everything the platform logs, with its level: errors and exceptions as <see cref="LogLevel.Error"/>,
    /// warnings as <see cref="LogLevel.Warning"/>, the rest as <see cref="LogLevel.Info"/>. Runs on the logging
    /// thread while the callback lock is held. Adding a callback installs the platform listener.
    /// </summary>
    public static event LogCallback LogCallbackEvent
    {
        add => AddLogCallback(value);
        remove => RemoveLogCallback(value);
    }

    public static void AddLogCallback(LogCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RegisterPlatformListener();
        lock (s_callbackLock)
            s_callbacks += callback;
    }

    public static void RemoveLogCallback(LogCallback callback)
    {
        lock (s_callbackLock)
            s_callbacks -= callback;
    }

    /// <summary>Appends everything the platform logs to today's log file while true.</summary>
    public static bool IsLogFile
    {
        get
        {
            lock (s_callbackLock)
                return s_isLogFile;
        }
        set
        {
            if (value)
                RegisterPlatformListener();
            lock (s_callbackLock)
            {
                if (s_isLogFile == value)
                    return;
                s_isLogFile = value;
                if (value)
                {
                    s_callbacks += LogFileCallbackHandler;
                }
                else
                {
                    s_callbacks -= LogFileCallbackHandler;
                }
            }
        }
    }

    /// <summary>Writes one platform message to the log file: with its stack trace below the error level, without at it.</summary>
    public static void LogFileCallbackHandler(string message, string stackTrace, LogLevel level)
    {
        var text = level < LogLevel.Error ? message + stackTrace + "\n\n" : message + "\n\n";
        try
        {
            LogToFile(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                LogToFile(string.Format(CultureInfo.InvariantCulture, "LogFileError: {0}, {1}", message, e.Message));
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The file cannot take even the failure note; the console still has the message.
                if (PlatformLog.ConsoleOutput)
                    Console.Error.WriteLine($"The log file '{SafeLogPath()}' cannot be written: {again.Message}");
            }
        }
    }

    /// <summary>"logs/" (editor) or the writable-data folder's "logs/", then "game_{year}_{month}_{day}.log" of today.</summary>
    public static string GetLogPath()
    {
        var folder = IsEditor ? "logs/" : Path.Combine(ApplicationPaths.PersistentDataPath, "logs/");
        var today = RealTimeClock.LocalNow;
        return folder + string.Format(CultureInfo.InvariantCulture, "game_{0}_{1}_{2}.log", today.Year, today.Month, today.Day);
    }

    public static bool HasLogFile() => File.Exists(GetLogPath());

    /// <summary>Appends the text to today's log file, creating its folder; appends from any thread are serialised.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    public static void LogToFile(string text)
    {
        var path = GetLogPath();
        var bytes = Encoding.UTF8.GetBytes(text ?? "");
        lock (s_fileLock)
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(bytes);
            stream.Flush();
        }
    }

    internal static LogLevel LevelOf(LogType type) => type switch
    {
        // The platform's exception channel is an error for every listener of this log.
        LogType.Error or LogType.Exception => LogLevel.Error,
        LogType.Warning => LogLevel.Warning,
        _ => LogLevel.Info,
    };

    // Never called under the callback lock: the platform log takes its own lock first when it calls us.
    private static void RegisterPlatformListener()
    {
        lock (s_registerLock)
        {
            if (s_hasRegisterLogCallback)
                return;
            s_hasRegisterLogCallback = true;
            PlatformLog.MessageLogged += OnPlatformMessage;
        }
    }

    private static void OnPlatformMessage(string message, string stackTrace, LogType type)
    {
        var level = LevelOf(type);
        lock (s_callbackLock)
            s_callbacks?.Invoke(message, stackTrace, level);
    }

    private static string SafeLogPath()
    {
        try
        {
            return GetLogPath();
        }
        catch (IOException)
        {
            return "(log folder unavailable)";
        }
    }
}
