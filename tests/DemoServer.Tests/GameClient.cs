/*
 * Drives the game protocol from the client's end for the tests. A request is begun in the shared
 * writer, given its fields and sent as one binary message; the answer is collected whole, inflated
 * if needed and loaded into the shared reader. Login, spin and balance wrap one such round trip
 * each and check the reply's type. Writer and reader are reused, so use a client for one exchange
 * at a time and read a reply before receiving the next.
 */
using System.Net.WebSockets;
using DemoServer.Protocol;

namespace DemoServer.Tests;

/// <summary>A test's side of the game dialogue: a real ClientWebSocket that packs requests and reads replies with the scripts' codec.</summary>
internal sealed class GameClient : IAsyncDisposable
{
    private readonly ClientWebSocket _socket = new();
    private readonly MessageWriter _writer = new();
    /// <summary>
    /// Starts to run when the client is created and covers its whole life, so a test whose server
    /// never answers fails after 20 seconds instead of hanging.
    /// </summary>
    private readonly CancellationTokenSource _timeout = new(TimeSpan.FromSeconds(20));

    private GameClient(bool inflate) => Inflate = inflate;

    /// <summary>Replies are zlib streams, inflated before they are read.</summary>
    public bool Inflate { get; set; }

    public MessageReader Reply { get; } = new();

    public WebSocket Socket => _socket;

    public CancellationToken Timeout => _timeout.Token;

    public static async Task<GameClient> ConnectAsync(Uri url, bool inflate = false)
    {
        var client = new GameClient(inflate);
        await client._socket.ConnectAsync(url, client.Timeout);
        return client;
    }

    /// <summary>
    /// Begins a message in the shared writer. The caller chains the fields in protocol order and
    /// then calls SendAsync.
    /// </summary>
    public MessageWriter Request(ulong type) => _writer.Begin(type);

    public Task SendAsync() => SendRawAsync(_writer.ToArray());

    public Task SendRawAsync(byte[] message) =>
        _socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, Timeout);

    /// <summary>Receives the next whole message; the reply reader is loaded and positioned after its type id.</summary>
    public async Task<ulong> ReceiveAsync()
    {
        var (type, data) = await ReceiveMessageAsync();
        Assert.Equal(WebSocketMessageType.Binary, type);
        Reply.Load(Inflate ? Zlib.Decompress(data) : data);
        return Reply.ReadUInt("type");
    }

    /// <summary>
    /// Returns Close messages as well instead of failing on them, so tests can check how the server
    /// ends a connection.
    /// </summary>
    public async Task<(WebSocketMessageType Type, byte[] Data)> ReceiveMessageAsync()
    {
        using var assembled = new MemoryStream();
        var buffer = new byte[64 * 1024];
        while (true)
        {
            var result = await _socket.ReceiveAsync(buffer, Timeout);
            assembled.Write(buffer, 0, result.Count);
            // A message may arrive in several pieces, each appended until the last one. A message
            // of 100 KB, for example, needs at least two passes with this 64 KB buffer.
            if (result.EndOfMessage || result.MessageType == WebSocketMessageType.Close)
                return (result.MessageType, assembled.ToArray());
        }
    }

    public async Task<ulong> LoginAsync(string playerId, bool compress = false)
    {
        Request(MessageType.LOGIN).String(playerId).Bool(compress);
        await SendAsync();
        // Must come after the request and before the receive: the request goes out plain, but the
        // login reply is already compressed.
        if (compress)
            Inflate = true;
        Assert.Equal(MessageType.LOGIN_REPLY, await ReceiveAsync());
        Assert.Equal(playerId, Reply.ReadString("playerId"));
        ulong balance = Reply.ReadUInt("balance");
        // Ends the reading of the reply once its last expected field has been read.
        Reply.End();
        return balance;
    }

    public async Task<SpinReply> SpinAsync(ulong spinId, ulong bet)
    {
        Request(MessageType.SPIN).UInt(spinId).UInt(bet);
        await SendAsync();
        Assert.Equal(MessageType.SPIN_REPLY, await ReceiveAsync());
        return SpinReply.Read(Reply);
    }

    public async Task<ulong> BalanceAsync()
    {
        Request(MessageType.BALANCE);
        await SendAsync();
        Assert.Equal(MessageType.BALANCE_REPLY, await ReceiveAsync());
        ulong balance = Reply.ReadUInt("balance");
        Reply.End();
        return balance;
    }

    /// <summary>Reads the fields of an ERROR reply already received.</summary>
    public (ulong RequestType, ulong Code, string Text) ReadError()
    {
        // Tuple elements are evaluated from left to right, which matches the order of the fields
        // in the message.
        var error = (Reply.ReadUInt("requestType"), Reply.ReadUInt("code"), Reply.ReadString("message"));
        Reply.End();
        return error;
    }

    public async ValueTask DisposeAsync()
    {
        // A closing handshake is possible only in these two states. After a dropped or fully
        // closed connection the socket is just disposed.
        if (_socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
        {
            try
            {
                await _socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", Timeout);
            }
            catch (WebSocketException)
            {
                // the server already went away
            }
        }
        _socket.Dispose();
        _timeout.Dispose();
    }
}
