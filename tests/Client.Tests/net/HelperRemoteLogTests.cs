/*
 * Follows log lines from Helper's static queue to the batches the demo server records. Pushing
 * only queues a line; a send turns the queue into one post, and the tests pump until the server
 * has the batch. The clock is overridden and the ids are fixed, so whole lines can be compared
 * exactly. The queue, address and ids are shared static state, which is why each test starts by
 * setting them again.
 */
using System.Globalization;
using DemoServer.Endpoints;
using Ext;
using Platform.Hosting;
using Platform.Timing;

namespace Client.Tests.Net;

public sealed class HelperRemoteLogTests : IClassFixture<DemoServerFixture>, IDisposable
{
    private static readonly DateTime s_instant = new(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);
    private static readonly string s_stamp = new DateTimeOffset(s_instant).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    private readonly DemoServerFixture _server;
    private readonly HeadlessHost _host = new();
    private readonly LuaFixture _lua = new();
    /// <summary>
    /// The override expects local time, so the UTC instant is converted; the stamp written into the
    /// lines then matches s_stamp in the machine's own time zone.
    /// </summary>
    private readonly IDisposable _clock = RealTimeClock.Override(localNow: () => s_instant.ToLocalTime());

    public HelperRemoteLogTests(DemoServerFixture server)
    {
        _server = server;
        server.Reset();
        // Lines left by earlier tests would otherwise join this test's first batch.
        Helper.ClearQueue();
        Helper.setlocalLogUrl(server.Server.Urls.RemoteLog);
        Helper.setLocaltGuid("G");
        Helper.setLocaltPid("P");
    }

    public void Dispose()
    {
        _clock.Dispose();
        Helper.ClearQueue();
        _lua.Dispose();
    }

    private IReadOnlyList<RemoteLogBatch> Batches => _server.Server.RemoteLog.Batches;

    private void AwaitBatches(int count) => Pump.Until(() => Batches.Count >= count, _host, what: $"{count} log batches");

    [Fact]
    public void Two_short_lines_post_plain_with_the_prefixes()
    {
        Helper.PushLogToWeb("a");
        Helper.PushLogToWeb("b");
        Assert.NotNull(Helper.SendHTTPLog());
        AwaitBatches(1);

        var batch = Assert.Single(Batches);
        Assert.Equal("log2", batch.Route);
        Assert.False(batch.Compressed);
        // Each line becomes guid, pid, milliseconds and text, and "$" joins the lines. That is 39
        // bytes here, well below the compression limit.
        Assert.Equal($"G|P|{s_stamp}|a$G|P|{s_stamp}|b", batch.Text);
        Assert.Empty(Helper.QueuedLines());
    }

    [Fact]
    public void A_batch_of_250_bytes_or_more_posts_gzip_compressed()
    {
        // The prefix and "Lua|" add 22 bytes, which makes 272 in all, so the batch passes the
        // limit whether or not the prefix counts.
        string text = new('x', 250);
        Helper.PushLuaLogToWeb(text);
        Helper.SendHTTPLog();
        AwaitBatches(1);

        var batch = Assert.Single(Batches);
        Assert.Equal("log", batch.Route);
        Assert.True(batch.Compressed);
        Assert.Equal($"G|P|{s_stamp}|Lua|{text}", batch.Text);
    }

    [Fact]
    public void Without_a_remote_log_address_nothing_is_posted_or_warned_and_the_lines_wait()
    {
        Helper.setlocalLogUrl("");
        Helper.PushLogToWeb("a");

        // A null result means no post was started, and the line stays queued for a later send.
        Assert.Null(Helper.SendHTTPLog());
        Assert.Single(Helper.QueuedLines());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_post_is_sent_again_first_and_unprefixed(bool endpointDown)
    {
        // The post fails either because the address cannot be reached or because the server
        // reports a failure; both must lead to the same retry.
        if (endpointDown)
            Helper.setlocalLogUrl("http://127.0.0.1:1/remotelog");
        else
            _server.Server.Faults.RemoteLogFails = true;
        Helper.PushLogToWeb("a");
        Helper.SendHTTPLog();
        Pump.Until(() => Helper.QueuedLines().Length == 1, _host, what: "the failed batch back in the queue");
        // The failed batch returns as one queue entry. Its leading "^" marks text that already has
        // its prefix, so the next send removes the mark and adds no second prefix.
        Assert.Equal($"^G|P|{s_stamp}|a", Assert.Single(Helper.QueuedLines()));

        _server.Server.Faults.RemoteLogFails = false;
        Helper.setlocalLogUrl(_server.Server.Urls.RemoteLog);
        // Changing the pid shows when the prefix is fixed: the retried line keeps P, and only the
        // new one gets P2.
        Helper.setLocaltPid("P2");
        Helper.PushLogToWeb("b");
        Helper.SendHTTPLog();
        AwaitBatches(1);

        Assert.Equal([$"G|P|{s_stamp}|a", $"G|P2|{s_stamp}|b"], Assert.Single(Batches).Entries);
    }

    [Fact]
    public void Lines_from_many_threads_arrive_whole_and_in_each_threads_order()
    {
        const int THREADS = 4, LINES = 100;
        var writers = Enumerable.Range(0, THREADS).Select(t => new Thread(() =>
        {
            for (var i = 0; i < LINES; i++)
                Helper.PushLogToWeb($"Cs|t{t}-{i}");
        })).ToList();
        writers.ForEach(w => w.Start());
        // All writers must have finished before the send, or the 400 lines would not be sure to
        // land in one batch.
        writers.ForEach(w => w.Join());
        Helper.SendHTTPLog();
        AwaitBatches(1);

        var entries = Assert.Single(Batches).Entries;
        Assert.Equal(THREADS * LINES, entries.Count);
        for (var t = 0; t < THREADS; t++)
        {
            var mine = entries.Where(e => e.Contains($"|Cs|t{t}-", StringComparison.Ordinal)).ToList();
            // Threads may interleave freely, so the order is checked only among the lines of one
            // thread.
            Assert.Equal(Enumerable.Range(0, LINES).Select(i => $"G|P|{s_stamp}|Cs|t{t}-{i}"), mine);
        }
    }

    [Fact]
    public void Nothing_queued_posts_nothing_and_a_missing_text_queues_nothing()
    {
        Helper.PushLogToWeb(null);
        Assert.Null(Helper.SendHTTPLog());
        Pump.For(3, _host);
        Assert.Empty(Batches);
    }

    [Fact]
    public void The_quit_path_closes_the_socket_and_posts_the_log()
    {
        var socket = new WebSocketLua();
        socket.connect(_server.Server.Urls.WebSocket.ToString(), _lua.Recorder().Function, false);

        var post = Helper.OnApplicationQuit();
        // No host is passed to the pump, so the quit post has to complete without any frames being
        // run.
        Pump.Until(() => post.IsCompleted, what: "the quit post");

        Assert.False(socket.isConnected());
        var entries = _server.Server.RemoteLog.Entries;
        Assert.Contains($"G|P|{s_stamp}|Cs|OnApplicationQuit", entries);
        // The text after this prefix is left open, so only the start of the close line is
        // compared.
        Assert.Contains(entries, e => e.StartsWith($"G|P|{s_stamp}|Cs|WebSocket_close_", StringComparison.Ordinal));
    }

    /// <summary>
    /// "Button|" is dropped, while other leading parts stay. The separators "|", "/" and "-" become
    /// "_". In the two long button paths the part just before the root is left out, but Short/A/B
    /// keeps all its parts.
    /// </summary>
    [Theory]
    [InlineData("Button|Lobby/BtnShop", "Lobby_BtnShop")]
    [InlineData("Button|OnClickBuy/BtnBuy/ShopPanel/UIRoot-Main", "OnClickBuy_BtnBuy_UIRoot_Main")]
    [InlineData("Cs|WebSocket_connect", "Cs_WebSocket_connect")]
    [InlineData("Button|OnClickOpenTheShop/ShopPanelRoot/UIRoot", "OnClickOpenTheShop_UIRoot")]
    [InlineData("Button|Short/A/B", "Short_A_B")]
    [InlineData("IAP|a-b|c", "IAP_a_b_c")]
    public void Analytics_event_names(string text, string expected)
    {
        Assert.Equal(expected, Helper.getDataProcessing(text));
    }
}
