/*
 * Tests that settled spins, bonuses and balances survive in the SQLite file, through the whole
 * server, through the player ledger and on the store alone. Most tests write with one instance,
 * dispose it and open a second one on the same folder, so what they then read must come from the
 * file and not from memory. Others write from many tasks at once, make commits fail with a
 * trigger, or prepare a file with an older table layout or with no database in it.
 */
using DemoServer.Game;
using DemoServer.Hosting;

namespace DemoServer.Tests.Game;

/// <summary>The ledger in its SQLite file: a server restarted between two spins.</summary>
public sealed class SqliteLedgerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test has a folder and
    /// ledger file of its own.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Each call uses the same folder, so a second start opens the ledger the first one left. Only
    /// the seed differs between the two.
    /// </summary>
    private Task<DemoServerHost> StartAsync(int? seed = null) =>
        DemoServerHost.StartAsync(new DemoServerOptions { StartBalance = 1_000, DataFolder = _data.Path, Seed = seed });

    [Fact]
    public async Task A_restart_keeps_the_balance_and_a_replayed_spin_id_is_still_settled_once()
    {
        SpinReply first;
        await using (var server = await StartAsync(seed: 1))
        {
            // Declared inside the server's block, so the client closes its connection before the
            // server is disposed.
            await using var client = await GameClient.ConnectAsync(server.Urls.WebSocket);
            await client.LoginAsync("dana");
            first = await client.SpinAsync(spinId: 1, bet: 4);
        }
        Assert.True(File.Exists(Path.Combine(_data.Path, SqliteLedgerStore.FILE_NAME)));

        // Another seed: a spin played again would come out differently.
        await using (var server = await StartAsync(seed: 2))
        {
            await using var client = await GameClient.ConnectAsync(server.Urls.WebSocket);
            // The start balance of 1,000 applies only to a new account; a known player gets the
            // stored balance back.
            Assert.Equal(first.Balance, await client.LoginAsync("dana"));

            var again = await client.SpinAsync(spinId: 1, bet: 4);
            Assert.True(again.Replayed);
            Assert.Equal(first.Icons, again.Icons);
            Assert.Equal((first.Win, first.Balance), (again.Win, again.Balance));
            Assert.Equal(first.LineWins, again.LineWins);

            var next = await client.SpinAsync(spinId: 2, bet: 4);
            Assert.False(next.Replayed);
            // The balance goes on from the first spin's result, which also shows that the replay
            // in between charged and paid nothing.
            Assert.Equal(first.Balance - next.TotalBet + next.Win, next.Balance);
            Assert.Equal(2, server.Players.Find("dana")!.SettledSpins);
        }
    }

    [Fact]
    public async Task A_settlement_is_written_whole_and_a_fresh_store_reads_it_back()
    {
        // Spin 9 with bet 2, total bet 10 and win 30, so a balance of 500 becomes 500 - 10 + 30 =
        // 520. The store is handed the new balance and does not work it out here.
        var outcome = new SpinOutcome(9, 2, 10, 30, [.. Enumerable.Range(1, 15)], [new LineWin(1, 3, 3, 30)]);
        using (var store = new SqliteLedgerStore(_data.Path))
        {
            Assert.Equal(500UL, await store.OpenAccountAsync("eve", 500));
            Assert.True(await store.TrySettleAsync("eve", outcome, 520));
            // The same spin id with another win is refused. Neither the win of 99 nor the balance
            // of 619 may reach the file, which the reads after reopening confirm.
            Assert.False(await store.TrySettleAsync("eve", outcome with { Win = 99 }, 619));
            // The bonus belongs to spin 9 and adds 50 to 520. A second bonus for that spin is
            // refused, so 570 stays the final balance.
            Assert.True(await store.TrySettleBonusAsync("eve", new BonusOutcome(9, 4, 50), 570));
            Assert.False(await store.TrySettleBonusAsync("eve", new BonusOutcome(9, 1, 10), 580));
            Assert.Equal(500UL, await store.OpenAccountAsync("fay", 500));
        }
        using (var store = new SqliteLedgerStore(_data.Path))
        {
            // The 500 passed here is ignored, as eve already has an account.
            Assert.Equal(570UL, await store.OpenAccountAsync("eve", 500));
            Assert.Equal(new BonusOutcome(9, 4, 50), await store.FindBonusAsync("eve", 9));
            Assert.Null(await store.FindBonusAsync("eve", 8));
            var read = (await store.FindSpinAsync("eve", 9))!;
            // The plain fields are compared as one tuple; the icons and line wins follow on their
            // own, element by element.
            Assert.Equal((outcome.SpinId, outcome.Bet, outcome.TotalBet, outcome.Win), (read.SpinId, read.Bet, read.TotalBet, read.Win));
            Assert.Equal(outcome.Icons, read.Icons);
            Assert.Equal(outcome.LineWins, read.LineWins);
            // Spin ids count per player: eve's spin 9 is not found under fay.
            Assert.Null(await store.FindSpinAsync("fay", 9));
            Assert.Equal((1, 0), (await store.CountSpinsAsync("eve"), await store.CountSpinsAsync("fay")));
        }
    }

    [Fact]
    public async Task A_roller_spin_keeps_its_machine_and_wild_columns_in_the_file_and_an_older_row_reads_as_the_reel_machine()
    {
        // Total bet 5 and no win take the balance from 500 to 495. Machine and WildColumns are set
        // by initializer, apart from the constructor arguments.
        var fruit = new SpinOutcome(3, 1, 5, 0, [.. Enumerable.Repeat(1, 15)], []) { Machine = FruitRoller.MACHINE, WildColumns = [2, 5] };
        using (var store = new SqliteLedgerStore(_data.Path))
        {
            await store.OpenAccountAsync("gus", 500);
            Assert.True(await store.TrySettleAsync("gus", fruit, 495));
        }
        using (var store = new SqliteLedgerStore(_data.Path))
        {
            var read = (await store.FindSpinAsync("gus", 3))!;
            Assert.Equal(FruitRoller.MACHINE, read.Machine);
            Assert.Equal([2, 5], read.WildColumns);
        }
        // A spin written before machines were told apart has neither field.
        var older = System.Text.Json.JsonSerializer.Deserialize<SpinOutcome>("""{"SpinId":1,"Bet":1,"TotalBet":5,"Win":0,"Icons":[1],"LineWins":[]}""")!;
        // Members missing from the JSON keep the values the object is built with, so the row reads
        // without an error and shows no wild columns.
        Assert.Equal(("", 0), (older.Machine, older.WildColumns.Count));
    }

    [Fact]
    public async Task Coins_bought_in_the_store_are_in_the_file_a_restarted_server_reads()
    {
        // The ledger is disposed before the next one opens the file, so the credited 5,000 can
        // only be seen there if it was written.
        using (var ledger = new PlayerLedger(1_000, new SqliteLedgerStore(_data.Path)))
            Assert.Equal(6_000UL, (await ledger.OpenAsync("gil")).Credit(5_000));
        using (var ledger = new PlayerLedger(1_000, new SqliteLedgerStore(_data.Path)))
            Assert.Equal(6_000UL, (await ledger.OpenAsync("gil")).Balance);
    }

    [Fact]
    public async Task Settlements_from_many_players_at_once_are_all_committed_and_read_back_after_a_restart()
    {
        const int PLAYERS = 64, SPINS = 25;
        using (var ledger = new PlayerLedger(1_000, new SqliteLedgerStore(_data.Path)))
        {
            // Players run in parallel, but each player's spins are awaited one after another, so
            // every balance builds on the one before.
            await Task.WhenAll(Enumerable.Range(0, PLAYERS).Select(p => Task.Run(async () =>
            {
                var account = await ledger.OpenAsync($"p{p}");
                for (var spin = 1UL; spin <= SPINS; spin++)
                    await account.SettleAsync(spin, 1, () => new SpinOutcome(spin, 1, 5, spin % 3, [.. Enumerable.Range(1, 15)], []));
            })));
        }
        using var store = new SqliteLedgerStore(_data.Path);
        for (var p = 0; p < PLAYERS; p++)
        {
            // 25 spins cost 125. The wins repeat 1, 2, 0, which gives 8 x 3 + 1 = 25, so each
            // player ends with 1,000 - 125 + 25 = 900.
            var expected = 1_000UL - SPINS * 5 + (ulong)Enumerable.Range(1, SPINS).Sum(s => s % 3);
            // Opening with a start balance of 0 reads the stored balance, and a lost account would
            // show up as 0.
            Assert.Equal((SPINS, expected), (await store.CountSpinsAsync($"p{p}"), await store.OpenAccountAsync($"p{p}", 0)));
        }
    }

    [Fact]
    public async Task The_log_starts_over_while_settlements_go_on_so_its_file_stays_within_twice_the_checkpoint_length()
    {
        // Settlements from many players at once that write nearly three times the checkpoint length to the log.
        const int PLAYERS = 100, SPINS = 400;
        var outcome = new SpinOutcome(0, 1, 5, 0, [.. Enumerable.Range(1, 15)], []);
        using var store = new SqliteLedgerStore(_data.Path);
        await Task.WhenAll(Enumerable.Range(0, PLAYERS).Select(p => Task.Run(async () =>
        {
            // The start balance is far above the 400 that the settlements below take off, so the
            // unsigned subtraction cannot wrap.
            await store.OpenAccountAsync($"p{p}", 1_000_000);
            for (var spin = 1UL; spin <= SPINS; spin++)
                Assert.True(await store.TrySettleAsync($"p{p}", outcome with { SpinId = spin }, 1_000_000 - spin));
        })));

        // In SQLite's write-ahead log each page is stored after a frame header of 24 bytes; 4,096
        // is the page size.
        const long PAGE_IN_LOG = 24 + 4096;
        // Measured while the store is still open, because SQLite normally removes the log when the
        // last connection closes. The lower bound of 1 shows that the log was really in use.
        Assert.InRange(new FileInfo(store.Path + "-wal").Length, 1, 2L * LedgerCheckpointer.LONG_LOG_PAGES * PAGE_IN_LOG);
        Assert.Equal(SPINS, await store.CountSpinsAsync("p7"));
    }

    [Fact]
    public async Task A_group_that_fails_to_commit_fails_each_caller_and_no_caller_is_told_of_a_write_that_is_not_there()
    {
        using (var store = new SqliteLedgerStore(_data.Path))
            await store.OpenAccountAsync("eve", 1_000);
        // A trigger in the file refuses mallory's spins, failing whatever group they are committed in.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_data.Path, SqliteLedgerStore.FILE_NAME)};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The trigger is stored in the file, so it also acts on the connections of the store
            // opened next. The store above had to run first to create the spins table it is
            // attached to.
            command.CommandText = "CREATE TRIGGER refuse BEFORE INSERT ON spins WHEN NEW.player = 'mallory' BEGIN SELECT RAISE(ABORT, 'refused'); END;";
            command.ExecuteNonQuery();
        }
        // Holds what each caller was told: true for settled, false for refused or failed. It is
        // filled by many tasks at once and compared with the file at the end.
        var told = new System.Collections.Concurrent.ConcurrentDictionary<(string, ulong), bool>();
        using (var store = new SqliteLedgerStore(_data.Path))
        {
            await store.OpenAccountAsync("mallory", 1_000);
            var outcome = new SpinOutcome(0, 1, 5, 0, [.. Enumerable.Range(1, 15)], []);
            await Task.WhenAll(Enumerable.Range(1, 200).Select(i => Task.Run(async () =>
            {
                // Every fourth spin is mallory's, 50 of 200, so her failing inserts are mixed with
                // eve's. Each spin id is used once, so no refusal comes from a duplicate.
                var (player, spin) = (i % 4 == 0 ? "mallory" : "eve", (ulong)i);
                try
                {
                    told[(player, spin)] = await store.TrySettleAsync(player, outcome with { SpinId = spin }, 1_000 - spin);
                }
                catch (Microsoft.Data.Sqlite.SqliteException)
                {
                    // Eve can land here too, when her spin shares a group with one of mallory's.
                    // That is allowed as long as her spin is then missing from the file.
                    told[(player, spin)] = false;
                }
            })));
            // The writer goes on after a failed group.
            Assert.True(await store.TrySettleAsync("eve", outcome with { SpinId = 1_000 }, 1));
        }
        using var reopened = new SqliteLedgerStore(_data.Path);
        // Works in both directions: a spin reported as settled must be found, and one reported as
        // failed must be absent.
        foreach (var ((player, spin), settled) in told)
            Assert.Equal(settled, await reopened.FindSpinAsync(player, spin) is not null);
        Assert.Equal(0, await reopened.CountSpinsAsync("mallory"));
    }

    [Fact]
    public async Task A_file_whose_spins_were_kept_in_player_order_is_rewritten_once_and_keeps_every_spin()
    {
        var outcome = new SpinOutcome(4, 1, 5, 20, [.. Enumerable.Range(1, 15)], []);
        using (var old = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_data.Path, SqliteLedgerStore.FILE_NAME)};Pooling=False"))
        {
            old.Open();
            using var command = old.CreateCommand();
            // Builds the older layout by hand: WITHOUT ROWID keeps the spins sorted by their
            // primary key of player and spin.
            command.CommandText = """
                CREATE TABLE players (id TEXT PRIMARY KEY, balance INTEGER NOT NULL) WITHOUT ROWID;
                CREATE TABLE spins (player TEXT NOT NULL, spin INTEGER NOT NULL, outcome BLOB NOT NULL, PRIMARY KEY (player, spin)) WITHOUT ROWID;
                INSERT INTO players VALUES ('hal', 515);
                """;
            command.ExecuteNonQuery();
            command.CommandText = "INSERT INTO spins VALUES ('hal', 4, $outcome)";
            command.Parameters.AddWithValue("$outcome", System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(outcome));
            command.ExecuteNonQuery();
        }
        // The first pass opens the old layout and the second the file the first pass left, so a
        // rewrite that lost or repeated rows would show in one of them.
        for (var open = 0; open < 2; open++)
        {
            using var store = new SqliteLedgerStore(_data.Path);
            // The first pass finds the 515 inserted above. It then settles spin 5 with a balance
            // of 510, which the second pass finds before it settles spin 6.
            Assert.Equal(open == 0 ? 515UL : 510UL, await store.OpenAccountAsync("hal", 0));
            Assert.Equal(20UL, (await store.FindSpinAsync("hal", 4))!.Win);
            // Spin 4 must still count as settled after the rewrite, or a replay would be paid
            // again.
            Assert.False(await store.TrySettleAsync("hal", outcome with { Win = 0 }, 510));
            Assert.True(await store.TrySettleAsync("hal", outcome with { SpinId = 5 + (ulong)open }, 510));
            Assert.Equal(2 + open, await store.CountSpinsAsync("hal"));
        }
    }

    [Fact]
    public void A_file_that_is_no_ledger_is_refused_with_an_error_naming_it()
    {
        File.WriteAllText(Path.Combine(_data.Path, SqliteLedgerStore.FILE_NAME), "not a database, just text that is long enough to be read as a header");

        // The file is checked in the constructor, so the failure appears when the store is opened
        // and not at the first settlement.
        var refused = Assert.Throws<IOException>(() => new SqliteLedgerStore(_data.Path));

        Assert.Contains(SqliteLedgerStore.FILE_NAME, refused.Message, StringComparison.Ordinal);
    }
}
