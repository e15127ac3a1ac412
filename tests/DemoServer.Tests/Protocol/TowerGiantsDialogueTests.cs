/*
 * Tests the tower machine through its wire messages, on a fresh server where players start with
 * 1,000. TowerSpin sends an accepted spin and decodes the whole reply; refused requests are
 * written by hand, because TowerSpin asserts the reply type. The tests compare the decoded wins
 * with a local TowerGiants evaluation and follow the balance, which the tower shares with the
 * fruit machine along with the spin ids.
 */
using DemoServer.Game;
using DemoServer.Hosting;
using DemoServer.Protocol;

namespace DemoServer.Tests.Protocol;

public sealed class TowerGiantsDialogueTests : IAsyncLifetime
{
    private DemoServerHost _server = null!;

    public async Task InitializeAsync() => _server = await DemoServerHost.StartAsync(new DemoServerOptions { Seed = 42, StartBalance = 1_000 });

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private static async Task<(ulong SpinId, ulong Bet, ulong TotalBet, ulong Win, ulong Balance, bool Replayed, int Mode, int[] Icons, TowerGiantsWin[] Wins)> TowerSpin(GameClient client, ulong spinId, ulong bet)
    {
        client.Request(MessageType.TOWER_SPIN).UInt(spinId).UInt(bet);
        await client.SendAsync();
        Assert.Equal(MessageType.TOWER_SPIN_REPLY, await client.ReceiveAsync());
        var r = client.Reply;
        // Tuple elements are evaluated from left to right, so these reads follow the order of the
        // fields on the wire and must not be rearranged.
        var head = (r.ReadUInt("spinId"), r.ReadUInt("bet"), r.ReadUInt("totalBet"), r.ReadUInt("win"), r.ReadUInt("balance"), r.ReadBool("replayed"), (int)r.ReadUInt("mode"));
        var icons = Enumerable.Range(0, TowerGiants.CELLS).Select(_ => (int)r.ReadUInt("icon")).ToArray();
        // The number of wins is sent ahead of the wins themselves and sizes the array.
        var wins = new TowerGiantsWin[r.ReadUInt("winCount")];
        for (var i = 0; i < wins.Length; i++)
            wins[i] = new TowerGiantsWin((int)r.ReadUInt("icon"), (int)r.ReadUInt("reels"), r.ReadUInt("amount"), (uint)r.ReadUInt("cells"));
        r.End();
        return (head.Item1, head.Item2, head.Item3, head.Item4, head.Item5, head.Item6, head.Item7, icons, wins);
    }

    [Fact]
    public async Task A_tower_spin_is_charged_and_paid_on_the_one_balance_and_a_replay_is_free()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("tina");
        var spin = await TowerSpin(client, 1, 5);

        // A bet of 5 costs 50, as the total bet is ten times the bet.
        Assert.Equal((1UL, 5UL, 50UL, false), (spin.SpinId, spin.Bet, spin.TotalBet, spin.Replayed));
        Assert.Contains(spin.Mode, new[] { 2, 3 });
        // The wins are worked out again from the icons received, so the reply must agree with its
        // own picture, in the same order.
        var wins = TowerGiants.Evaluate(spin.Icons, 5);
        Assert.Equal(wins, spin.Wins);
        Assert.Equal(1_000UL - 50 + spin.Win, spin.Balance);
        Assert.Equal(spin.Balance, await client.BalanceAsync());

        var again = await TowerSpin(client, 1, 5);
        Assert.True(again.Replayed);
        Assert.Equal(spin.Icons, again.Icons);
        // An unchanged balance shows that the replay neither charged the 50 again nor paid the win
        // again.
        Assert.Equal((spin.Mode, spin.Balance), (again.Mode, again.Balance));
        // The next spin of the fruit machine shares the id sequence and the balance.
        var fruit = await client.SpinAsync(2, 1);
        // The fruit machine charges 5 for a bet of 1, taken from the balance the tower spin left.
        Assert.Equal(spin.Balance - 5 + fruit.Win, fruit.Balance);
        // Three requests were sent, but the replay does not count as a settled spin.
        Assert.Equal(2, _server.Players.Find("tina")!.SettledSpins);
    }

    /// <summary>
    /// A bet of 10,001 would also exceed the balance, yet BAD_BET is expected, so the bet is judged
    /// before the balance. A bet of 101 costs 1,010, just above the 1,000 available.
    /// </summary>
    [Theory]
    [InlineData(0UL, ErrorCode.BAD_BET)]
    [InlineData(10_001UL, ErrorCode.BAD_BET)]
    [InlineData(101UL, ErrorCode.INSUFFICIENT_BALANCE)]
    public async Task A_bad_bet_is_refused_and_charges_nothing(ulong bet, ulong code)
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("tom" + bet);
        client.Request(MessageType.TOWER_SPIN).UInt(1).UInt(bet);
        await client.SendAsync();

        Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
        var error = client.ReadError();
        Assert.Equal((MessageType.TOWER_SPIN, code), (error.RequestType, error.Code));
        Assert.Equal(1_000UL, await client.BalanceAsync());
    }

    [Fact]
    public async Task A_spin_id_played_on_the_fruit_machine_is_refused_and_nothing_is_charged()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("tess");
        // Spin id 4 is used up by the fruit machine first, so the tower request below clashes with
        // it.
        var fruit = await client.SpinAsync(4, 1);
        client.Request(MessageType.TOWER_SPIN).UInt(4).UInt(1);
        await client.SendAsync();

        Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
        var error = client.ReadError();
        Assert.Equal((MessageType.TOWER_SPIN, ErrorCode.SPIN_ID_REUSED), (error.RequestType, error.Code));
        Assert.Contains("another machine", error.Text);
        Assert.Equal(fruit.Balance, await client.BalanceAsync());
    }

    [Fact]
    public async Task A_tower_spin_needs_a_login_and_exactly_its_fields()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        // The fields are complete, so the missing login is the sole reason for refusal.
        client.Request(MessageType.TOWER_SPIN).UInt(1).UInt(1);
        await client.SendAsync();
        Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
        Assert.Equal(ErrorCode.NOT_LOGGED_IN, client.ReadError().Code);

        await client.LoginAsync("tia");
        // The bet is left out. The player is logged in by now, so the error concerns the fields,
        // and the connection has survived the earlier refusal.
        client.Request(MessageType.TOWER_SPIN).UInt(1);
        await client.SendAsync();
        Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
        Assert.Equal(ErrorCode.MALFORMED, client.ReadError().Code);
    }
}
