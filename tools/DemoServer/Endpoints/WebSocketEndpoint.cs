/*
 * Serves one WebSocket connection per HandleAsync call, from the upgrade check to the closing log
 * line. RunAsync alone reads the socket: it takes whole messages from ReceiveAsync, echoes text,
 * and passes binary ones to the connection's GameSession unless a fault switch steps in first.
 * Replies and close frames can come from different threads, because the server's stop also closes
 * the socket, so SendAsync and CloseAsync share one semaphore per connection. The ledger, machine
 * and fault switches are shared by all connections, while session, buffer and semaphore belong to
 * one.
 */
using System.Buffers;
using System.Net.WebSockets;
using DemoServer.Faults;
using DemoServer.Game;
using DemoServer.Protocol;
using Microsoft.AspNetCore.Http;

namespace DemoServer.Endpoints;

/// <summary>
/// The game server's WebSocket endpoint. Binary messages are requests of the game dialogue
/// (<see cref="GameSession"/>), answered in order, one at a time per connection; text messages are
/// echoed back as text. "?compress=1" on the URL makes every binary reply a zlib stream from the first
/// one on; the login can ask for the same. Runs one receive loop per connection on Kestrel's threads;
/// the server's stop closes each connection with a handshake.
/// </summary>
public sealed class WebSocketEndpoint
{
    public const string STOP_REASON = "demo server stopping";

    private readonly PlayerLedger _ledger;
    private readonly SlotMachine _machine;
    private readonly FaultSwitches _faults;
    private readonly int _maxMessageBytes;
    private readonly CancellationToken _stopping;
    private readonly Action<string> _log;
    /// <summary>
    /// Counts connections ever accepted and is not lowered when one ends; Interlocked keeps the log
    /// ids unique across concurrent requests, starting at 1.
    /// </summary>
    private int _connections;

    /// <summary>The store the sessions validate purchases and login tokens against; none refuses them.</summary>
    public Store.StoreServices? Store { get; init; }

    public WebSocketEndpoint(PlayerLedger ledger, SlotMachine machine, FaultSwitches faults, int maxMessageBytes, Action<string> log, CancellationToken stopping)
    {
        _log = log;
        _ledger = ledger;
        _machine = machine;
        _faults = faults;
        _maxMessageBytes = maxMessageBytes;
        _stopping = stopping;
    }

    /// <summary>
    /// Completes only when the connection is over. A lost or aborted connection ends as a log line;
    /// other exceptions reach the caller after the buffer is returned.
    /// </summary>
    public async Task HandleAsync(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsync("this endpoint only speaks WebSocket\n", context.RequestAborted);
            return;
        }
        string? compressQuery = context.Request.Query["compress"];
        // Case matters, and a repeated parameter is joined to "1,1", which leaves compression off.
        bool compress = compressQuery is "1" or "true";
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        int id = Interlocked.Increment(ref _connections);
        _log($"ws {id}: open{(compress ? ", compressed" : "")}");
        var session = new GameSession(_ledger, _machine, compress) { Store = Store };
        using var sendLock = new SemaphoreSlim(1, 1);
        // Runs at once if the server is already stopping. Disposal goes in reverse order, so the
        // registration goes before the semaphore and socket its callback uses; a close still under
        // way then meets ObjectDisposedException, which CloseAsync swallows.
        using var stopRegistration = _stopping.Register(() => _ = CloseAsync(socket, sendLock, WebSocketCloseStatus.EndpointUnavailable, STOP_REASON));
        var buffer = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            await RunAsync(context, id, socket, session, sendLock, buffer);
            _log($"ws {id}: closed {socket.CloseStatus} {socket.CloseStatusDescription}");
        }
        catch (WebSocketException lost)
        {
            _log($"ws {id}: lost ({lost.Message})");
        }
        catch (OperationCanceledException)
        {
            _log($"ws {id}: aborted");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private async Task RunAsync(HttpContext context, int id, WebSocket socket, GameSession session, SemaphoreSlim sendLock, byte[] buffer)
    {
        var aborted = context.RequestAborted;
        while (true)
        {
            var received = await ReceiveAsync(socket, buffer, aborted);
            if (received.Type == WebSocketMessageType.Close)
            {
                // CloseReceived means the client closed first and is owed an answer. If our close
                // frame went out earlier, the state is Closed by now and nothing more is sent.
                if (socket.State == WebSocketState.CloseReceived)
                    await CloseAsync(socket, sendLock, WebSocketCloseStatus.NormalClosure, "");
                return;
            }
            // Must follow the Close check, since a close also carries null Data.
            if (received.Data is null)
            {
                await CloseAsync(socket, sendLock, WebSocketCloseStatus.MessageTooBig, $"a message has at most {_maxMessageBytes} bytes");
                return;
            }
            if (received.Type == WebSocketMessageType.Text)
            {
                await SendAsync(socket, sendLock, received.Data, WebSocketMessageType.Text, aborted);
                continue;
            }
            // Text was echoed above, so these faults touch binary messages only. Both cases skip
            // the session, so an ignored request changes no game state.
            switch (_faults.WebSocket)
            {
                case WebSocketFault.NeverAnswer:
                    _faults.CountIgnored();
                    _log($"ws {id}: fault never-answer ignores a request");
                    continue;
                case WebSocketFault.CloseWithReason:
                    _log($"ws {id}: fault close-with-reason");
                    await CloseAsync(socket, sendLock, _faults.CloseStatus, _faults.CloseReason);
                    // Keeps reading so that the client's answer to the close ends the loop.
                    continue;
            }
            var reply = await session.HandleAsync(received.Data);
            if (reply.Refusal is not null)
                _log($"ws {id}: request type {reply.RequestType} refused, {reply.Refusal}");
            // Tested after the session has handled the request, so the spin counts although its
            // reply is lost.
            if (_faults.WebSocket == WebSocketFault.DropMidSpin && reply.RequestType == MessageType.SPIN)
            {
                _log($"ws {id}: fault drop-mid-spin drops the connection");
                context.Abort();
                return;
            }
            // Read after handling, so compression switched on by this request already applies to
            // its own reply.
            var message = session.Compress ? Zlib.Compress(reply.Message) : reply.Message;
            await SendAsync(socket, sendLock, message, WebSocketMessageType.Binary, aborted);
        }
    }

    /// <summary>One whole message; Data is null when it grew past the size limit.</summary>
    private async Task<(WebSocketMessageType Type, byte[]? Data)> ReceiveAsync(WebSocket socket, byte[] buffer, CancellationToken cancel)
    {
        using var assembled = new MemoryStream();
        while (true)
        {
            var result = await socket.ReceiveAsync(buffer, cancel);
            if (result.MessageType == WebSocketMessageType.Close)
                return (WebSocketMessageType.Close, null);
            // Checked before copying, so the assembled data never exceeds the limit. With a limit
            // of 100 and 60 bytes held, a 40-byte fragment passes and a 41-byte one is refused.
            if (assembled.Length + result.Count > _maxMessageBytes)
                return (result.MessageType, null);
            assembled.Write(buffer, 0, result.Count);
            if (result.EndOfMessage)
                return (result.MessageType, assembled.ToArray());
        }
    }

    private static async Task SendAsync(WebSocket socket, SemaphoreSlim sendLock, byte[] message, WebSocketMessageType type, CancellationToken cancel)
    {
        // Waits outside the try: a cancelled wait has not taken the semaphore and must not release
        // it.
        await sendLock.WaitAsync(cancel);
        try
        {
            await socket.SendAsync(message, type, endOfMessage: true, cancel);
        }
        finally
        {
            sendLock.Release();
        }
    }

    /// <summary>Sends our close frame once; the receive loop then sees the client's answer and ends.</summary>
    private static async Task CloseAsync(WebSocket socket, SemaphoreSlim sendLock, WebSocketCloseStatus status, string reason)
    {
        try
        {
            await sendLock.WaitAsync();
            try
            {
                // Checked under the semaphore, so a second caller sees CloseSent or Closed and
                // does nothing. CloseOutputAsync only sends; CloseAsync of the socket would also
                // read, competing with the receive loop.
                if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                    await socket.CloseOutputAsync(status, reason, CancellationToken.None);
            }
            finally
            {
                sendLock.Release();
            }
        }
        catch (Exception closing) when (closing is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
            // the connection is already gone
        }
    }
}
