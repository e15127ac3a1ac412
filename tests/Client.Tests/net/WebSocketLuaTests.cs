/*
 * Runs a WebSocketLua client against the demo server and checks which events reach a Lua callback,
 * with which arguments and in which order. Network events pile up in a queue inside the socket,
 * and procEvent hands them to the callback. Tests therefore either pump with procEvent as the
 * frame step, through Deliver, or pump on QueuedEventCount alone to let events gather first.
 * Server faults are set before connecting, and a close asked for by the client still arrives later
 * as an event. The Inflate tests need no connection.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using DemoServer.Faults;
using Ext;
using Platform.Lua;

namespace Client.Tests.Net;

public sealed class WebSocketLuaTests : IClassFixture<DemoServerFixture>, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so the Lua environment, socket
    /// and recorder are fresh each time, while the server is shared through the class fixture.
    /// </summary>
    private readonly DemoServerFixture _server;
    private readonly LuaFixture _lua = new();
    private readonly WebSocketLua _socket = new();
    private readonly RecordingCallback _callback;

    public WebSocketLuaTests(DemoServerFixture server)
    {
        _server = server;
        _callback = _lua.Recorder();
        // The server and the log queue outlive a test, so both are reset here. Otherwise a fault
        // set by one test, or a log line it left, could decide the result of the next.
        server.Reset();
        Helper.ClearQueue();
    }

    public void Dispose()
    {
        // The socket goes first, because its callback belongs to the Lua environment disposed
        // after it.
        _socket.close();
        _lua.Dispose();
    }

    private string Url(string query = "") => _server.Server.Urls.WebSocket + query;

    /// <summary>
    /// Runs procEvent as the step of each frame, so events are handed over while waiting. A test
    /// that needs them to stay queued calls Pump.Until without that step.
    /// </summary>
    private void Deliver(Func<bool> done, string what) => Pump.Until(done, eachFrame: _socket.procEvent, what: what);

    /// <summary>
    /// Returns once "open" has been delivered, so in the recorder Calls[0] is the open event and
    /// Calls[1] is whatever follows it.
    /// </summary>
    private void ConnectAndOpen(string query = "", bool inflate = false)
    {
        _socket.connect(Url(query), _callback.Function, inflate);
        Deliver(() => _callback.Kinds.Contains("open"), "open");
        Assert.True(_socket.isConnected());
    }

    /// <summary>
    /// Filters by kind before skipping, so from counts messages and is not shifted by "open" or
    /// other events in between.
    /// </summary>
    private byte[][] Messages(int from = 0) => _callback.Calls.Where(c => (string)c[0]! == "msg").Skip(from).Select(c => RecordingCallback.Bytes(c[1])).ToArray();

    [Fact]
    public void Open_has_one_argument_and_echoes_arrive_in_order()
    {
        ConnectAndOpen();
        // A recorded call is its argument array with the kind at index 0, so a single element
        // means that "open" came with nothing but its kind.
        Assert.Single(_callback.Calls[0]);
        for (byte i = 1; i <= 3; i++)
            _socket.sendMsg(Net.Messages.Echo([i, i, i]));

        // No procEvent runs during this wait, so all three replies are queued together and the one
        // call after it has to deliver them all.
        Pump.Until(() => _socket.QueuedEventCount == 3, what: "three replies queued");
        _socket.procEvent();

        var payloads = Messages().Select(m => Net.Messages.ReadTypeAndBytes(m)).ToArray();
        Assert.Equal([Net.Messages.ECHO_REPLY, Net.Messages.ECHO_REPLY, Net.Messages.ECHO_REPLY], payloads.Select(p => p.Type));
        // Each echo was filled with its own number, so the first byte tells which request a reply
        // belongs to.
        Assert.Equal([1, 2, 3], payloads.Select(p => (int)p.Data[0]));
    }

    [Fact]
    public void A_text_message_stays_text_when_inflating()
    {
        // Inflating is switched on although the message is text: it must reach the callback as a
        // string and not be treated as zlib data. The é takes two bytes in UTF-8, so a wrong
        // decoding would show.
        ConnectAndOpen(inflate: true);
        _socket.sendString("héllo");
        Deliver(() => _callback.Kinds.Contains("msg"), "the text echo");
        Assert.Equal(["open", "msg"], _callback.Kinds);
        Assert.Equal("héllo", _callback.Calls[1][1]);
    }

    [Fact]
    public void A_compressed_200000_byte_message_is_inflated_whole()
    {
        // The query asks the server for compressed replies. The inflate argument is left out, so
        // this also covers the default of connect.
        _socket.connect(Url("?compress=1"), _callback.Function);
        Deliver(() => _callback.Kinds.Contains("open"), "open");
        _socket.sendMsg(Net.Messages.Blob(200_000));
        Deliver(() => Messages().Length == 1, "the blob");

        var (type, data) = Net.Messages.ReadTypeAndBytes(Messages()[0]);
        Assert.Equal(Net.Messages.BLOB_REPLY, type);
        Assert.Equal(200_000, data.Length);
        // Samples one byte in 9973, 21 in all from index 0 to 199460, instead of asserting 200,000
        // times. At index 9973, for example, 9973 % 251 = 184 is expected.
        Assert.All(Enumerable.Range(0, data.Length).Where(i => i % 9973 == 0), i => Assert.Equal(i % 251, data[i]));
    }

    [Fact]
    public void Inflate_returns_exactly_the_inflated_bytes_past_the_first_capacity()
    {
        // The pattern repeats after 256 bytes and so compresses to a small fraction of its size,
        // which makes the result far longer than the input Inflate is given.
        var original = Enumerable.Range(0, 200_000).Select(i => (byte)(i * 7 % 256)).ToArray();
        using var zipped = new MemoryStream();
        // Disposing the zlib stream writes the final block and the checksum, so this inner block
        // has to end before ToArray is called.
        using (var zlib = new ZLibStream(zipped, CompressionLevel.Fastest, leaveOpen: true))
            zlib.Write(original);

        Assert.Equal(original, WebSocketLua.Inflate(zipped.ToArray()));
    }

    [Theory]
    [InlineData("random")]
    [InlineData("truncated")]
    [InlineData("bad trailer")]
    [InlineData("empty")]
    public void Inflate_refuses_what_is_not_one_whole_zlib_stream(string kind)
    {
        using var zipped = new MemoryStream();
        using (var zlib = new ZLibStream(zipped, CompressionLevel.Fastest, leaveOpen: true))
            zlib.Write(Enumerable.Range(0, 5000).Select(i => (byte)i).ToArray());
        var whole = zipped.ToArray();
        // Each kind breaks a different part. The fixed seed gives the same 300 random bytes on
        // each run, "truncated" keeps a valid header but loses the end, and "bad trailer" flips
        // the last checksum byte, so the data decodes in full and just the check at the end can
        // fail. "empty" falls to the default arm.
        byte[] data = kind switch
        {
            "random" => new Random(3).GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 300),
            "truncated" => whole[..(whole.Length / 2)],
            "bad trailer" => [.. whole[..^1], (byte)(whole[^1] ^ 0xFF)],
            _ => [],
        };

        Assert.Throws<InvalidDataException>(() => WebSocketLua.Inflate(data));
    }

    /// <summary>
    /// The address does not ask for compression, so the replies are plain bytes that a client set
    /// to inflate cannot read. Each failing procEvent uses up one event and leaves the rest: 3
    /// queued, then 2, then 1.
    /// </summary>
    [Fact]
    public void A_message_that_does_not_inflate_fails_procEvent_and_keeps_the_later_events()
    {
        ConnectAndOpen(inflate: true);
        // Drains anything left after "open", so that the count awaited below is made up of the
        // replies alone.
        _socket.procEvent();
        for (byte i = 1; i <= 3; i++)
            _socket.sendMsg(Net.Messages.Echo([i]));
        Pump.Until(() => _socket.QueuedEventCount == 3, what: "three plain replies queued");

        Assert.Throws<InvalidDataException>(_socket.procEvent);

        Assert.Equal(2, _socket.QueuedEventCount);
        // The lock was released: another thread can take it.
        var other = new Thread(() => _ = _socket.QueuedEventCount);
        other.Start();
        // A lock still held by the test's own thread might let that thread in again, so only a
        // second thread can show that it is free. The time limit turns a stuck lock into a failure
        // instead of a hang.
        Assert.True(other.Join(TimeSpan.FromSeconds(10)));
        Assert.Throws<InvalidDataException>(_socket.procEvent);
        Assert.Equal(1, _socket.QueuedEventCount);
    }

    [Fact]
    public void A_script_that_calls_procEvent_gets_the_inflate_error_and_the_later_event_stays_queued()
    {
        ConnectAndOpen(inflate: true);
        _socket.procEvent();
        _socket.sendMsg(Net.Messages.Echo([1]));
        _socket.sendMsg(Net.Messages.Echo([2]));
        Pump.Until(() => _socket.QueuedEventCount == 2, what: "two plain replies queued");
        // Makes the same socket callable from Lua, so the exception has to cross from procEvent
        // into the script, where pcall turns it into false and an error value.
        _lua.Env.SetGlobal("socket", _socket);

        var results = _lua.Env.DoString("""
            local ok, err = pcall(function() socket:procEvent() end)
            return ok, tostring(err)
            """);

        Assert.Equal(false, results[0]);
        Assert.Contains("bytes is not a zlib stream", (string)results[1]!, StringComparison.Ordinal);
        // Starts at a value no count can have, so the final check passes only if the other thread
        // really read the queue.
        int queuedSeenByOtherThread = -1;
        var other = new Thread(() => queuedSeenByOtherThread = _socket.QueuedEventCount);
        other.Start();
        Assert.True(other.Join(TimeSpan.FromSeconds(10)), "the queue lock is still held");
        Assert.Equal(1, queuedSeenByOtherThread);
    }

    [Fact]
    public void A_failing_callback_leaves_the_events_behind_it_queued()
    {
        // This recorder throws on the first "msg" it gets, so the first reply fails in the
        // callback while the second is still waiting.
        var failing = _lua.Recorder(failKind: "msg", failNth: 1);
        _socket.connect(Url(), failing.Function, false);
        Deliver(() => failing.Kinds.Contains("open"), "open");
        _socket.sendMsg(Net.Messages.Echo([1]));
        _socket.sendMsg(Net.Messages.Echo([2]));
        Pump.Until(() => _socket.QueuedEventCount == 2, what: "two replies queued");

        Assert.Throws<LuaException>(_socket.procEvent);
        _socket.procEvent();

        var payloads = failing.Calls.Where(c => (string)c[0]! == "msg").Select(c => RecordingCallback.Bytes(c[1]));
        // The failing call is recorded too, and its event is not delivered again: a repeat would
        // give 1, 1, 2.
        Assert.Equal([1, 2], payloads.Select(m => (int)Net.Messages.ReadTypeAndBytes(m).Data[0]));
    }

    [Fact]
    public void Close_after_open_forgets_the_connection_and_close_arrives_later()
    {
        ConnectAndOpen();
        _socket.close();

        Assert.False(_socket.isConnected());
        // The log line ends with the state the socket was in when close was called, here Open.
        Assert.Contains(Helper.QueuedLines(), l => l.EndsWith("|Cs|WebSocket_close_Open", StringComparison.Ordinal));
        // Sending on the forgotten connection must neither throw nor bring a reply, so no "msg"
        // may appear between "open" and "close".
        _socket.sendMsg(Net.Messages.Echo([9]));
        Deliver(() => _callback.Kinds.Contains("close"), "close");
        Assert.Equal(["open", "close"], _callback.Kinds);
    }

    [Fact]
    public void Close_while_connecting_gives_close_and_no_open()
    {
        // A listener that accepts and never answers the handshake keeps the connection in Connecting.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Port 0 lets the system choose a free port, which can be read from the listener only
        // after Start.
        _socket.connect($"ws://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/ws", _callback.Function, false);
        Assert.False(_socket.isConnected());

        _socket.close();

        Assert.Contains(Helper.QueuedLines(), l => l.EndsWith("|Cs|WebSocket_close_Connecting", StringComparison.Ordinal));
        Deliver(() => _callback.Kinds.Contains("close"), "close");
        Assert.Equal(["close"], _callback.Kinds);
    }

    [Fact]
    public void The_server_closing_with_a_reason_gives_that_reason()
    {
        // The reason set here has to come back as the second argument of the "close" event.
        _server.Server.Faults.CloseReason = "maintenance at noon";
        _server.Server.Faults.WebSocket = WebSocketFault.CloseWithReason;
        ConnectAndOpen();
        _socket.sendMsg(Net.Messages.Echo([1]));

        Deliver(() => _callback.Kinds.Contains("close"), "close");
        Assert.Equal(["open", "close"], _callback.Kinds);
        Assert.Equal("maintenance at noon", _callback.Calls[1][1]);
        Assert.False(_socket.isConnected());
    }

    /// <summary>
    /// Codes are passed as integers and cast, because 4001 lies in the range left to applications
    /// and has no name in the enum. The other two are standard codes.
    /// </summary>
    [Theory]
    [InlineData(4001)]
    [InlineData(1001)]
    [InlineData(1008)]
    public void A_close_from_the_server_is_answered_with_its_code(int code)
    {
        using var server = new CloseEchoServer((System.Net.WebSockets.WebSocketCloseStatus)code);
        _socket.connect(server.Url, _callback.Function, false);
        Deliver(() => _callback.Kinds.Contains("close"), "close");
        // The client may report "close" before the server has read the answering frame, so the
        // answer gets a wait of its own.
        Pump.Until(() => server.Answered, what: "the answering close");
        Assert.Equal((System.Net.WebSockets.WebSocketCloseStatus)code, server.Answer);
    }

    [Fact]
    public void A_dropped_connection_gives_err_then_close()
    {
        _server.Server.Faults.WebSocket = WebSocketFault.DropMidSpin;
        ConnectAndOpen();
        _socket.sendMsg(Net.Messages.Login("drop-test", compress: false));
        // The server's abort may discard replies still unsent, so the spin waits for the login's.
        Deliver(() => _callback.Kinds.Contains("msg"), "the login reply");
        _socket.sendMsg(Net.Messages.Spin(1, 1));

        Deliver(() => _callback.Kinds.Contains("close"), "close");
        Assert.Equal(["open", "msg", "err", "close"], _callback.Kinds);
        // Calls[2] is the "err" event, after "open" and the login reply. Its text depends on the
        // platform, so it is only required not to be empty.
        Assert.False(string.IsNullOrEmpty((string?)_callback.Calls[2][1]));
        Assert.Contains(Helper.QueuedLines(), l => l.EndsWith("|Cs|WebSocket_onError", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_never_answers_still_closes_when_asked()
    {
        _server.Server.Faults.WebSocket = WebSocketFault.NeverAnswer;
        ConnectAndOpen();
        _socket.sendMsg(Net.Messages.Echo([1]));
        // Once the server has counted the request as ignored, the silence that follows is the
        // fault at work and not a message still on its way.
        Pump.Until(() => _server.Server.Faults.IgnoredRequests > 0, what: "the request to be ignored");
        // Keeps delivering for a while, so that an unexpected event would show up before the check
        // that only "open" came.
        Pump.For(5, eachFrame: _socket.procEvent);
        Assert.Equal(["open"], _callback.Kinds);

        _socket.close();
        Deliver(() => _callback.Kinds.Contains("close"), "close");
        Assert.Equal(["open", "close"], _callback.Kinds);
    }

    [Theory]
    [InlineData("http://127.0.0.1/ws")]
    [InlineData("not a url")]
    [InlineData("")]
    public void A_bad_url_arrives_as_err_and_close(string url)
    {
        _socket.connect(url, _callback.Function, false);
        Assert.False(_socket.isConnected());
        // A single call without pumping is enough, so connect must have queued both events by the
        // time it returns instead of throwing at the caller.
        _socket.procEvent();
        Assert.Equal(["err", "close"], _callback.Kinds);
        Assert.Contains(url, (string)_callback.Calls[0][1]!, StringComparison.Ordinal);
    }

    /// <summary>
    /// No connect comes before these calls. Each one has to accept a socket without a connection,
    /// since an exception from any of them fails the test.
    /// </summary>
    [Fact]
    public void Sends_before_open_and_procEvent_with_nothing_queued_do_nothing()
    {
        _socket.sendMsg([1, 2, 3]);
        _socket.sendString("x");
        _socket.procEvent();
        _socket.close();
        Assert.Empty(_callback.Calls);
        Assert.False(_socket.isConnected());
    }

    [Fact]
    public void Connect_logs_the_remote_line_and_the_newest_object_is_the_instance()
    {
        ConnectAndOpen();
        // Each test builds its own socket, so the static Instance has to follow the latest one
        // constructed.
        Assert.Same(_socket, WebSocketLua.Instance);
        var lines = Helper.QueuedLines();
        Assert.Contains(lines, l => l.EndsWith("|Cs|WebSocket_connect", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("|Cs|WebSocket_onOpen", StringComparison.Ordinal));
    }
}
