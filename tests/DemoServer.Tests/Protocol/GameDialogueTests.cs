/*
 * Holds the WebSocket conversation of the demo server to its rules: login, spins, balance, echo,
 * blobs, compression and error replies. A fresh server with a fixed seed and 1,000 to start with
 * is launched for each test, and GameClient sends the requests and decodes the replies. A request
 * expected to fail is sent by hand, its error is reduced to type and code by Head, and a later
 * balance or login often shows that nothing else changed.
 */
using System.Net.WebSockets;
using System.Text;
using DemoServer.Game;
using DemoServer.Hosting;
using DemoServer.Protocol;

namespace DemoServer.Tests.Protocol;

public sealed class GameDialogueTests : IAsyncLifetime
{
    private DemoServerHost _server = null!;

    /// <summary>
    /// The tests count on this balance: several compare with 1,000, and the bet that is too high is
    /// chosen to cost just more than it.
    /// </summary>
    public async Task InitializeAsync() => _server = await DemoServerHost.StartAsync(new DemoServerOptions { Seed = 42, StartBalance = 1_000 });

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task Login_spin_and_balance_round_trip()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        Assert.Equal(1_000UL, await client.LoginAsync("alice"));

        var spin = await client.SpinAsync(spinId: 1, bet: 10);

        Assert.Equal((1UL, 10UL, 50UL, false), (spin.SpinId, spin.Bet, spin.TotalBet, spin.Replayed));
        // A bet of 10 on five lines costs 50, so a spin that wins nothing leaves 950.
        Assert.Equal(1_000UL - 50 + spin.Win, spin.Balance);
        Assert.All(spin.Icons, icon => Assert.InRange(icon, 1UL, (ulong)DemoIcons.SCATTER));
        // The wins are worked out again from the icons in the reply, so this checks that icons,
        // line wins and total win agree with each other without knowing the deal beforehand.
        var expected = SlotMachine.Evaluate([.. spin.Icons.Select(i => (int)i)], 10);
        Assert.Equal(expected.Select(w => ((ulong)w.Line, (ulong)w.Icon, (ulong)w.Count, w.Amount)), spin.LineWins);
        Assert.Equal(expected.Aggregate(0UL, (sum, w) => sum + w.Amount), spin.Win);
        Assert.Equal(spin.Balance, await client.BalanceAsync());
    }

    [Fact]
    public async Task A_repeated_spin_id_is_answered_with_the_first_outcome_and_not_charged_again()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("bob");
        var first = await client.SpinAsync(7, 2);

        var again = await client.SpinAsync(7, 2);

        Assert.True(again.Replayed);
        Assert.Equal(first.Icons, again.Icons);
        Assert.Equal(first.Win, again.Win);
        Assert.Equal(first.Balance, again.Balance);
        Assert.Equal(first.Balance, await client.BalanceAsync());
        // The ledger is asked directly, because equal balances alone would not show how many spins
        // were settled.
        Assert.Equal(1, _server.Players.Find("bob")!.SettledSpins);
    }

    [Fact]
    public async Task A_spin_id_reused_with_another_bet_is_refused_and_charges_nothing()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("carol");
        var first = await client.SpinAsync(3, 1);

        // Id 3 was settled with a bet of 1. The same id with a bet of 2 is neither a replay nor a
        // new spin, so it must be refused.
        client.Request(MessageType.SPIN).UInt(3).UInt(2);
        await client.SendAsync();

        Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
        Assert.Equal((MessageType.SPIN, ErrorCode.SPIN_ID_REUSED), Head(client.ReadError()));
        Assert.Equal(first.Balance, await client.BalanceAsync());
    }

    [Fact]
    public async Task The_balance_belongs_to_the_player_across_connections()
    {
        ulong after;
        // The block closes the first connection before the second opens, so the balance has to
        // come from the player's account and not from the connection.
        await using (var first = await GameClient.ConnectAsync(_server.Urls.WebSocket))
        {
            await first.LoginAsync("dave");
            after = (await first.SpinAsync(1, 4)).Balance;
        }
        await using var second = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        Assert.Equal(after, await second.LoginAsync("dave"));
    }

    [Fact]
    public async Task A_bet_beyond_the_balance_is_refused()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("erin");
        // 201 on each of five lines costs 1,005, just over the 1,000 available. A bet of 200 would
        // cost exactly the balance.
        client.Request(MessageType.SPIN).UInt(1).UInt(201);
        await client.SendAsync();

        Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
        Assert.Equal((MessageType.SPIN, ErrorCode.INSUFFICIENT_BALANCE), Head(client.ReadError()));
        Assert.Equal(1_000UL, await client.BalanceAsync());
    }

    [Fact]
    public async Task With_the_same_seed_two_servers_deal_the_same_reels()
    {
        await using var other = await DemoServerHost.StartAsync(new DemoServerOptions { Seed = 42 });
        await using var a = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await using var b = await GameClient.ConnectAsync(other.Urls.WebSocket);
        // Both servers get the same player name, spin ids and bet, leaving the shared seed to make
        // the reels equal. Only icons are compared, since the second server does not set the same
        // start balance.
        await a.LoginAsync("frank");
        await b.LoginAsync("frank");

        for (ulong spinId = 1; spinId <= 5; spinId++)
            Assert.Equal((await a.SpinAsync(spinId, 1)).Icons, (await b.SpinAsync(spinId, 1)).Icons);
    }

    /// <summary>
    /// Compression can be asked for in two ways: by the query on the URL, or by the flag in the
    /// login. Each case uses just one of them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Compressed_replies_inflate_to_the_messages(bool askedOnTheUrl)
    {
        var url = askedOnTheUrl ? new Uri(_server.Urls.WebSocket + "?compress=1") : _server.Urls.WebSocket;
        await using var client = await GameClient.ConnectAsync(url, inflate: askedOnTheUrl);
        await client.LoginAsync("gina", compress: !askedOnTheUrl);

        client.Request(MessageType.BLOB).UInt(200_000);
        await client.SendAsync();
        // The message is taken raw and inflated here, not through ReceiveAsync, so that its size
        // on the wire can be checked.
        var (_, raw) = await client.ReceiveMessageAsync();
        client.Reply.Load(Zlib.Decompress(raw));

        // An uncompressed reply would carry at least the 200,000 bytes of data, so a shorter one
        // must have been compressed.
        Assert.True(raw.Length < 200_000);
        Assert.Equal(MessageType.BLOB_REPLY, client.Reply.ReadUInt("type"));
        Assert.Equal(GameSession.BlobPattern(200_000), client.Reply.ReadBytes("data"));
        client.Reply.End();
        Assert.Equal(1_000UL, await client.BalanceAsync());
    }

    [Fact]
    public async Task Echo_returns_the_payload_and_text_messages_come_back_as_text()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        var payload = Encoding.UTF8.GetBytes(new string('x', 100));
        // No login comes first, so this also shows that echo is answered without one.
        client.Request(MessageType.ECHO).Bytes(payload);
        await client.SendAsync();
        Assert.Equal(MessageType.ECHO_REPLY, await client.ReceiveAsync());
        Assert.Equal(payload, client.Reply.ReadBytes("payload"));

        await client.Socket.SendAsync(Encoding.UTF8.GetBytes("你好"), WebSocketMessageType.Text, true, client.Timeout);
        var (type, data) = await client.ReceiveMessageAsync();
        Assert.Equal((WebSocketMessageType.Text, "你好"), (type, Encoding.UTF8.GetString(data)));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the raw request, and the request type and
    /// code expected in the error. The type is 0 when none could be read from the request.
    /// Otherwise the error repeats it, even for the unknown type 42.
    /// </summary>
    public static TheoryData<string, byte[], ulong, ulong> MalformedRequests => new()
    {
        { "empty message", [], 0, ErrorCode.MALFORMED },
        { "type is a string", [0xA1, (byte)'x'], 0, ErrorCode.MALFORMED },
        { "unknown type", [42], 42, ErrorCode.UNKNOWN_TYPE },
        { "spin without fields", [3], 3, ErrorCode.MALFORMED },
        { "spin with a truncated bet", [3, 1, 0xCD, 0x10], 3, ErrorCode.MALFORMED },
        { "spin with a signed bet", [3, 1, 0xD1, 0x80, 0x00], 3, ErrorCode.MALFORMED },
        { "balance with a trailing byte", [2, 0], 2, ErrorCode.MALFORMED },
        { "login with a string longer than the message", [1, 0xA5, (byte)'a', 0xC3], 1, ErrorCode.MALFORMED },
        { "login with bytes that are not UTF-8", [1, 0xA2, 0xC3, 0x28, 0xC3], 1, ErrorCode.MALFORMED },
        { "login with an empty player id", [1, 0xA0, 0xC2], 1, ErrorCode.BAD_REQUEST },
        { "balance before login", [2], 2, ErrorCode.NOT_LOGGED_IN },
        { "spin before login", [3, 1, 1], 3, ErrorCode.NOT_LOGGED_IN },
        { "blob too large", [5, 0xCE, 0x00, 0x00, 0x00, 0x10], 5, ErrorCode.BAD_REQUEST },
    };

    [Theory]
    [MemberData(nameof(MalformedRequests))]
    public async Task A_bad_request_gets_an_error_reply_and_the_connection_goes_on(string what, byte[] message, ulong requestType, ulong code)
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        // The bytes go out as they stand, since the request writer would only build well-formed
        // fields. No login is made first, which the two "before login" rows need.
        await client.SendRawAsync(message);

        Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
        var error = client.ReadError();
        Assert.True((requestType, code) == Head(error), $"{what}: got {error}");
        Assert.NotEmpty(error.Text);
        // Logging in on the same connection proves that the error did not close it, and the full
        // balance that nothing was charged.
        Assert.Equal(1_000UL, await client.LoginAsync("henry"));
    }

    [Fact]
    public async Task Bad_bets_are_refused()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("iris");
        // The two bets lie just outside the allowed range, at 0 and one above the maximum. Both
        // use spin id 1, and the second still gets BAD_BET, so a refused bet does not use up its
        // id.
        foreach (ulong bet in new ulong[] { 0, GameSession.MAX_BET + 1 })
        {
            client.Request(MessageType.SPIN).UInt(1).UInt(bet);
            await client.SendAsync();
            Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
            Assert.Equal((MessageType.SPIN, ErrorCode.BAD_BET), Head(client.ReadError()));
        }
    }

    /// <summary>
    /// Drops the text, so that an error can be compared by request type and code alone.
    /// </summary>
    private static (ulong, ulong) Head((ulong RequestType, ulong Code, string Text) error) => (error.RequestType, error.Code);
}
