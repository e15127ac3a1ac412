using System.Text.Json;
using Microsoft.Data.Sqlite;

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
    private readonly SqliteCommand _insertPlayer;
    private readonly SqliteCommand _readBalance;
    private readonly SqliteCommand _findSpin;
    private readonly SqliteCommand _insertSpin;
    private readonly SqliteCommand _updateBalance;
    private readonly SqliteCommand _countSpins;
    private readonly SqliteCommand _findBonus;
    private readonly SqliteCommand _insertBonus;
    private readonly SqliteCommand _findCard;
    private readonly SqliteCommand _insertCard;
    private readonly SqliteCommand[] _commands;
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
            _insertPlayer = Prepare("INSERT INTO players (id, balance) VALUES ($player, $balance) ON CONFLICT (id) DO NOTHING", "$player", "$balance");
            _readBalance = Prepare("SELECT balance FROM players WHERE id = $player", "$player");
            _findSpin = Prepare("SELECT outcome FROM spins WHERE player = $player AND spin = $spin", "$player", "$spin");
            _insertSpin = Prepare("INSERT INTO spins (player, spin, outcome) VALUES ($player, $spin, $outcome) ON CONFLICT DO NOTHING", "$player", "$spin", "$outcome");
            _updateBalance = Prepare("UPDATE players SET balance = $balance WHERE id = $player", "$player", "$balance");
            _countSpins = Prepare("SELECT count(*) FROM spins WHERE player = $player", "$player");
            _findBonus = Prepare("SELECT segment, prize FROM bonuses WHERE player = $player AND spin = $spin", "$player", "$spin");
            _insertBonus = Prepare("INSERT INTO bonuses (player, spin, segment, prize) VALUES ($player, $spin, $segment, $prize) ON CONFLICT DO NOTHING",
                "$player", "$spin", "$segment", "$prize");
            _findCard = Prepare("SELECT multiplier, prize FROM cards WHERE player = $player AND spin = $spin", "$player", "$spin");
            _insertCard = Prepare("INSERT INTO cards (player, spin, multiplier, prize) VALUES ($player, $spin, $multiplier, $prize) ON CONFLICT DO NOTHING",
                "$player", "$spin", "$multiplier", "$prize");
            _commands = [_insertPlayer, _readBalance, _findSpin, _insertSpin, _updateBalance, _countSpins, _findBonus, _insertBonus, _findCard, _insertCard];
            _checkpointer = new LedgerCheckpointer(connectionString);
        }
        catch (SqliteException failed)
        {
            _connection.Dispose();
            throw new IOException($"the ledger '{Path}' cannot be used: {failed.Message}", failed);
        }
        _writer = new LedgerGroupWriter(_connection, _commands, _checkpointer);
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    public ValueTask<ulong> OpenAccountAsync(string playerId, ulong startBalance) =>
        new(_writer.Enqueue(() =>
        {
            Run(_insertPlayer, playerId, unchecked((long)startBalance));
            return unchecked((ulong)(long)Scalar(_readBalance, playerId)!);
        }));

    public ValueTask<SpinOutcome?> FindSpinAsync(string playerId, ulong spinId) =>
        new(_writer.Enqueue(() =>
            Scalar(_findSpin, playerId, unchecked((long)spinId)) is byte[] json ? JsonSerializer.Deserialize<SpinOutcome>(json) : null));

    // A spin id already settled inserts nothing: the replay is found without a look-up first.
    public ValueTask<bool> TrySettleAsync(string playerId, SpinOutcome outcome, ulong balanceAfter) =>
        InsertWithBalanceAsync(_insertSpin, balanceAfter, playerId, unchecked((long)outcome.SpinId), JsonSerializer.SerializeToUtf8Bytes(outcome));

    public ValueTask<BonusOutcome?> FindBonusAsync(string playerId, ulong spinId) =>
        new(_writer.Enqueue(() =>
        {
            Bind(_findBonus, [playerId, unchecked((long)spinId)]);
            using var row = _findBonus.ExecuteReader();
            return row.Read() ? new BonusOutcome(spinId, row.GetInt32(0), unchecked((ulong)row.GetInt64(1))) : null;
        }));

    public ValueTask<bool> TrySettleBonusAsync(string playerId, BonusOutcome outcome, ulong balanceAfter) =>
        InsertWithBalanceAsync(_insertBonus, balanceAfter, playerId, unchecked((long)outcome.SpinId), outcome.Segment, unchecked((long)outcome.Prize));

    public ValueTask<CardOutcome?> FindCardAsync(string playerId, ulong spinId) =>
        new(_writer.Enqueue(() =>
        {
            Bind(_findCard, [playerId, unchecked((long)spinId)]);
            using var row = _findCard.ExecuteReader();
            return row.Read() ? new CardOutcome(spinId, row.GetInt32(0), unchecked((ulong)row.GetInt64(1))) : null;
        }));

    public ValueTask<bool> TrySettleCardAsync(string playerId, CardOutcome outcome, ulong balanceAfter) =>
        InsertWithBalanceAsync(_insertCard, balanceAfter, playerId, unchecked((long)outcome.SpinId), outcome.Multiplier, unchecked((long)outcome.Prize));

    // The row and the player's new balance, both or neither; false, with nothing written, when the row is there already.
    private ValueTask<bool> InsertWithBalanceAsync(SqliteCommand insert, ulong balanceAfter, params object[] row) =>
        new(_writer.Enqueue(() =>
        {
            if (Run(insert, row) == 0)
                return false;
            Run(_updateBalance, (string)row[0], unchecked((long)balanceAfter));
            return true;
        }));

    public ValueTask SetBalanceAsync(string playerId, ulong balance) =>
        new(_writer.Enqueue(() => Run(_updateBalance, playerId, unchecked((long)balance))));

    public ValueTask<int> CountSpinsAsync(string playerId) =>
        new(_writer.Enqueue(() => (int)(long)Scalar(_countSpins, playerId)!));

    /// <summary>Commits what is queued, then closes the file.</summary>
    public void Dispose()
    {
        _writer.Dispose();
        _checkpointer.Dispose();
        foreach (var command in _commands)
            command.Dispose();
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

    private SqliteCommand Prepare(string sql, params string[] names)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in names)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    private static void Bind(SqliteCommand command, object[] values)
    {
        for (var i = 0; i < values.Length; i++)
            command.Parameters[i].Value = values[i];
    }

    private static int Run(SqliteCommand command, params object[] values)
    {
        Bind(command, values);
        return command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteCommand command, params object[] values)
    {
        Bind(command, values);
        return command.ExecuteScalar();
    }
}
