using System.Diagnostics;
using DemoServer.Hosting;
using Ext;

namespace Client.Benchmarks.Net;

/// <summary>
/// Round trips of one 100-byte ECHO message at a time through the bridge to the demo server on
/// loopback: send, wait for the reply by calling procEvent as a frame loop would (without sleeping),
/// next. Reports throughput and the round-trip percentiles.
/// </summary>
internal sealed class WebSocketRoundTrips : IAsyncDisposable
{
    public const int MESSAGE_BYTES = 100;

    private readonly DemoServerHost _server;
    private readonly WebSocketLua _socket = new();
    private readonly Counter _counter = new();
    private readonly byte[] _message;

    private WebSocketRoundTrips(DemoServerHost server)
    {
        _server = server;
        _message = EchoOfLength(MESSAGE_BYTES);
    }

    public static async Task<WebSocketRoundTrips> StartAsync()
    {
        var server = await DemoServerHost.StartAsync(new DemoServerOptions { Port = 0 });
        var run = new WebSocketRoundTrips(server);
        run._socket.connect(server.Urls.WebSocket.ToString(), run._counter, false);
        var limit = Stopwatch.StartNew();
        while (!run._counter.Opened)
        {
            run._socket.procEvent();
            if (limit.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("the demo server did not open the connection");
            await Task.Yield();
        }
        return run;
    }

    /// <summary>Runs <paramref name="count"/> round trips one after another; returns each one's time in ticks of <see cref="Stopwatch"/>.</summary>
    public long[] Run(int count)
    {
        var times = new long[count];
        for (var i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            int before = _counter.Received;
            _socket.sendMsg(_message);
            var spin = new SpinWait();
            while (_counter.Received == before)
            {
                _socket.procEvent();
                spin.SpinOnce(sleep1Threshold: -1);
            }
            times[i] = Stopwatch.GetTimestamp() - start;
        }
        return times;
    }

    public static void Report(int count)
    {
        Platform.Services.PlatformLog.ConsoleOutput = false;
        var run = StartAsync().GetAwaiter().GetResult();
        try
        {
            run.Run(1000);
            var total = Stopwatch.StartNew();
            var times = run.Run(count);
            total.Stop();
            Array.Sort(times);
            double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
            Console.WriteLine($"{count} round trips of a {MESSAGE_BYTES}-byte ECHO message on loopback");
            Console.WriteLine($"  {count / total.Elapsed.TotalSeconds:F0} messages per second");
            Console.WriteLine($"  round trip p50 {Ms(times[count / 2]):F3} ms, p99 {Ms(times[(int)(count * 0.99)]):F3} ms, max {Ms(times[^1]):F3} ms");
        }
        finally
        {
            run.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    public async ValueTask DisposeAsync()
    {
        _socket.close();
        await _server.DisposeAsync();
    }

    private static byte[] EchoOfLength(int length)
    {
        for (var payload = length; payload >= 0; payload--)
        {
            var pack = new MsgPack();
            pack.packUInt64(4);
            pack.packRawbuffer(new byte[payload]);
            if (pack.getData().Length == length)
                return pack.getData();
        }
        throw new InvalidOperationException($"no ECHO message is exactly {length} bytes");
    }

    private sealed class Counter : IScriptCallback
    {
        private int _received;

        public bool Opened { get; private set; }

        public int Received => _received;

        public void Call(params object?[] args)
        {
            switch ((string)args[0]!)
            {
                case "open":
                    Opened = true;
                    break;
                case "msg":
                    _received++;
                    break;
                case "err" or "close":
                    throw new InvalidOperationException($"the connection ended: {args[0]} {(args.Length > 1 ? args[1] : "")}");
            }
        }
    }
}
