using System.Text.Json;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DemoServer.Game;

/// <summary>
/// The ledger in a SQLite file (write-ahead log): players with their balances, every settled spin with its
/// outcome and every prize wheel and picked card credited, so a restarted server keeps balances and still answers a replayed spin id with its first outcome.
/// Writes are committed in groups by one writer (<see cref="LedgerGroupWriter"/>), each settlement whole or not at
/// all and answered only once committed. Nothing grows in memory with the number of spins. Thread-safe.
/// </summary>
public sealed class SqliteLedgerStore : ILedgerStore
{
    /// <summary>The file's name in the server's data folder.</summary>
    public const string FILE_NAME = "ledger.db";

    private readonly SqliteConnection _connection;
    private readonly LedgerStatement _insertPlayer;
    private readonly LedgerStatement _readBalance;
    private readonly LedgerStatement _findSpin;
    private readonly LedgerStatement _insertSpin;
    private readonly LedgerStatement _updateBalance;
    private readonly LedgerStatement _countSpins;
    private readonly LedgerStatement _findBonus;
    private readonly LedgerStatement _insertBonus;
    private readonly LedgerStatement _findCard;
    private readonly LedgerStatement _insertCard;
    private readonly List<LedgerStatement> _statements = [];
    private readonly LedgerCheckpointer _checkpointer;
    private readonly LedgerGroupWriter _writer;

    /// <exception cref="IOException">The folder or the file cannot be made, opened or read as a ledger.</exception>
    public SqliteLedgerStore(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        Path = System.IO.Path.Combine(dataFolder, FILE_NAME);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        _connection = new SqliteConnection(connectionString);
        try
        {
            _connection.Open();
            // A bounded page cache (64 MB) and a checkpoint every 10,000 pages keep most commits to writing the log;
            // the checkpointer beside the writer does most of that copying, the writer's own one what is left.
            Execute($"""
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                PRAGMA cache_size = -65536;
                PRAGMA wal_autocheckpoint = {LedgerCheckpointer.LONG_LOG_PAGES};
                CREATE TABLE IF NOT EXISTS players (id TEXT PRIMARY KEY, balance INTEGER NOT NULL) WITHOUT ROWID;
                """);
            AppendSpins();
            Execute("""
                CREATE TABLE IF NOT EXISTS bonuses (player TEXT NOT NULL, spin INTEGER NOT NULL, segment INTEGER NOT NULL,
                  prize INTEGER NOT NULL, PRIMARY KEY (player, spin)) WITHOUT ROWID;
                CREATE TABLE IF NOT EXISTS cards (player TEXT NOT NULL, spin INTEGER NOT NULL, multiplier INTEGER NOT NULL,
                  prize INTEGER NOT NULL, PRIMARY KEY (player, spin)) WITHOUT ROWID;
                """);
            _insertPlayer = Prepare("INSERT INTO players (id, balance) VALUES (?1, ?2) ON CONFLICT (id) DO NOTHING");
            _readBalance = Prepare("SELECT balance FROM players WHERE id = ?1");
            _findSpin = Prepare("SELECT outcome FROM spins WHERE player = ?1 AND spin = ?2");
            _insertSpin = Prepare("INSERT INTO spins (player, spin, outcome) VALUES (?1, ?2, ?3) ON CONFLICT DO NOTHING");
            _updateBalance = Prepare("UPDATE players SET balance = ?2 WHERE id = ?1");
            _countSpins = Prepare("SELECT count(*) FROM spins WHERE player = ?1");
            _findBonus = Prepare("SELECT segment, prize FROM bonuses WHERE player = ?1 AND spin = ?2");
            _insertBonus = Prepare("INSERT INTO bonuses (player, spin, segment, prize) VALUES (?1, ?2, ?3, ?4) ON CONFLICT DO NOTHING");
            _findCard = Prepare("SELECT multiplier, prize FROM cards WHERE player = ?1 AND spin = ?2");
            _insertCard = Prepare("INSERT INTO cards (player, spin, multiplier, prize) VALUES (?1, ?2, ?3, ?4) ON CONFLICT DO NOTHING");
            _checkpointer = new LedgerCheckpointer(connectionString);
        }
        catch (SqliteException failed)
        {
            foreach (var statement in _statements)
                statement.Dispose();
            _connection.Dispose();
            throw new IOException($"the ledger '{Path}' cannot be used: {failed.Message}", failed);
        }
        _writer = new LedgerGroupWriter(_connection, _checkpointer);
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    public ValueTask<ulong> OpenAccountAsync(string playerId, ulong startBalance) =>
        new(_writer.Enqueue(() =>
        {
            _insertPlayer.Bind(1, playerId).Bind(2, unchecked((long)startBalance)).Execute();
            return unchecked((ulong)_readBalance.Bind(1, playerId).ReadFirst(row => raw.sqlite3_column_int64(row, 0)));
        }));

    public ValueTask<SpinOutcome?> FindSpinAsync(string playerId, ulong spinId) =>
        new(_writer.Enqueue(() =>
            _findSpin.Bind(1, playerId).Bind(2, unchecked((long)spinId)).ReadFirst(row => JsonSerializer.Deserialize<SpinOutcome>(raw.sqlite3_column_blob(row, 0)))));

    // A spin id already settled inserts nothing: the replay is found without a look-up first.
    public ValueTask<bool> TrySettleAsync(string playerId, SpinOutcome outcome, ulong balanceAfter)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(outcome);
        return InsertWithBalanceAsync(playerId, balanceAfter, () => _insertSpin.Bind(1, playerId).Bind(2, unchecked((long)outcome.SpinId)).Bind(3, json));
    }

    public ValueTask<BonusOutcome?> FindBonusAsync(string playerId, ulong spinId) =>
        new(_writer.Enqueue(() =>
            _findBonus.Bind(1, playerId).Bind(2, unchecked((long)spinId))
                .ReadFirst(row => new BonusOutcome(spinId, raw.sqlite3_column_int(row, 0), unchecked((ulong)raw.sqlite3_column_int64(row, 1))))));

    public ValueTask<bool> TrySettleBonusAsync(string playerId, BonusOutcome outcome, ulong balanceAfter) =>
        InsertWithBalanceAsync(playerId, balanceAfter, () =>
            _insertBonus.Bind(1, playerId).Bind(2, unchecked((long)outcome.SpinId)).Bind(3, outcome.Segment).Bind(4, unchecked((long)outcome.Prize)));

    public ValueTask<CardOutcome?> FindCardAsync(string playerId, ulong spinId) =>
        new(_writer.Enqueue(() =>
            _findCard.Bind(1, playerId).Bind(2, unchecked((long)spinId))
                .ReadFirst(row => new CardOutcome(spinId, raw.sqlite3_column_int(row, 0), unchecked((ulong)raw.sqlite3_column_int64(row, 1))))));

    public ValueTask<bool> TrySettleCardAsync(string playerId, CardOutcome outcome, ulong balanceAfter) =>
        InsertWithBalanceAsync(playerId, balanceAfter, () =>
            _insertCard.Bind(1, playerId).Bind(2, unchecked((long)outcome.SpinId)).Bind(3, outcome.Multiplier).Bind(4, unchecked((long)outcome.Prize)));

    // The row and the player's new balance, both or neither; false, with nothing written, when the row is there already.
    private ValueTask<bool> InsertWithBalanceAsync(string playerId, ulong balanceAfter, Func<LedgerStatement> boundInsert) =>
        new(_writer.Enqueue(() =>
        {
            if (boundInsert().Execute() == 0)
                return false;
            SetBalance(playerId, balanceAfter);
            return true;
        }));

    public ValueTask SetBalanceAsync(string playerId, ulong balance) =>
        new(_writer.Enqueue(() => SetBalance(playerId, balance)));

    public ValueTask<int> CountSpinsAsync(string playerId) =>
        new(_writer.Enqueue(() => (int)_countSpins.Bind(1, playerId).ReadFirst(row => raw.sqlite3_column_int64(row, 0))));

    /// <summary>Commits what is queued, then closes the file.</summary>
    public void Dispose()
    {
        _writer.Dispose();
        _checkpointer.Dispose();
        foreach (var statement in _statements)
            statement.Dispose();
        _connection.Dispose();
    }

    // Spins are kept in the order they were settled, found by a unique index on player and spin id: a group of
    // settlements from many players then writes a few shared pages of the table, where rows kept in player order
    // wrote one page per player. A file from before is rewritten so once.
    private void AppendSpins()
    {
        using var columns = _connection.CreateCommand();
        columns.CommandText = "SELECT count(*), count(*) FILTER (WHERE name = 'id') FROM pragma_table_info('spins')";
        using (var row = columns.ExecuteReader())
        {
            row.Read();
            if (row.GetInt64(0) > 0 && row.GetInt64(1) == 1)
                return;
        }
        using var transaction = _connection.BeginTransaction();
        Execute("""
            CREATE TABLE spins_in_order (id INTEGER PRIMARY KEY, player TEXT NOT NULL, spin INTEGER NOT NULL, outcome BLOB NOT NULL);
            CREATE TABLE IF NOT EXISTS spins (player TEXT NOT NULL, spin INTEGER NOT NULL, outcome BLOB NOT NULL);
            INSERT INTO spins_in_order (player, spin, outcome) SELECT player, spin, outcome FROM spins;
            DROP TABLE spins;
            ALTER TABLE spins_in_order RENAME TO spins;
            CREATE UNIQUE INDEX spins_by_player ON spins (player, spin);
            """, transaction);
        transaction.Commit();
    }

    private void Execute(string sql, SqliteTransaction? transaction = null)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private int SetBalance(string playerId, ulong balance) => _updateBalance.Bind(1, playerId).Bind(2, unchecked((long)balance)).Execute();

    private LedgerStatement Prepare(string sql)
    {
        var statement = new LedgerStatement(_connection, sql);
        _statements.Add(statement);
        return statement;
    }
}
