/*
 * Plays the server side of one WebSocket session over plain TCP, so that a test can see how a
 * client answers a close. The constructor starts listening and runs ServeAsync in the background,
 * which reads the request head, answers the upgrade by hand, sends its close and waits for the
 * reply. A test connects to Url and waits for Answered before it reads Answer.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Client.Tests.Net;

/// <summary>
/// A loopback WebSocket server for one connection: accepts it, closes it with the given code and records the
/// code of the client's answering close.
/// </summary>
internal sealed class CloseEchoServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port. The real number is known only after Start, which
    /// the constructor calls before anyone can read Url.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Task _run;

    public CloseEchoServer(WebSocketCloseStatus status)
    {
        _listener.Start();
        _run = Task.Run(() => ServeAsync(status));
    }

    public string Url => $"ws://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>The code of the client's answering close, once <see cref="Answered"/>.</summary>
    public WebSocketCloseStatus? Answer { get; private set; }

    public bool Answered { get; private set; }

    private async Task ServeAsync(WebSocketCloseStatus status)
    {
        using var client = await _listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        string key = await ReadKeyAsync(stream);
#pragma warning disable CA5350 // the handshake's own digest
        // The WebSocket protocol fixes this value: the client's key plus a constant GUID, hashed
        // with SHA-1 and written as Base64. A client refuses the upgrade if it differs.
        string accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
#pragma warning restore CA5350
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"));
        using var socket = WebSocket.CreateFromStream(stream, isServer: true, subProtocol: null, TimeSpan.Zero);
        // CloseOutputAsync sends the close without waiting for the peer, which leaves the client's
        // reply for ReceiveAsync below.
        await socket.CloseOutputAsync(status, "going", CancellationToken.None);
        var buffer = new byte[256];
        var result = await socket.ReceiveAsync(buffer, CancellationToken.None);
        if (result.MessageType == WebSocketMessageType.Close)
        {
            Answer = result.CloseStatus;
            Answered = true;
        }
    }

    private static async Task<string> ReadKeyAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        // Reading byte by byte stops exactly after the blank line, so no WebSocket data is
        // swallowed with the head. A closed connection ends the loop too, and a missing key then
        // raises below.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one) == 1)
            head.Append((char)one[0]);
        foreach (string line in head.ToString().Split("\r\n"))
        {
            if (line.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))
                return line["Sec-WebSocket-Key:".Length..].Trim();
        }
        throw new InvalidOperationException("no Sec-WebSocket-Key in the request");
    }

    public void Dispose()
    {
        _listener.Stop();
        _run.Wait(TimeSpan.FromSeconds(5));
    }
}
