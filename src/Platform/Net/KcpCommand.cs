namespace Platform.Net;

/// <summary>The command byte of a segment header.</summary>
public enum KcpCommand : byte
{
    /// <summary>Data.</summary>
    Push = 81,

    /// <summary>Acknowledges one pushed segment by its sequence number and time stamp.</summary>
    Ack = 82,

    /// <summary>Asks the peer for its receive window (sent while the peer's window is zero).</summary>
    WindowAsk = 83,

    /// <summary>Tells the peer our receive window.</summary>
    WindowTell = 84,
}
