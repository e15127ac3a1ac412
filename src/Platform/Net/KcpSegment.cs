namespace Platform.Net;

/// <summary>One segment in a send or receive queue; a node of <see cref="KcpSegmentList"/>. Pooled by the engine.</summary>
internal sealed class KcpSegment
{
    public KcpSegment? Prev;
    public KcpSegment? Next;

    public byte Frg;
    public ushort Wnd;
    public uint Ts;
    public uint Sn;
    public uint Una;
    public int Len;

    /// <summary>When the segment is sent again unless acknowledged.</summary>
    public uint ResendTs;
    public uint Rto;

    /// <summary>Acknowledgements seen for later segments while this one is still unacknowledged.</summary>
    public uint FastAck;

    /// <summary>Times sent.</summary>
    public uint Xmit;

    /// <summary>Payload, rented from the shared array pool; at least <see cref="Len"/> bytes.</summary>
    public byte[] Data = [];
}
