namespace DemoServer.Faults;

/// <summary>How the WebSocket endpoint misbehaves on purpose, so clients' fault paths can be tested.</summary>
public enum WebSocketFault
{
    /// <summary>Answers every request.</summary>
    None = 0,

    /// <summary>A spin request is settled (charged) and then the connection is dropped without a reply or a close handshake.</summary>
    DropMidSpin = 1,

    /// <summary>The next request is answered by a close handshake with <see cref="FaultSwitches.CloseReason"/>.</summary>
    CloseWithReason = 2,

    /// <summary>Requests are read and ignored: no reply, no close.</summary>
    NeverAnswer = 3,
}
