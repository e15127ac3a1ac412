using System.Net.WebSockets;

namespace DemoServer.Faults;

/// <summary>
/// The failure switches of a running server. Set from any thread (tests, the command line); each
/// endpoint reads them at every request, so a change takes effect at the next request.
/// </summary>
public sealed class FaultSwitches
{
    private volatile WebSocketFault _webSocket;
    private volatile bool _remoteLogFails;
    private volatile string _closeReason = "demo server closes the connection";
    private volatile int _closeStatus = (int)WebSocketCloseStatus.EndpointUnavailable;
    private int _ignoredRequests;

    public WebSocketFault WebSocket
    {
        get => _webSocket;
        set => _webSocket = value;
    }

    /// <summary>The remote log endpoint answers 500 and keeps nothing.</summary>
    public bool RemoteLogFails
    {
        get => _remoteLogFails;
        set => _remoteLogFails = value;
    }

    /// <summary>Reason text of the close handshake of <see cref="WebSocketFault.CloseWithReason"/>.</summary>
    public string CloseReason
    {
        get => _closeReason;
        set => _closeReason = value ?? throw new ArgumentNullException(nameof(value));
    }

    public WebSocketCloseStatus CloseStatus
    {
        get => (WebSocketCloseStatus)_closeStatus;
        set => _closeStatus = (int)value;
    }

    /// <summary>Requests dropped unread by <see cref="WebSocketFault.NeverAnswer"/> so far, on every connection.</summary>
    public int IgnoredRequests => Volatile.Read(ref _ignoredRequests);

    internal void CountIgnored() => Interlocked.Increment(ref _ignoredRequests);
}
