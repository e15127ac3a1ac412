using DemoServer.Game;
using DemoServer.Hosting;

namespace DemoServer.Tests.Game;

/// <summary>The ledger in its SQLite file: a server restarted between two spins.</summary>
public sealed class SqliteLedgerTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private Task<DemoServerHost> StartAsync(int? seed = null) =>
        DemoServerHost.StartAsync(new DemoServerOptions { StartBalance = 1_000, DataFolder = _data.Path, Seed = seed });

    [Fact]
    public async Task A_restart_keeps_the_balance_and_a_replayed_spin_id_is_still_settled_once()
    {
        SpinReply first;
        await using (var server = await StartAsync(seed: 1))
        {
            await using var client = await GameClient.ConnectAsync(server.Urls.WebSocket);
            await client.LoginAsync("dana");
            first = await client.SpinAsync(spinId: 1, bet: 4);
        }
        Assert.True(File.Exists(Path.Combine(_data.Path, SqliteLedgerStore.FILE_NAME)));

        // Another seed: a spin played again would come out differently.
        await using (var server = await StartAsync(seed: 2))
        {
            await using var client = await GameClient.ConnectAsync(server.Urls.WebSocket);
            Assert.Equal(first.Balance, await client.LoginAsync("dana"));

            var again = await client.SpinAsync(spinId: 1, bet: 4);
            Assert.True(again.Replayed);
            Assert.Equal(first.Icons, again.Icons);
            Assert.Equal((first.Win, first.Balance), (again.Win, again.Balance));
            Assert.Equal(first.LineWins, again.LineWins);

            var next = await client.SpinAsync(spinId: 2, bet: 4);
            Assert.False(next.Replayed);
            Assert.Equal(first.Balance - next.TotalBet + next.Win, next.Balance);
            Assert.Equal(2, server.Players.Find("dana")!.SettledSpins);
        }
    }

    [Fact]
    public void A_settlement_is_written_whole_and_a_fresh_store_reads_it_back()
    {
        var outcome = new SpinOutcome(9, 2, 10, 30, [.. Enumerable.Range(1, 15)], [new LineWin(1, 3, 3, 30)]);
        using (var store = new SqliteLedgerStore(_data.Path))
        {
            Assert.Equal(500UL, store.OpenAccount("eve", 500));
            Assert.True(store.TrySettle("eve", outcome, 520));
            Assert.False(store.TrySettle("eve", outcome with { Win = 99 }, 619));
            Assert.True(store.TrySettleBonus("eve", new BonusOutcome(9, 4, 50), 570));
            Assert.False(store.TrySettleBonus("eve", new BonusOutcome(9, 1, 10), 580));
            Assert.Equal(500UL, store.OpenAccount("fay", 500));
        }
        using (var store = new SqliteLedgerStore(_data.Path))
        {
            Assert.Equal(570UL, store.OpenAccount("eve", 500));
            Assert.Equal(new BonusOutcome(9, 4, 50), store.FindBonus("eve", 9));
            Assert.Null(store.FindBonus("eve", 8));
            var read = store.FindSpin("eve", 9)!;
            Assert.Equal((outcome.SpinId, outcome.Bet, outcome.TotalBet, outcome.Win), (read.SpinId, read.Bet, read.TotalBet, read.Win));
            Assert.Equal(outcome.Icons, read.Icons);
            Assert.Equal(outcome.LineWins, read.LineWins);
            Assert.Null(store.FindSpin("fay", 9));
            Assert.Equal((1, 0), (store.CountSpins("eve"), store.CountSpins("fay")));
        }
    }

    [Fact]
    public void A_roller_spin_keeps_its_machine_and_wild_columns_in_the_file_and_an_older_row_reads_as_the_reel_machine()
    {
        var fruit = new SpinOutcome(3, 1, 5, 0, [.. Enumerable.Repeat(1, 15)], []) { Machine = FruitRoller.MACHINE, WildColumns = [2, 5] };
        using (var store = new SqliteLedgerStore(_data.Path))
        {
            store.OpenAccount("gus", 500);
            Assert.True(store.TrySettle("gus", fruit, 495));
        }
        using (var store = new SqliteLedgerStore(_data.Path))
        {
            var read = store.FindSpin("gus", 3)!;
            Assert.Equal(FruitRoller.MACHINE, read.Machine);
            Assert.Equal([2, 5], read.WildColumns);
        }
        // A spin written before machines were told apart has neither field.
        var older = System.Text.Json.JsonSerializer.Deserialize<SpinOutcome>("""{"SpinId":1,"Bet":1,"TotalBet":5,"Win":0,"Icons":[1],"LineWins":[]}""")!;
        Assert.Equal(("", 0), (older.Machine, older.WildColumns.Count));
    }

    [Fact]
    public void Coins_bought_in_the_store_are_in_the_file_a_restarted_server_reads()
    {
        using (var ledger = new PlayerLedger(1_000, new SqliteLedgerStore(_data.Path)))
            Assert.Equal(6_000UL, ledger.Open("gil").Credit(5_000));
        using (var ledger = new PlayerLedger(1_000, new SqliteLedgerStore(_data.Path)))
            Assert.Equal(6_000UL, ledger.Open("gil").Balance);
    }

    [Fact]
    public void A_file_that_is_no_ledger_is_refused_with_an_error_naming_it()
    {
        File.WriteAllText(Path.Combine(_data.Path, SqliteLedgerStore.FILE_NAME), "not a database, just text that is long enough to be read as a header");

        var refused = Assert.Throws<IOException>(() => new SqliteLedgerStore(_data.Path));

        Assert.Contains(SqliteLedgerStore.FILE_NAME, refused.Message, StringComparison.Ordinal);
    }
}
