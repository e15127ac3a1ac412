using System.Collections.Concurrent;
using Platform.Services;

namespace Platform.Tests.Services;

/// <summary>Collects platform log messages that contain a marker, so parallel tests do not see each other's lines.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly string _marker;

    public LogRecorder(string marker)
    {
        _marker = marker;
        PlatformLog.MessageLogged += OnMessage;
    }

    public ConcurrentQueue<(string Message, string StackTrace, LogType Type)> Messages { get; } = new();

    public void Dispose() => PlatformLog.MessageLogged -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogType type)
    {
        if (message.Contains(_marker, StringComparison.Ordinal))
            Messages.Enqueue((message, stackTrace, type));
    }
}
