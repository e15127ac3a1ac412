/*
 * Accepts one client on a background task, answers its handshake, and then lets the test's script
 * write to the raw stream while a second task reads the client's frames. Reading goes on until a
 * close frame arrives or the connection ends, and only then does the background task finish. A
 * test should call WaitDone before it reads the close code, because the code is set on that task.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Client.Tests.Net;

/// <summary>
/// A loopback WebSocket server that completes the handshake, then writes raw frames a test scripts (however
/// malformed), and records the close code the client sends back.
/// </summary>
internal sealed class HostileWebSocketServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port. The real number exists only after Start, and Url
    /// reads it from the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Task _run;

    public HostileWebSocketServer(Func<Stream, Task> misbehave)
    {
        _listener.Start();
        _run = RunAsync(misbehave);
    }

    public string Url => $"ws://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>The code of the client's close frame, once one came; null before or when none came.</summary>
    public int? ClientCloseCode { get; private set; }

    /// <summary>
    /// Builds only the header, so a test can announce a length that no payload matches. Lengths up
    /// to 125 fit in the second byte; up to 65,535 the marker 126 and two bytes follow; above that,
    /// 127 and eight bytes. For example 300 gives 126, 1, 44. The mask bit stays clear, as is
    /// normal for frames from a server.
    /// </summary>
    public static byte[] Frame(int opcode, bool fin, long announcedLength)
    {
        var header = new List<byte> { (byte)((fin ? 0x80 : 0) | opcode) };
        if (announcedLength < 126)
        {
            header.Add((byte)announcedLength);
        }
        else if (announcedLength <= ushort.MaxValue)
        {
            header.Add(126);
            header.AddRange([(byte)(announcedLength >> 8), (byte)announcedLength]);
        }
        else
        {
            header.Add(127);
            var length = new byte[8];
            BinaryPrimitives.WriteInt64BigEndian(length, announcedLength);
            header.AddRange(length);
        }
        return [.. header];
    }

    /// <summary>
    /// The announced length is the true one here, so the result is a complete frame unless the
    /// opcode or fin flag is wrong on purpose.
    /// </summary>
    public static byte[] Frame(int opcode, bool fin, byte[] payload) => [.. Frame(opcode, fin, payload.Length), .. payload];

    private async Task RunAsync(Func<Stream, Task> misbehave)
    {
        using var client = await _listener.AcceptTcpClientAsync().ConfigureAwait(false);
        var stream = client.GetStream();
        var request = await ReadHeadersAsync(stream).ConfigureAwait(false);
        // 18 is the length of "Sec-WebSocket-Key:", so the slice leaves only the value.
        var key = request.Split("\r\n").First(l => l.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))[18..].Trim();
        // The WebSocket standard defines this answer as the Base64 of the SHA-1 over the key and a
        // fixed GUID. A client that checks it would refuse the connection if it differed.
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n")).ConfigureAwait(false);
        // Reading starts before the script runs, so a close frame sent while the script is still
        // writing is picked up as well.
        var reader = ReadCloseCodeAsync(stream);
        try
        {
            await misbehave(stream).ConfigureAwait(false);
        }
        catch (IOException)
        {
            // the client hung up on us, as it should
        }
        await reader.ConfigureAwait(false);
    }

    private async Task ReadCloseCodeAsync(Stream stream)
    {
        try
        {
            while (true)
            {
                var head = await ReadExactlyAsync(stream, 2).ConfigureAwait(false);
                // The low seven bits hold the length or one of the markers 126 and 127; the top
                // bit says whether a four-byte mask follows.
                long length = head[1] & 0x7F;
                if (length == 126)
                    length = BinaryPrimitives.ReadUInt16BigEndian(await ReadExactlyAsync(stream, 2).ConfigureAwait(false));
                else if (length == 127)
                    length = BinaryPrimitives.ReadInt64BigEndian(await ReadExactlyAsync(stream, 8).ConfigureAwait(false));
                // Without a mask, four zero bytes are used, and the XOR below then leaves the
                // payload as it is.
                var mask = (head[1] & 0x80) != 0 ? await ReadExactlyAsync(stream, 4).ConfigureAwait(false) : [0, 0, 0, 0];
                // The payload of each frame is read in full even when it is not needed, or the
                // next header would be read from the middle of this one.
                var payload = await ReadExactlyAsync(stream, (int)length).ConfigureAwait(false);
                for (var i = 0; i < payload.Length; i++)
                    payload[i] ^= mask[i % 4];
                if ((head[0] & 0x0F) == 8)
                {
                    // The code is the first two bytes, so 3 and 234 give 1002. A close frame
                    // without a code gives 0, which keeps it apart from null.
                    ClientCloseCode = payload.Length >= 2 ? BinaryPrimitives.ReadUInt16BigEndian(payload) : 0;
                    return;
                }
            }
        }
        catch (Exception gone) when (gone is IOException or EndOfStreamException or ObjectDisposedException)
        {
            // the connection ended without a close frame
        }
    }

    private static async Task<byte[]> ReadExactlyAsync(Stream stream, int count)
    {
        var buffer = new byte[count];
        await stream.ReadExactlyAsync(buffer).ConfigureAwait(false);
        return buffer;
    }

    private static async Task<string> ReadHeadersAsync(Stream stream)
    {
        var text = new StringBuilder();
        var one = new byte[1];
        // Reading one byte at a time stops exactly after the blank line, so no byte of the
        // client's first frame is swallowed with the headers.
        while (!text.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            await stream.ReadExactlyAsync(one).ConfigureAwait(false);
            text.Append((char)one[0]);
        }
        return text.ToString();
    }

    /// <summary>Waits for the server side to finish (the client's close frame read, or the connection gone).</summary>
    public void WaitDone() => Assert.True(_run.Wait(TimeSpan.FromSeconds(15)), "the hostile server did not finish");

    public void Dispose()
    {
        _listener.Stop();
        _listener.Dispose();
    }
}
