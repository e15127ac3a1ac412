using DemoServer.Game;
using DemoServer.Protocol;

namespace DemoServer.Kcp;

/// <summary>
/// The game dialogue over KCP: the same <see cref="GameSession"/> as the WebSocket endpoint, with replies
/// compressed when the login asks for it. A reply too long for one KCP message (a large BLOB) becomes an
/// ERROR reply with code BAD_REQUEST, since the client refuses longer messages.
/// </summary>
public sealed class KcpGameDialogue(PlayerLedger ledger, SlotMachine machine, Action<string> log, int connection) : IKcpDialogue
{
    private readonly GameSession _session = new(ledger, machine, compress: false);

    /// <summary>The store purchases and login tokens are checked against.</summary>
    public Store.StoreServices? Store
    {
        get => _session.Store;
        init => _session.Store = value;
    }
    private readonly MessageWriter _writer = new();

    public byte[]? Handle(byte[] message)
    {
        // The loop owns every KCP engine, so it waits here for the ledger's commit (well under a millisecond).
        var reply = _session.HandleAsync(message).AsTask().GetAwaiter().GetResult();
        if (reply.Refusal is not null)
            log($"kcp {connection}: request type {reply.RequestType} refused, {reply.Refusal}");
        var bytes = _session.Compress ? Zlib.Compress(reply.Message) : reply.Message;
        if (bytes.Length <= KcpGameEndpoint.MAX_MESSAGE_SIZE)
            return bytes;
        string text = $"a reply of {bytes.Length} bytes is longer than a KCP message ({KcpGameEndpoint.MAX_MESSAGE_SIZE})";
        log($"kcp {connection}: request type {reply.RequestType} refused, {text}");
        var error = _writer.Begin(MessageType.ERROR).UInt(reply.RequestType).UInt(ErrorCode.BAD_REQUEST).String(text).ToArray();
        return _session.Compress ? Zlib.Compress(error) : error;
    }
}
