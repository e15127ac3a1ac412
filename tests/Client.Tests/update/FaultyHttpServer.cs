using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Client.Tests.update;

/// <summary>
/// A small HTTP/1.1 file server of the tests' own on 127.0.0.1, for the faults a real server does not make:
/// it can cut the connection in the middle of a range, or answer a range request with the whole file.
/// One request per connection ("Connection: close"); every request's Range header is recorded.
/// </summary>
internal sealed class FaultyHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public FaultyHttpServer()
    {
        _listener.Start();
        _ = AcceptLoopAsync();
    }

    public enum Fault
    {
        None,
        /// <summary>The next ranged request that does not start at 0 gets its headers and half its bytes, then the connection is cut.</summary>
        CutNextLaterRange,
        /// <summary>Ranges are ignored: every answer is 200 with the whole file.</summary>
        IgnoreRange,
    }

    public byte[] Content { get; set; } = [];

    public Fault Mode { get; set; }

    /// <summary>Range header of every request ("" for none), in arrival order.</summary>
    public ConcurrentQueue<string> Ranges { get; } = new();

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/file.bin";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true);
                string? range = null;
                while (await reader.ReadLineAsync() is { Length: > 0 } line)
                {
                    if (line.StartsWith("Range:", StringComparison.OrdinalIgnoreCase))
                        range = line["Range:".Length..].Trim();
                }
                Ranges.Enqueue(range ?? "");
                var content = Content;
                long from = 0, to = content.Length - 1;
                bool partial = range is not null && Mode != Fault.IgnoreRange;
                if (partial)
                {
                    var bounds = range!["bytes=".Length..].Split('-');
                    from = long.Parse(bounds[0], CultureInfo.InvariantCulture);
                    to = Math.Min(content.Length - 1, long.Parse(bounds[1], CultureInfo.InvariantCulture));
                    if (from >= content.Length)
                    {
                        await WriteAsync(stream, $"HTTP/1.1 416 Range Not Satisfiable\r\nContent-Range: bytes */{content.Length}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                        return;
                    }
                }
                long length = to - from + 1;
                var head = new StringBuilder(partial ? "HTTP/1.1 206 Partial Content\r\n" : "HTTP/1.1 200 OK\r\n");
                if (partial)
                    head.Append(CultureInfo.InvariantCulture, $"Content-Range: bytes {from}-{to}/{content.Length}\r\n");
                head.Append(CultureInfo.InvariantCulture, $"Content-Length: {length}\r\nConnection: close\r\n\r\n");
                await WriteAsync(stream, head.ToString());
                if (partial && from > 0 && Mode == Fault.CutNextLaterRange)
                {
                    Mode = Fault.None;
                    await stream.WriteAsync(content.AsMemory((int)from, (int)(length / 2)));
                    await stream.FlushAsync();
                    client.Client.LingerState = new LingerOption(true, 0);   // reset, not a clean close
                    return;
                }
                await stream.WriteAsync(content.AsMemory((int)from, (int)length));
            }
            catch (IOException)
            {
                // the client went away
            }
        }
    }

    private static Task WriteAsync(NetworkStream stream, string text) => stream.WriteAsync(Encoding.ASCII.GetBytes(text)).AsTask();
}
