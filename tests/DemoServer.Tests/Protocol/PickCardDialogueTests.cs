/*
 * Follows one spin through its prize wheel to the picked card, and checks that the card pays once
 * even when the server is restarted in between. The order matters: a spin with enough scatters,
 * then BONUS to settle the wheel, then PICK_CARD. SpinWithWheel finds such a spin with a local
 * machine on the server's seed, and CardAsync asks for the card and reads the reply. Servers
 * started within a test share its data folder.
 */
using DemoServer.Game;
using DemoServer.Hosting;
using DemoServer.Protocol;

namespace DemoServer.Tests.Protocol;

/// <summary>The card picked after a spin's prize wheel, on a ledger in a real SQLite file that outlives its server.</summary>
public sealed class PickCardDialogueTests : IDisposable
{
    private const int SEED = 42;
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Each call starts a new server on the same folder, so a second one finds the ledger the first
    /// one left.
    /// </summary>
    private Task<DemoServerHost> StartAsync() =>
        DemoServerHost.StartAsync(new DemoServerOptions { Seed = SEED, StartBalance = 100_000, DataFolder = _data.Path });

    /// <summary>
    /// Tries ids from 1 upwards until a deal shows enough scatters for the wheel, with no upper
    /// bound. It plays with a bet of 1, so it relies on the icons not changing with the bet used
    /// later.
    /// </summary>
    private static ulong SpinWithWheel(string player)
    {
        var machine = new SlotMachine(SEED);
        for (ulong id = 1; ; id++)
        {
            if (Scatters.Count(machine.Play(player, id, 1).Icons) >= PrizeWheel.MIN_SCATTERS)
                return id;
        }
    }

    [Fact]
    public async Task The_card_after_the_wheel_pays_the_servers_multiplier_once_also_after_a_restart()
    {
        var spinId = SpinWithWheel("gina");
        (ulong SpinId, ulong Multiplier, ulong Prize, ulong Balance, bool Replayed) first;
        SpinReply spin;
        // The client and then the server are disposed at the end of this block, before the second
        // server opens the same ledger.
        await using (var server = await StartAsync())
        {
            await using var client = await GameClient.ConnectAsync(server.Urls.WebSocket);
            await client.LoginAsync("gina");
            spin = await client.SpinAsync(spinId, 2);
            client.Request(MessageType.BONUS).UInt(spinId);
            await client.SendAsync();
            Assert.Equal(MessageType.BONUS_REPLY, await client.ReceiveAsync());
            // Fields can only be read in sequence, so the first three are read and dropped to
            // reach the balance after the wheel.
            client.Reply.ReadUInt("spinId");
            client.Reply.ReadUInt("segment");
            client.Reply.ReadUInt("prize");
            var afterWheel = client.Reply.ReadUInt("balance");

            first = await CardAsync(client, spinId);

            Assert.Contains((int)first.Multiplier, PickCard.Multipliers);
            // The prize is based on the total bet, not the bet per line: a bet of 2 on five lines
            // makes 10, which is then multiplied.
            Assert.Equal(spin.TotalBet * first.Multiplier, first.Prize);
            Assert.Equal(afterWheel + first.Prize, first.Balance);
            Assert.False(first.Replayed);
            // Asking again must give the same multiplier, prize and balance, with only Replayed
            // changed. An equal balance means the card was not paid twice.
            Assert.Equal(first with { Replayed = true }, await CardAsync(client, spinId));
        }

        await using (var again = await StartAsync())
        {
            await using var client = await GameClient.ConnectAsync(again.Urls.WebSocket);
            Assert.Equal(first.Balance, await client.LoginAsync("gina"));
            Assert.Equal(first with { Replayed = true }, await CardAsync(client, spinId));
            Assert.Equal(first.Balance, await client.BalanceAsync());
        }
    }

    [Fact]
    public async Task A_card_before_the_wheel_or_for_a_spin_never_played_is_refused_and_pays_nothing()
    {
        await using var server = await StartAsync();
        await using var client = await GameClient.ConnectAsync(server.Urls.WebSocket);
        await client.LoginAsync("hugo");
        var spinId = SpinWithWheel("hugo");
        var spin = await client.SpinAsync(spinId, 1);

        // The first id was played and has a wheel, but no BONUS was sent to settle it. The second
        // lies 1,000 higher and was never played, so each gets its own error text.
        foreach (var (id, text) in new[] { (spinId, "has no settled prize wheel"), (spinId + 1000, "was not played") })
        {
            client.Request(MessageType.PICK_CARD).UInt(id);
            await client.SendAsync();
            Assert.Equal(MessageType.ERROR, await client.ReceiveAsync());
            var (requestType, code, message) = client.ReadError();
            Assert.Equal((MessageType.PICK_CARD, (ulong)ErrorCode.BAD_REQUEST), (requestType, code));
            Assert.Contains(text, message);
        }
        Assert.Equal(spin.Balance, await client.BalanceAsync());
    }

    /// <summary>
    /// Reads the reply in its field order and returns a tuple, which compares by value, so whole
    /// replies can be checked with one Equal.
    /// </summary>
    private static async Task<(ulong SpinId, ulong Multiplier, ulong Prize, ulong Balance, bool Replayed)> CardAsync(GameClient client, ulong spinId)
    {
        client.Request(MessageType.PICK_CARD).UInt(spinId);
        await client.SendAsync();
        Assert.Equal(MessageType.PICK_CARD_REPLY, await client.ReceiveAsync());
        var reply = (client.Reply.ReadUInt("spinId"), client.Reply.ReadUInt("multiplier"), client.Reply.ReadUInt("prize"),
            client.Reply.ReadUInt("balance"), client.Reply.ReadBool("replayed"));
        client.Reply.End();
        return reply;
    }
}
