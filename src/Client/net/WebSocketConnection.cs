using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Ext;

/// <summary>
/// One client connection and its two loops, all on thread-pool threads: connect then receive, and a
/// sender that writes queued messages one at a time (the client allows one send at a time), so sends
/// from the main thread never block and keep their order. Every notification goes to the sink given
/// at construction: open, message, error, close, in the order they happen; close comes last, once.
/// </summary>
internal sealed class WebSocketConnection
{
    /// <summary>How long a close we started waits for the server's close before the connection is dropped.</summary>
    internal static TimeSpan CloseHandshakeTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Largest message taken from the server unless set otherwise: well above any game message.</summary>
    internal const int DEFAULT_MAX_MESSAGE_BYTES = 4 * 1024 * 1024;

    private const int RECEIVE_CHUNK = 16 * 1024;

    private readonly ClientWebSocket _socket = new();
    private readonly CancellationTokenSource _abort = new();
    private readonly Channel<Outgoing> _outgoing = Channel.CreateUnbounded<Outgoing>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Action<WebSocketLua.EVENT_TYPE, object?> _sink;
    private readonly int _maxMessageBytes;
    private int _closeRequested;

    public WebSocketConnection(Action<WebSocketLua.EVENT_TYPE, object?> sink, int maxMessageBytes, Func<System.Net.Security.RemoteCertificateValidationCallback> certificateCheck)
    {
        _sink = sink;
        _maxMessageBytes = maxMessageBytes;
        _socket.Options.RemoteCertificateValidationCallback = certificateCheck();
    }

    public WebSocketState State => _socket.State;

    private bool CloseRequested => Volatile.Read(ref _closeRequested) != 0;

    public void Start(Uri uri) => _ = RunAsync(uri);

    /// <summary>Queues one message; false when the connection no longer sends.</summary>
    public bool Send(byte[]? bytes, string? text) => !CloseRequested && _outgoing.Writer.TryWrite(new Outgoing(bytes, text, Close: false));

    /// <summary>Starts closing: a connect in progress is given up; an open connection sends what is queued, then its close.</summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref _closeRequested, 1) != 0)
            return;
        if (_socket.State is WebSocketState.None or WebSocketState.Connecting)
            _abort.Cancel();
        else
            _outgoing.Writer.TryWrite(new Outgoing(null, null, Close: true));
        _outgoing.Writer.TryComplete();
    }

    private async Task RunAsync(Uri uri)
    {
        string closeReason = "";
        try
        {
            await _socket.ConnectAsync(uri, _abort.Token).ConfigureAwait(false);
            if (CloseRequested)
            {
                // Closed while the handshake was finishing: the scripts never see it open.
                await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", _abort.Token).ConfigureAwait(false);
                _abort.CancelAfter(CloseHandshakeTimeout);
            }
            else
            {
                _sink(WebSocketLua.EVENT_TYPE.OPEN, null);
                _ = SendLoopAsync();
            }
            closeReason = await ReceiveLoopAsync().ConfigureAwait(false);
        }
        catch (MessageTooBigException tooBig)
        {
            _sink(WebSocketLua.EVENT_TYPE.ERROR, tooBig.Message);
            await CloseAfterFailureAsync(WebSocketCloseStatus.MessageTooBig).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            // A connection we are closing may be cut short; that is its close, not an error. Anything else,
            // running out of memory included, is this connection's failure and still ends in its close.
            if (!CloseRequested || failure is not (WebSocketException or OperationCanceledException or IOException or InvalidOperationException))
                _sink(WebSocketLua.EVENT_TYPE.ERROR, ErrorText(failure));
        }
        finally
        {
            _outgoing.Writer.TryComplete();
            _abort.Cancel();
            _socket.Dispose();
            _sink(WebSocketLua.EVENT_TYPE.CLOSE, closeReason);
        }
    }

    // Tells the server why (best effort, bounded by the close handshake's time-out), then the connection is dropped.
    private async Task CloseAfterFailureAsync(WebSocketCloseStatus status)
    {
        try
        {
            using var timeout = new CancellationTokenSource(CloseHandshakeTimeout);
            if (_socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await _socket.CloseOutputAsync(status, "", timeout.Token).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or IOException or InvalidOperationException or ObjectDisposedException)
        {
            // The connection is dropped either way.
        }
    }

    private async Task<string> ReceiveLoopAsync()
    {
        var chunk = ArrayPool<byte>.Shared.Rent(RECEIVE_CHUNK);
        var assembled = new ArrayBufferWriter<byte>(RECEIVE_CHUNK);
        try
        {
            while (true)
            {
                var result = await _socket.ReceiveAsync(chunk.AsMemory(), _abort.Token).ConfigureAwait(false);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    // answer with the server's own code, as the close handshake asks; a close without one gets 1000
                    if (_socket.State == WebSocketState.CloseReceived)
                    {
                        var status = _socket.CloseStatus is { } code && code != WebSocketCloseStatus.Empty ? code : WebSocketCloseStatus.NormalClosure;
                        await _socket.CloseOutputAsync(status, "", _abort.Token).ConfigureAwait(false);
                    }
                    return _socket.CloseStatusDescription ?? "";
                }
                if ((long)assembled.WrittenCount + result.Count > _maxMessageBytes)
                    throw new MessageTooBigException($"the server sent a message larger than {_maxMessageBytes} bytes");
                assembled.Write(chunk.AsSpan(0, result.Count));
                if (!result.EndOfMessage)
                    continue;
                var bytes = assembled.WrittenSpan.ToArray();
                assembled.ResetWrittenCount();
                bool binary = result.MessageType == WebSocketMessageType.Binary;
                _sink(WebSocketLua.EVENT_TYPE.MSG, new WebSocketMessage(binary, binary ? null : Encoding.UTF8.GetString(bytes), bytes));
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private async Task SendLoopAsync()
    {
        try
        {
            await foreach (var message in _outgoing.Reader.ReadAllAsync(_abort.Token).ConfigureAwait(false))
            {
                if (message.Close)
                {
                    if (_socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                        await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", _abort.Token).ConfigureAwait(false);
                    _abort.CancelAfter(CloseHandshakeTimeout);
                    return;
                }
                if (message.Text is not null)
                    await _socket.SendAsync(Encoding.UTF8.GetBytes(message.Text), WebSocketMessageType.Text, endOfMessage: true, _abort.Token).ConfigureAwait(false);
                else
                    await _socket.SendAsync(message.Bytes!, WebSocketMessageType.Binary, endOfMessage: true, _abort.Token).ConfigureAwait(false);
            }
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            if (!CloseRequested && _socket.State == WebSocketState.Open)
            {
                _sink(WebSocketLua.EVENT_TYPE.ERROR, ErrorText(failure));
                _abort.Cancel();
            }
        }
    }

    // The client's own text often only points at its inner exception, which holds the cause. For a breach of
    // the protocol by the server there is none: the client names neither the frame nor the rule it broke.
    private static string ErrorText(Exception failure)
    {
        if (failure is WebSocketException { WebSocketErrorCode: WebSocketError.Faulted, InnerException: null })
        {
            return (failure.StackTrace ?? "").Contains("HandleReceivedClose", StringComparison.Ordinal)
                ? "the server broke the WebSocket protocol: its close frame is invalid (a bad close code or reason)"
                : "the server broke the WebSocket protocol: a frame it sent is invalid (text that is not UTF-8, reserved bits, an unknown opcode or a bad control frame)";
        }
        var text = failure.Message;
        for (var inner = failure.InnerException; inner is not null; inner = inner.InnerException)
            text += $" ({inner.Message})";
        return text;
    }

    private readonly record struct Outgoing(byte[]? Bytes, string? Text, bool Close);

    private sealed class MessageTooBigException(string message) : Exception(message);
}
