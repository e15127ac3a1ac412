using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DemoServer.Game;

/// <summary>
/// One prepared statement of the ledger, run through the SQLite library the connection already uses: its values
/// are bound by position and it is reset after each run, without a command's reader and parameter objects around
/// it (which cost the writer as much as the statements themselves). It runs in whatever transaction the connection
/// has open. Used by one thread at a time.
/// </summary>
internal sealed class LedgerStatement : IDisposable
{
    private readonly sqlite3 _database;
    private readonly sqlite3_stmt _statement;

    /// <exception cref="SqliteException">The text is no statement of this database.</exception>
    public LedgerStatement(SqliteConnection connection, string sql)
    {
        _database = connection.Handle ?? throw new InvalidOperationException("the ledger's connection is not open");
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(_database, sql, out _statement), _database);
    }

    /// <summary>Binds value number <paramref name="position"/> (from 1).</summary>
    public LedgerStatement Bind(int position, long value) => Bound(raw.sqlite3_bind_int64(_statement, position, value));

    public LedgerStatement Bind(int position, string value) => Bound(raw.sqlite3_bind_text(_statement, position, value));

    public LedgerStatement Bind(int position, ReadOnlySpan<byte> value) => Bound(raw.sqlite3_bind_blob(_statement, position, value));

    /// <summary>Runs it through; the number of rows it changed.</summary>
    /// <exception cref="SqliteException">The database refused it.</exception>
    public int Execute()
    {
        try
        {
            Step();
            return raw.sqlite3_changes(_database);
        }
        finally
        {
            raw.sqlite3_reset(_statement);
        }
    }

    /// <summary>Its first row as <paramref name="read"/> makes it of the columns, or the default when it has none.</summary>
    /// <exception cref="SqliteException">The database refused it.</exception>
    public T? ReadFirst<T>(Func<sqlite3_stmt, T> read)
    {
        try
        {
            return Step() ? read(_statement) : default;
        }
        finally
        {
            raw.sqlite3_reset(_statement);
        }
    }

    public void Dispose() => _statement.Dispose();

    // True on a row, false once done.
    private bool Step()
    {
        int result = raw.sqlite3_step(_statement);
        if (result is not (raw.SQLITE_ROW or raw.SQLITE_DONE))
            SqliteException.ThrowExceptionForRC(result, _database);
        return result == raw.SQLITE_ROW;
    }

    private LedgerStatement Bound(int result)
    {
        SqliteException.ThrowExceptionForRC(result, _database);
        return this;
    }
}
