/*
 * Turns the KCP byte stream of one client into whole requests and sends back framed replies. The
 * endpoint's loop passes datagrams to Input and then calls Update, which drains the engine into
 * Consume. Consume moves through three states, kept in fields between calls: handshake, length
 * prefix, message body. A protocol error sets Broken, which stops further reading until the
 * endpoint drops the connection.
 */
using System.Buffers.Binary;
using System.Net;

namespace DemoServer.Kcp;

/// <summary>
/// One client of the KCP endpoint: its engine (stream mode), the handshake, and the reassembly of
/// length-framed requests. Used by the endpoint's loop only.
/// </summary>
internal sealed class KcpConnection : IDisposable
{
    private const int LENGTH_SIZE = 4;

    private readonly Platform.Net.Kcp _kcp;
    private readonly IKcpDialogue _dialogue;
    private readonly byte[] _received = new byte[KcpGameEndpoint.MAX_MESSAGE_SIZE];
    /// <summary>
    /// Room for the longest message and its prefix, 65536 + 4 = 65540 bytes; reused for each reply.
    /// </summary>
    private readonly byte[] _frame = new byte[KcpGameEndpoint.MAX_MESSAGE_SIZE + LENGTH_SIZE];
    private readonly byte[] _length = new byte[LENGTH_SIZE];
    private readonly byte[] _handshake = new byte[KcpGameEndpoint.HANDSHAKE_SIZE];
    private int _handshakeHave;
    private bool _handshaken;
    private int _lengthHave;
    /// <summary>
    /// Null while a length prefix is being collected, otherwise the body being filled.
    /// </summary>
    private byte[]? _message;
    private int _messageHave;

    public KcpConnection(int id, EndPoint remote, uint conversation, IKcpDialogue dialogue, Platform.Net.KcpOutput output, uint now)
    {
        Id = id;
        Remote = remote;
        _dialogue = dialogue;
        _kcp = new Platform.Net.Kcp(conversation, output);
        _kcp.WndSize(128, 128);
        // In KCP's parameter order: no-delay on, a 10 ms interval, fast resend after 2 skipped
        // acknowledgements, congestion control off.
        _kcp.NoDelay(1, 10, 2, 1);
        // Stream mode may join or split sends, so message borders come only from the length
        // prefixes.
        _kcp.StreamMode = true;
        LastHeard = now;
    }

    public int Id { get; }

    public EndPoint Remote { get; }

    public uint Conversation => _kcp.Conversation;

    /// <summary>
    /// Milliseconds on a uint clock that wraps. The endpoint subtracts unsigned, so 4294967290
    /// followed by 4 still counts as 10 ms.
    /// </summary>
    public uint LastHeard { get; private set; }

    /// <summary>The magic number of the client's handshake, once it arrived.</summary>
    public uint? MagicNumber { get; private set; }

    /// <summary>Set when the client broke the protocol; the endpoint then forgets the connection.</summary>
    public string? Broken { get; private set; }

    public void Input(ReadOnlySpan<byte> datagram, uint now)
    {
        // Only input the engine accepts counts as a sign of life, so malformed datagrams do not
        // put off the idle timeout.
        if (_kcp.Input(datagram, regular: true, ackNoDelay: true) == 0)
            LastHeard = now;
    }

    /// <summary>Drives the engine, then answers every request completed since the last call.</summary>
    public void Update(uint now)
    {
        _kcp.Update(now);
        int count;
        while (Broken is null && (count = _kcp.Recv(_received)) > 0)
            Consume(_received.AsSpan(0, count));
        _kcp.Update(now);
    }

    public void Dispose() => _kcp.Dispose();

    /// <summary>
    /// A block can end anywhere and can hold several messages. For a 10-byte request, a first block
    /// with the prefix and 6 bytes leaves _messageHave at 6; the next block supplies 4 more, and
    /// any bytes after those start a new prefix.
    /// </summary>
    private void Consume(ReadOnlySpan<byte> block)
    {
        while (!block.IsEmpty && Broken is null)
        {
            if (!_handshaken)
            {
                int take = Math.Min(block.Length, _handshake.Length - _handshakeHave);
                block[..take].CopyTo(_handshake.AsSpan(_handshakeHave));
                _handshakeHave += take;
                block = block[take..];
                if (_handshakeHave < _handshake.Length)
                    continue;
                // The handshake has the same framing as a message: a length, which must be 4, then
                // the magic number.
                if (BinaryPrimitives.ReadInt32LittleEndian(_handshake) != 4)
                {
                    Broken = "the first message is not a 4-byte magic number";
                    return;
                }
                MagicNumber = BinaryPrimitives.ReadUInt32LittleEndian(_handshake.AsSpan(4));
                _handshaken = true;
                // the reply is the handshake itself (8 bytes); the client sends nothing before it, so it travels alone
                _kcp.Send(_handshake);
                continue;
            }
            if (_message is null)
            {
                int take = Math.Min(block.Length, LENGTH_SIZE - _lengthHave);
                block[..take].CopyTo(_length.AsSpan(_lengthHave));
                _lengthHave += take;
                block = block[take..];
                if (_lengthHave < LENGTH_SIZE)
                    continue;
                // Reset now, so the prefix after this message is collected from its first byte.
                _lengthHave = 0;
                int length = BinaryPrimitives.ReadInt32LittleEndian(_length);
                // Checked before allocating. The prefix is read as signed, so FF FF FF FF gives -1
                // and is refused, as is 0.
                if (length is < 1 or > KcpGameEndpoint.MAX_MESSAGE_SIZE)
                {
                    Broken = $"a message length of {length}, not 1 to {KcpGameEndpoint.MAX_MESSAGE_SIZE}";
                    return;
                }
                _message = new byte[length];
                _messageHave = 0;
                continue;
            }
            int part = Math.Min(block.Length, _message.Length - _messageHave);
            block[..part].CopyTo(_message.AsSpan(_messageHave));
            _messageHave += part;
            block = block[part..];
            if (_messageHave < _message.Length)
                continue;
            // Clearing the field returns to the prefix state for the next bytes. Each request has
            // its own array, so the dialogue's copy is not overwritten by later ones.
            var request = _message;
            _message = null;
            if (_dialogue.Handle(request) is { } reply)
                SendMessage(reply);
        }
    }

    /// <summary>
    /// The reply must be at most MAX_MESSAGE_SIZE long to fit the frame; KcpGameDialogue replaces
    /// longer ones with an error reply.
    /// </summary>
    private void SendMessage(byte[] reply)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_frame, reply.Length);
        reply.CopyTo(_frame, LENGTH_SIZE);
        _kcp.Send(_frame.AsSpan(0, reply.Length + LENGTH_SIZE));
    }
}
