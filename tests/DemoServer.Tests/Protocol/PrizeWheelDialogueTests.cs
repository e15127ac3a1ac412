/*
 * Plays the prize wheel over a real WebSocket connection, on a server that is started before a
 * test and disposed after it. The server and the local SlotMachine share one seed, so SpinWith can
 * work out beforehand which spin id shows enough scatters and which does not. A test then plays
 * that id on the server and asks for its wheel. BonusAsync handles requests that should succeed,
 * while expected refusals are sent and read by hand.
 */
using DemoServer.Game;
using DemoServer.Hosting;
using DemoServer.Protocol;

namespace DemoServer.Tests.Protocol;

public sealed class PrizeWheelDialogueTests : IAsyncLifetime
{
    private const int SEED = 42;
    private DemoServerHost _server = null!;

    public async Task InitializeAsync() => _server = await DemoServerHost.StartAsync(new DemoServerOptions { Seed = SEED, StartBalance = 100_000 });

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>The first spin id whose reels show at least (or fewer than) three scatters for this player.</summary>
    private static ulong SpinWith(string player, bool wheel)
    {
        // The search plays with bet 1 but the wheel test spins with bet 3, so it relies on the
        // icons depending on seed, player and spin id and not on the bet.
        var machine = new SlotMachine(SEED);
        for (ulong id = 1; ; id++)
        {
            // The comparison binds tighter than the equality: with wheel false, the first id whose
            // scatter count is below the minimum is returned.
            if (Scatters.Count(machine.Play(player, id, 1).Icons) >= PrizeWheel.MIN_SCATTERS == wheel)
                return id;
        }
    }

    [Fact]
    public async Task Three_scatters_open_a_wheel_whose_prize_the_server_chooses_and_credits_once()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("erin");
        var spinId = SpinWith("erin", wheel: true);
        var spin = await client.SpinAsync(spinId, 3);

        var first = await BonusAsync(client, spinId);
        // Asking again for the same spin must give the same segment, prize and balance, with
        // nothing but the Replayed flag changed.
        var again = await BonusAsync(client, spinId);

        Assert.InRange(first.Segment, 0UL, (ulong)PrizeWheel.Segments - 1);
        // The prize multiplies the total bet of the spin, not the bet of 3 that was sent.
        Assert.Equal(spin.TotalBet * (ulong)PrizeWheel.Multipliers[(int)first.Segment], first.Prize);
        Assert.Equal(spin.Balance + first.Prize, first.Balance);
        Assert.False(first.Replayed);
        Assert.Equal(first with { Replayed = true }, again);
        Assert.Equal(first.Balance, await client.BalanceAsync());
    }

    [Fact]
    public async Task A_wheel_for_a_spin_without_three_scatters_or_never_played_is_refused_and_pays_nothing()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("frank");
        var spinId = SpinWith("frank", wheel: false);
        var spin = await client.SpinAsync(spinId, 1);

        // The second id is 1000 past the one spin this player made, so the server has no record of
        // it.
        foreach (var (id, text) in new[] { (spinId, "scatters; the prize wheel needs 3"), (spinId + 1000, "was not played") })
        {
            client.Request(MessageType.BONUS).UInt(id);
            await client.SendAsync();
            Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
            var (requestType, code, message) = client.ReadError();
            Assert.Equal((MessageType.BONUS, (ulong)ErrorCode.BAD_REQUEST), (requestType, code));
            Assert.Contains(text, message);
        }
        Assert.Equal(spin.Balance, await client.BalanceAsync());
    }

    private static async Task<(ulong SpinId, ulong Segment, ulong Prize, ulong Balance, bool Replayed)> BonusAsync(GameClient client, ulong spinId)
    {
        client.Request(MessageType.BONUS).UInt(spinId);
        await client.SendAsync();
        Assert.Equal(MessageType.BONUS_REPLY, await client.ReceiveAsync());
        var reply = (client.Reply.ReadUInt("spinId"), client.Reply.ReadUInt("segment"), client.Reply.ReadUInt("prize"),
            client.Reply.ReadUInt("balance"), client.Reply.ReadBool("replayed"));
        client.Reply.End();
        return reply;
    }
}
