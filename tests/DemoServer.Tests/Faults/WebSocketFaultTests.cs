/*
 * Checks how the server behaves when a WebSocket fault is switched on, using a real server and a
 * real client connection. A new server starts before each test and stops after it, so faults set
 * on it do not leak into the next test. Tests that set a fault usually log in first, so that the
 * login is answered normally, and then change the shared Faults object of the running server,
 * which takes effect for the next request. They judge the outcome from both ends: what the client
 * receives, and what the server's account, counter or log holds.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using DemoServer.Faults;
using DemoServer.Hosting;
using DemoServer.Protocol;

namespace DemoServer.Tests.Faults;

public sealed class WebSocketFaultTests : IAsyncLifetime
{
    private readonly ConcurrentQueue<string> _log = new();
    private DemoServerHost _server = null!;

    /// <summary>
    /// With a start balance of 500 the expected balances below can be computed exactly, and the
    /// queue takes log lines from server threads while the test runs.
    /// </summary>
    public async Task InitializeAsync() => _server = await DemoServerHost.StartAsync(new DemoServerOptions { Seed = 5, StartBalance = 500, Log = _log.Enqueue });

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task A_connection_dropped_mid_spin_charged_once_and_the_retry_replays_it()
    {
        await using (var client = await GameClient.ConnectAsync(_server.Urls.WebSocket))
        {
            await client.LoginAsync("pat");
            _server.Faults.WebSocket = WebSocketFault.DropMidSpin;
            client.Request(MessageType.SPIN).UInt(11).UInt(10);
            await client.SendAsync();

            // The server drops the socket without a close handshake, so the receive throws instead
            // of returning a Close message.
            await Assert.ThrowsAsync<WebSocketException>(client.ReceiveMessageAsync);
        }
        var account = _server.Players.Find("pat")!;
        Assert.Equal(1, account.SettledSpins);
        ulong charged = account.Balance;

        _server.Faults.WebSocket = WebSocketFault.None;
        await using var again = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        Assert.Equal(charged, await again.LoginAsync("pat"));
        var retry = await again.SpinAsync(11, 10);

        Assert.True(retry.Replayed);
        Assert.Equal(charged, retry.Balance);
        Assert.Contains(_log, line => line.Contains("fault drop-mid-spin", StringComparison.Ordinal));
        // Bet 10 costs 50 in total, so a win of 0 leaves 450. A second charge on the retry would
        // leave 50 less than this sum.
        Assert.Equal(500UL - 50 + retry.Win, retry.Balance);
    }

    [Fact]
    public async Task Close_with_reason_answers_the_next_request_with_a_close_handshake()
    {
        _server.Faults.CloseReason = "maintenance";
        _server.Faults.CloseStatus = WebSocketCloseStatus.PolicyViolation;
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("quinn");
        _server.Faults.WebSocket = WebSocketFault.CloseWithReason;

        client.Request(MessageType.BALANCE);
        await client.SendAsync();
        var (type, _) = await client.ReceiveMessageAsync();

        Assert.Equal(WebSocketMessageType.Close, type);
        Assert.Equal((WebSocketCloseStatus.PolicyViolation, "maintenance"), (client.Socket.CloseStatus, client.Socket.CloseStatusDescription));
    }

    [Fact]
    public async Task Never_answer_ignores_requests_without_acting_on_them()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("ruth");
        _server.Faults.WebSocket = WebSocketFault.NeverAnswer;
        client.Request(MessageType.SPIN).UInt(1).UInt(1);
        await client.SendAsync();
        client.Request(MessageType.ECHO).Bytes([1, 2, 3]);
        await client.SendAsync();
        // Both requests must be counted as ignored before the fault goes off, or a late one could
        // still be answered. The client's timeout token ends the wait if the count never reaches
        // 2.
        while (_server.Faults.IgnoredRequests < 2)
            await Task.Delay(5, client.Timeout);

        _server.Faults.WebSocket = WebSocketFault.None;
        // the first reply that arrives answers the request sent after the switch went off
        Assert.Equal(500UL, await client.BalanceAsync());
        Assert.Equal(0, _server.Players.Find("ruth")!.SettledSpins);
        Assert.Equal(WebSocketState.Open, client.Socket.State);
    }

    [Fact]
    public async Task A_message_over_the_size_limit_closes_with_message_too_big()
    {
        await using var small = await DemoServerHost.StartAsync(new DemoServerOptions { MaxMessageBytes = 1_000 });
        await using var client = await GameClient.ConnectAsync(small.Urls.WebSocket);
        // The payload alone is one byte over the limit of 1,000.
        client.Request(MessageType.ECHO).Bytes(new byte[1_001]);
        await client.SendAsync();

        var (type, _) = await client.ReceiveMessageAsync();

        Assert.Equal((WebSocketMessageType.Close, WebSocketCloseStatus.MessageTooBig), (type, client.Socket.CloseStatus));
    }
}
