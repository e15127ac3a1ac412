using System.Collections.Concurrent;
using Platform.Services;

namespace Client.Tests.net;

/// <summary>Collects platform log messages that contain a marker, so parallel tests do not see each other's lines.</summary>
internal sealed class ClientLogRecorder : IDisposable
{
    private readonly string _marker;

    public ClientLogRecorder(string marker)
    {
        _marker = marker;
        PlatformLog.MessageLogged += OnMessage;
    }

    public ConcurrentQueue<string> Messages { get; } = new();

    public void Dispose() => PlatformLog.MessageLogged -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogType type)
    {
        if (message.Contains(_marker, StringComparison.Ordinal))
            Messages.Enqueue(message);
    }
}
