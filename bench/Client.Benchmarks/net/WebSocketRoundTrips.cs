/*
 * Times single messages from send to counted reply. `Start` brings up the server, connects, and
 * pumps events until the Lua callback has seen "open", so a returned instance is ready for `Run`.
 * The link between sending and finishing is a counter kept in Lua: `procEvent` lets the callback
 * raise it, and `Run` polls it through `Received`. Only one message is outstanding at a time, so
 * any change in the counter is the reply to the last send. `Report` wraps the same run in a
 * warm-up and prints statistics; whoever calls `Start` directly must dispose the result.
 */
using System.Diagnostics;
using DemoServer.Hosting;
using Ext;
using Platform.Lua;

namespace Client.Benchmarks.Net;

/// <summary>
/// Round trips of one 100-byte ECHO message at a time through the bridge to the demo server on
/// loopback: send, call procEvent as a frame loop would (without sleeping) until the Lua callback
/// has counted the reply, next. Reports throughput and the round-trip percentiles.
/// </summary>
internal sealed class WebSocketRoundTrips : IAsyncDisposable
{
    public const int MESSAGE_BYTES = 100;

    private readonly DemoServerHost _server;
    private readonly LuaEnvironment _lua = new();
    private readonly WebSocketLua _socket = new();
    private readonly LuaFunction _callback;
    private readonly LuaFunction _received;
    private readonly LuaFunction _opened;
    private readonly byte[] _message;

    private WebSocketRoundTrips(DemoServerHost server)
    {
        _server = server;
        _message = EchoOfLength(MESSAGE_BYTES);
        // The chunk returns three closures over the same two locals, and the casts below rely on
        // their order: callback, counter, open flag. A callback kind other than "msg" or "open"
        // raises a Lua error.
        var made = _lua.DoString("""
            local received, opened = 0, false
            return function(kind, payload)
              if kind == "msg" then received = received + 1
              elseif kind == "open" then opened = true
              else error("the connection ended: " .. kind .. " " .. tostring(payload)) end
            end,
            function() return received end,
            function() return opened end
            """, "counter");
        _callback = (LuaFunction)made[0]!;
        _received = (LuaFunction)made[1]!;
        _opened = (LuaFunction)made[2]!;
    }

    /// <summary>
    /// Converting the boxed Lua number accepts an integer or a floating-point result alike.
    /// </summary>
    private long Received => Convert.ToInt64(_received.CallSingle(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Starts a server and connects; the calling thread is the scripts' main thread from then on.</summary>
    public static WebSocketRoundTrips Start()
    {
        // Port 0 lets the system choose a free port, so the address has to be read back from the
        // server.
        var server = DemoServerHost.StartAsync(new DemoServerOptions { Port = 0 }).GetAwaiter().GetResult();
        var run = new WebSocketRoundTrips(server);
        run._socket.connect(server.Urls.WebSocket.ToString(), run._callback, false);
        var limit = Stopwatch.StartNew();
        while (run._opened.CallSingle() is not true)
        {
            run._socket.procEvent();
            if (limit.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("the demo server did not open the connection");
            Thread.Sleep(1);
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
            // Read before the send, so this message's reply cannot already be in the count. The
            // Lua call falls inside the timed span, as do the polls below.
            long before = Received;
            _socket.sendMsg(_message);
            var spin = new SpinWait();
            while (Received == before)
            {
                _socket.procEvent();
                // A threshold of -1 keeps `SpinWait` from ever using `Thread.Sleep(1)`, which
                // would add a millisecond or more to the measured trip.
                spin.SpinOnce(sleep1Threshold: -1);
            }
            times[i] = Stopwatch.GetTimestamp() - start;
        }
        return times;
    }

    public static void Report(int count)
    {
        Platform.Services.PlatformLog.ConsoleOutput = false;
        var run = Start();
        try
        {
            // These 1000 trips warm up the path and their times are dropped.
            run.Run(1000);
            var total = Stopwatch.StartNew();
            var times = run.Run(count);
            total.Stop();
            // Sorting in place turns positions into percentiles: with 10,000 trips, p50 is index
            // 5000 and p99 index 9900. `count` must be at least 1.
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
        _lua.Dispose();
    }

    /// <summary>
    /// Searches downward for the payload whose packed form, headers included, is exactly `length`
    /// bytes, so the header size need not be known here.
    /// </summary>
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
}
