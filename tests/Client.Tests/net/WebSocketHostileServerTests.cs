/*
 * Checks how the WebSocket client ends a connection when the server exceeds the message limit or
 * breaks the protocol. Each server test scripts a HostileWebSocketServer with raw frames and
 * passes it to RunAgainst, which connects, runs procEvent until "close" is called back and returns
 * the kinds of callbacks seen. ErrorText then reads the reported cause. The inflation test needs
 * no server and calls Inflate directly.
 */
using Ext;

namespace Client.Tests.Net;

/// <summary>A server that announces huge frames, never ends a message, or breaks the protocol.</summary>
public sealed class WebSocketHostileServerTests : IDisposable
{
    private const int LIMIT = 64 * 1024;

    private readonly LuaFixture _lua = new();
    private readonly WebSocketLua _socket = new() { MaxMessageBytes = LIMIT };
    private readonly RecordingCallback _callback;

    public WebSocketHostileServerTests()
    {
        // xUnit creates a new instance for each test case, so the socket and the recorded calls
        // start fresh.
        _callback = _lua.Recorder();
        Helper.ClearQueue();
    }

    public void Dispose()
    {
        // The socket holds a Lua function as its callback, so it is closed before the Lua
        // environment goes.
        _socket.close();
        _lua.Dispose();
    }

    /// <summary>
    /// With the default chunk this offers 1000 times 16 KiB, about 250 times the limit.
    /// </summary>
    private static async Task Flood(Stream stream, byte[] first, byte[]? repeated = null)
    {
        await stream.WriteAsync(first);
        var chunk = repeated ?? new byte[16 * 1024];
        // Far beyond the limit: the client must hang up long before this ends.
        for (var i = 0; i < 1000; i++)
            await stream.WriteAsync(chunk);
    }

    private IEnumerable<string> RunAgainst(HostileWebSocketServer server)
    {
        _socket.connect(server.Url, _callback.Function, false);
        Pump.Until(() => _callback.Kinds.Contains("close"), eachFrame: _socket.procEvent, what: "close");
        server.WaitDone();
        // The server has finished by now; ten more rounds of procEvent would bring out a second
        // "close".
        Pump.For(10, eachFrame: _socket.procEvent);
        Assert.Single(_callback.Kinds, k => k == "close");
        return _callback.Kinds;
    }

    /// <summary>
    /// Single also makes the test fail if "err" was called back more than once.
    /// </summary>
    private string ErrorText() => (string)_callback.Calls.Single(c => (string)c[0]! == "err")[1]!;

    public static TheoryData<string> Floods() => ["a frame announcing 2^40 bytes", "endless continuation frames", "one frame over the limit"];

    [Theory]
    [MemberData(nameof(Floods))]
    public void An_oversized_message_ends_the_connection_with_1009_then_err_then_one_close(string flood)
    {
        using var server = new HostileWebSocketServer(stream => flood switch
        {
            "a frame announcing 2^40 bytes" => Flood(stream, HostileWebSocketServer.Frame(2, true, 1L << 40)),
            "endless continuation frames" => Flood(stream, HostileWebSocketServer.Frame(2, false, new byte[1000]), HostileWebSocketServer.Frame(0, false, new byte[1000])),
            _ => Flood(stream, HostileWebSocketServer.Frame(2, true, new byte[LIMIT + 1])),
        });

        Assert.Equal(["open", "err", "close"], RunAgainst(server));
        Assert.Equal($"the server sent a message larger than {LIMIT} bytes", ErrorText());
        Assert.Equal(1009, server.ClientCloseCode);
    }

    [Fact]
    public void A_message_of_exactly_the_limit_arrives()
    {
        using var server = new HostileWebSocketServer(async stream =>
        {
            await stream.WriteAsync(HostileWebSocketServer.Frame(2, true, new byte[LIMIT]));
            // 0x03E8 is 1000, the normal close code, so no "err" comes before "close".
            await stream.WriteAsync(HostileWebSocketServer.Frame(8, true, [0x03, 0xE8]));
        });

        Assert.Equal(["open", "msg", "close"], RunAgainst(server));
        Assert.Equal(LIMIT, RecordingCallback.Bytes(_callback.Calls[1][1]).Length);
    }

    [Theory]
    [InlineData("invalid UTF-8 text", "text that is not UTF-8")]
    [InlineData("a bad close code", "its close frame is invalid (a bad close code or reason)")]
    public void A_protocol_breach_reports_its_cause_then_one_close(string breach, string cause)
    {
        using var server = new HostileWebSocketServer(async stream =>
        {
            // 0xC3 needs a continuation byte after it and 0x28 is not one. 0x03E7 is 999, below
            // the lowest valid close code, 1000.
            await stream.WriteAsync(breach == "invalid UTF-8 text"
                ? HostileWebSocketServer.Frame(1, true, [0xC3, 0x28, 0xFF])
                : HostileWebSocketServer.Frame(8, true, [0x03, 0xE7]));
        });

        Assert.Equal(["open", "err", "close"], RunAgainst(server));
        Assert.Contains(cause, ErrorText(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_binary_message_inflating_past_the_limit_is_refused()
    {
        using var packed = new MemoryStream();
        // The inner using ends the zlib stream, which writes out its remaining data before the
        // packed bytes are read.
        using (var zlib = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
            zlib.Write(new byte[LIMIT * 4]);

        var refused = Assert.Throws<InvalidDataException>(() => WebSocketLua.Inflate(packed.ToArray(), LIMIT));
        Assert.Contains($"inflates past the limit of {LIMIT} bytes", refused.Message, StringComparison.Ordinal);
        // The same data passes when the limit equals its full size, so the limit itself is
        // allowed.
        Assert.Equal(LIMIT * 4, WebSocketLua.Inflate(packed.ToArray(), LIMIT * 4).Length);
    }
}
