/*
 * Tests the script-facing wrapper of the session: URL splitting, connecting, sending, error and
 * time-out callbacks, and closing. The wrapper reads time from a function given to its
 * constructor, so a test changes a local variable and calls procEvent to make time pass. Tests
 * that need traffic define a local Step that moves the clock 10 ms, pumps the peer and then calls
 * procEvent. SessionRecorder.OnScript serves as the callback and turns its arguments into
 * comparable lines.
 */
using Ext;

namespace Client.Tests.net;

public class UdpSessionLuaTests
{
    [Theory]
    [InlineData("kcp://127.0.0.1:4000", "127.0.0.1", 4000)]
    [InlineData("udp://localhost:65535", "localhost", 65535)]
    [InlineData("127.0.0.1:1", "127.0.0.1", 1)]
    public void Both_url_forms_give_host_and_port(string url, string host, int port)
    {
        Assert.Equal((host, port), UdpSessionLua.SplitUrl(url));
    }

    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("127.0.0.1:port")]
    [InlineData("127.0.0.1:65536")]
    [InlineData("kcp://127.0.0.1:-1")]
    [InlineData("kcp://127.0.0.1:80/path")]
    public void A_url_without_a_valid_port_throws_before_any_session_and_keeps_the_earlier_one(string url)
    {
        using var peer = new KcpTestPeer();
        var lua = new UdpSessionLua(() => 0);
        var recorder = new SessionRecorder();
        // This valid connection must outlive the failed one, so the bad URL has to be rejected
        // before the current session is touched.
        lua.connect($"127.0.0.1:{peer.Port}", recorder.OnScript, 1, 2);
        var error = Assert.Throws<ArgumentException>(() => lua.connect(url, recorder.OnScript, 1, 2));
        Assert.Contains(url, error.Message, StringComparison.Ordinal);
        // the first session is still there: close reports it
        lua.close();
        Assert.Equal(["err 0"], recorder.Lines);
    }

    [Fact]
    public void Open_messages_and_sending_go_through_the_callback_and_the_session()
    {
        using var peer = new KcpTestPeer();
        uint now = 100;
        var lua = new UdpSessionLua(() => now);
        var recorder = new SessionRecorder();
        lua.connect($"kcp://127.0.0.1:{peer.Port}", recorder.OnScript, 9, 0x01020304);
        void Step()
        {
            now += 10;
            SpinWait.SpinUntil(() => false, 1);
            peer.Pump(now);
            lua.procEvent();
        }
        for (int i = 0; i < 500 && peer.Stream.Count < 8; i++)
            Step();
        // The length 4 comes first, then 0x01020304, both with the lowest byte first.
        Assert.Equal([4, 0, 0, 0, 4, 3, 2, 1], peer.Stream);
        peer.Stream.Clear();

        lua.sendMsg([1, 2, 3]);   // before the reply: dropped
        // Twenty steps would carry the message to the peer if it had been queued instead of
        // dropped.
        for (int i = 0; i < 20; i++)
            Step();
        Assert.Empty(peer.Stream);
        Assert.False(lua.isConnected());

        peer.SendBlock(new byte[12]);
        for (int i = 0; i < 500 && !lua.isConnected(); i++)
            Step();
        peer.SendMessage("hi"u8);
        lua.sendString("héllo");
        // "héllo" is 6 bytes in UTF-8 because é takes two; with the 4-byte length that makes the
        // 10 bytes awaited here.
        for (int i = 0; i < 500 && (recorder.Lines.Count < 2 || peer.Stream.Count < 10); i++)
            Step();
        Assert.Equal(["open", "msg 2"], recorder.Lines);
        Assert.Equal("hi"u8.ToArray(), recorder.Messages[0]);
        Assert.Equal("héllo"u8.ToArray(), Assert.Single(peer.TakeMessages()));
        lua.close();
    }

    [Fact]
    public void After_err_the_session_is_no_longer_connected()
    {
        using var peer = new KcpTestPeer();
        uint now = 100;
        var lua = new UdpSessionLua(() => now);
        var recorder = new SessionRecorder();
        // Starts as true, so the later false can only have been set inside the callback.
        bool connectedInCallback = true;
        lua.connect($"127.0.0.1:{peer.Port}", (kind, data) =>
        {
            recorder.OnScript(kind, data);
            if (kind == "err")
                connectedInCallback = lua.isConnected();
        }, 9, 0x01020304);
        void Step()
        {
            now += 10;
            SpinWait.SpinUntil(() => false, 1);
            peer.Pump(now);
            lua.procEvent();
        }
        for (int i = 0; i < 500 && peer.Stream.Count < 8; i++)
            Step();
        peer.SendBlock(new byte[12]);
        for (int i = 0; i < 500 && !lua.isConnected(); i++)
            Step();
        Assert.True(lua.isConnected());

        // Read with the lowest byte first, this is 2,147,483,647, far above the limit of 65,536,
        // and is reported as reason 2.
        peer.SendBlock([0xFF, 0xFF, 0xFF, 0x7F]);   // a message length no message has
        for (int i = 0; i < 500 && !recorder.Lines.Contains("err 2"); i++)
            Step();

        Assert.Equal(["open", "err 2"], recorder.Lines);
        Assert.False(connectedInCallback);
        Assert.False(lua.isConnected());
        lua.close();
    }

    [Fact]
    public void The_time_out_calls_back_close_1_on_every_procEvent_until_close_which_calls_back_at_once()
    {
        // The silent peer never answers, so the 30 seconds run from the connect at time 0, without
        // an open session.
        using var peer = new KcpTestPeer { Silent = true };
        uint now = 0;
        var lua = new UdpSessionLua(() => now);
        var recorder = new SessionRecorder();
        lua.connect($"127.0.0.1:{peer.Port}", recorder.OnScript, 1, 1);
        now = 29_990;
        lua.procEvent();
        Assert.Empty(recorder.Lines);
        now = 30_000;
        lua.procEvent();
        now = 30_016;
        lua.procEvent();
        Assert.Equal(["close 1", "close 1"], recorder.Lines);

        // Closing reports "err 0" during the call, with no procEvent needed.
        lua.close();
        Assert.Equal(["close 1", "close 1", "err 0"], recorder.Lines);
        // The session is already gone, so neither a second close nor another procEvent may add a
        // line.
        lua.close();
        lua.procEvent();
        Assert.Equal(3, recorder.Lines.Count);
        Assert.False(lua.isConnected());
    }

    [Fact]
    public void Without_a_session_everything_does_nothing()
    {
        // No connect follows, so each call has to cope with having no session.
        var lua = new UdpSessionLua();
        lua.procEvent();
        lua.sendMsg([1]);
        lua.close();
        Assert.False(lua.isConnected());
    }
}
