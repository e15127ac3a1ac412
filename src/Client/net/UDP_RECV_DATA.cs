namespace Ext;

/// <summary>One received datagram: a pooled buffer of <see cref="UDPSession.UDP_BUFF_SIZE"/> bytes and the bytes used.</summary>
public sealed class UDP_RECV_DATA
{
    public byte[] data = new byte[UDPSession.UDP_BUFF_SIZE];

    public int size;
}
