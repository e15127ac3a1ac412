/*
 * Plays the fruit machine and asks for paytables through a GameClient connected to a server
 * started for each test. The server and a local SlotMachine share one seed, so a test can work out
 * a deal beforehand and compare it with the reply. FruitSpinAsync sends a spin and reads the whole
 * reply into a FruitReply, while refused requests are sent by hand and read with ReadError.
 * Balances are checked after spins and refusals to show what was charged.
 */
using DemoServer.Game;
using DemoServer.Hosting;
using DemoServer.Protocol;

namespace DemoServer.Tests.Protocol;

/// <summary>FRUIT_SPIN and PAYTABLE over a real WebSocket to the running server, settled in its ledger.</summary>
public sealed class FruitRollerDialogueTests : IAsyncLifetime
{
    /// <summary>
    /// Must be the same for the server and the local SlotMachine, or the expected deals would not
    /// match the dealt ones.
    /// </summary>
    private const int SEED = 42;
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before each test. Each test gets its own instance
    /// of the class, so spins and balances do not carry over from one to the next.
    /// </summary>
    private DemoServerHost _server = null!;

    public async Task InitializeAsync() => _server = await DemoServerHost.StartAsync(new DemoServerOptions { Seed = SEED, StartBalance = 100_000 });

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>The first spin id whose roller deal turns a column wild (or none) for this player.</summary>
    private static ulong SpinWith(string player, bool wild)
    {
        var machine = new SlotMachine(SEED);
        // The search has no upper bound and ends only at a matching id. It plays with a bet of 1
        // while the test spins with 4, so it relies on the wild columns depending on seed, player
        // and spin id but not on the bet.
        for (ulong id = 1; ; id++)
        {
            if (machine.PlayFruit(player, id, 1).WildColumns.Count > 0 == wild)
                return id;
        }
    }

    [Fact]
    public async Task A_fruit_spin_is_charged_once_pays_its_wild_lines_and_replays_its_first_outcome()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        ulong start = await client.LoginAsync("gina");
        var spinId = SpinWith("gina", wild: true);
        var dealt = new SlotMachine(SEED).PlayFruit("gina", spinId, 4);

        var first = await FruitSpinAsync(client, spinId, 4);
        var again = await FruitSpinAsync(client, spinId, 4);

        // The bet is per line, so 4 on five lines costs 20. The win is compared with the local
        // machine's deal for the same player, id and bet.
        Assert.Equal((spinId, 4UL, 20UL, dealt.Win, false), (first.SpinId, first.Bet, first.TotalBet, first.Win, first.Replayed));
        Assert.Equal(dealt.Icons.Select(i => (ulong)i), first.Icons);
        Assert.Equal(dealt.WildColumns.Select(c => (ulong)c), first.WildColumns);
        Assert.NotEmpty(first.WildColumns);
        Assert.Equal(dealt.LineWins.Select(w => ((ulong)w.Line, (ulong)w.Icon, (ulong)w.Count, w.Amount)), first.LineWins);
        Assert.Equal(start - 20 + dealt.Win, first.Balance);
        // Records compare array members by reference, and the two replies hold separate arrays.
        // The arrays of the first are put into the second so that this line compares the plain
        // values: equal id, bets, win and balance, with only Replayed changed.
        Assert.Equal(first with { Replayed = true }, again with { Icons = first.Icons, WildColumns = first.WildColumns, LineWins = first.LineWins });
        Assert.Equal(first.Balance, await client.BalanceAsync());
        Assert.Equal(first.Balance, _server.Players.Find("gina")!.Balance);
        // Two requests were answered, but only one spin was settled.
        Assert.Equal(1, _server.Players.Find("gina")!.SettledSpins);
    }

    [Fact]
    public async Task A_spin_id_of_one_machine_is_refused_on_the_other_and_charges_nothing()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("hugo");
        await client.SpinAsync(1, 2);
        var fruit = await FruitSpinAsync(client, 2, 2);

        // Id 1 was played on the slot machine and id 2 on the fruit machine. Each is now sent to
        // the other one with the same bet of 2, so the machine is the only difference that can
        // cause the refusal.
        foreach (var (type, id) in new[] { (MessageType.FRUIT_SPIN, 1UL), (MessageType.SPIN, 2UL) })
        {
            client.Request(type).UInt(id).UInt(2);
            await client.SendAsync();
            Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
            var (requestType, code, message) = client.ReadError();
            Assert.Equal((type, ErrorCode.SPIN_ID_REUSED), (requestType, code));
            Assert.Contains("already played on another machine", message, StringComparison.Ordinal);
        }
        // The fruit spin was the last one settled, so its balance must still stand after both
        // refusals.
        Assert.Equal(fruit.Balance, await client.BalanceAsync());
    }

    /// <summary>
    /// Each row holds the numbers sent after the message type, the expected error code and a part
    /// of its text. The first two bets lie just outside 1 to 10000, the third request lacks its
    /// bet, and the fourth has a number too many.
    /// </summary>
    public static TheoryData<ulong[], ulong, string> RefusedFruitSpins => new()
    {
        { [1, 0], ErrorCode.BAD_BET, "the bet per line is 1 to 10000, not 0" },
        { [1, 10_001], ErrorCode.BAD_BET, "not 10001" },
        { [1], ErrorCode.MALFORMED, "field 'bet'" },
        { [1, 2, 3], ErrorCode.MALFORMED, "bytes follow the last field" },
    };

    [Theory]
    [MemberData(nameof(RefusedFruitSpins))]
    public async Task A_bad_fruit_spin_gets_an_error_naming_what_was_wrong(ulong[] fields, ulong code, string text)
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        ulong start = await client.LoginAsync("ines");
        var request = client.Request(MessageType.FRUIT_SPIN);
        foreach (var field in fields)
            request.UInt(field);
        await client.SendAsync();

        Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
        var (requestType, gotCode, message) = client.ReadError();
        Assert.Equal((MessageType.FRUIT_SPIN, code), (requestType, gotCode));
        Assert.Contains(text, message, StringComparison.Ordinal);
        Assert.Equal(start, await client.BalanceAsync());
    }

    [Fact]
    public async Task A_fruit_spin_needs_a_login()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        // Spin id and bet are both valid here, so the missing login is the only reason to refuse.
        client.Request(MessageType.FRUIT_SPIN).UInt(1).UInt(1);
        await client.SendAsync();

        Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
        Assert.Equal(ErrorCode.NOT_LOGGED_IN, client.ReadError().Code);
    }

    /// <summary>
    /// Each row gives the machine, its number of paying icons, and the last icon with its pays for
    /// three, four and five in a row. The roller, for example, lists six icons, and icon 6 pays 10,
    /// 30 and 100.
    /// </summary>
    [Theory]
    [InlineData(GameSession.PAYTABLE_FRUIT_TOWER, 9, 9UL, 20UL, 60UL, 250UL)]
    [InlineData(GameSession.PAYTABLE_FRUIT_ROLLER, 6, 6UL, 10UL, 30UL, 100UL)]
    public async Task The_paytable_lists_every_paying_icon_with_its_three_pays_and_the_five_lines(
        ulong machine, int icons, ulong lastIcon, ulong three, ulong four, ulong five)
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        client.Request(MessageType.PAYTABLE).UInt(machine);
        await client.SendAsync();

        Assert.Equal(MessageType.PAYTABLE_REPLY, await client.ReceiveAsync());
        var reply = client.Reply;
        Assert.Equal(machine, reply.ReadUInt("machine"));
        Assert.Equal((ulong)icons, reply.ReadUInt("iconCount"));
        var pays = new List<(ulong Icon, ulong Three, ulong Four, ulong Five)>();
        // The reply is read strictly in sequence: an icon and its three pays, repeated for each
        // icon, and then the line count. A wrong icon count would shift all later reads.
        for (var i = 0; i < icons; i++)
            pays.Add((reply.ReadUInt("icon"), reply.ReadUInt("three"), reply.ReadUInt("four"), reply.ReadUInt("five")));
        Assert.Equal(5UL, reply.ReadUInt("lineCount"));
        var lines = new List<string>();
        // A line is sent as five row numbers, one for each column. "0,1,2,1,0" goes from row 0 to
        // row 2 in the middle column and back again.
        for (var line = 0; line < 5; line++)
            lines.Add(string.Join(",", Enumerable.Range(0, 5).Select(_ => reply.ReadUInt("row"))));
        reply.End();

        Assert.Equal(Enumerable.Range(1, icons).Select(i => (ulong)i), pays.Select(p => p.Icon));
        Assert.Equal((lastIcon, three, four, five), pays[^1]);
        Assert.Equal(["1,1,1,1,1", "0,0,0,0,0", "2,2,2,2,2", "0,1,2,1,0", "2,1,0,1,2"], lines);
    }

    [Fact]
    public async Task A_paytable_of_an_unknown_machine_is_refused()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        client.Request(MessageType.PAYTABLE).UInt(7);
        await client.SendAsync();

        Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
        var (requestType, code, message) = client.ReadError();
        Assert.Equal((MessageType.PAYTABLE, ErrorCode.BAD_REQUEST), (requestType, code));
        Assert.Contains("machine 7 has no paytable", message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Holds arrays, which record equality compares by reference, so two replies with equal
    /// contents in separate arrays are not equal.
    /// </summary>
    private sealed record FruitReply(ulong SpinId, ulong Bet, ulong TotalBet, ulong Win, ulong Balance, bool Replayed,
        ulong[] Icons, ulong[] WildColumns, (ulong, ulong, ulong, ulong)[] LineWins);

    /// <summary>
    /// Sends one spin and reads the reply to its end. An error reply fails the type check here, so
    /// refusals have to be requested without this helper.
    /// </summary>
    private static async Task<FruitReply> FruitSpinAsync(GameClient client, ulong spinId, ulong bet)
    {
        client.Request(MessageType.FRUIT_SPIN).UInt(spinId).UInt(bet);
        await client.SendAsync();
        Assert.Equal(MessageType.FRUIT_SPIN_REPLY, await client.ReceiveAsync());
        var r = client.Reply;
        var head = (r.ReadUInt("spinId"), r.ReadUInt("bet"), r.ReadUInt("totalBet"), r.ReadUInt("win"), r.ReadUInt("balance"), r.ReadBool("replayed"));
        // The icons have no count before them: there are always 15, for five columns of three
        // rows.
        var icons = Enumerable.Range(0, 15).Select(_ => r.ReadUInt("icon")).ToArray();
        // Wild columns and line wins each follow their own count. A count of zero gives an empty
        // array and the loop reads nothing.
        var wilds = new ulong[r.ReadUInt("wildColumnCount")];
        for (var i = 0; i < wilds.Length; i++)
            wilds[i] = r.ReadUInt("wildColumn");
        var lines = new (ulong, ulong, ulong, ulong)[r.ReadUInt("lineWinCount")];
        for (var i = 0; i < lines.Length; i++)
            lines[i] = (r.ReadUInt("line"), r.ReadUInt("icon"), r.ReadUInt("count"), r.ReadUInt("amount"));
        r.End();
        return new FruitReply(head.Item1, head.Item2, head.Item3, head.Item4, head.Item5, head.Item6, icons, wilds, lines);
    }
}
