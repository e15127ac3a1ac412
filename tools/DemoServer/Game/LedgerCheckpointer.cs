using Microsoft.Data.Sqlite;

namespace DemoServer.Game;

/// <summary>
/// Copies the ledger's committed log into the database file on a connection and thread of its own, so the writer
/// seldom pays for a checkpoint's copying and syncing itself. The writer's own automatic checkpoint is kept: once
/// the log is long it copies what is left (little, as this one has kept up) and lets the log start over, which a
/// checkpoint running beside a busy writer cannot. A checkpoint loses nothing when it fails: the log keeps every
/// commit until one succeeds.
/// </summary>
internal sealed class LedgerCheckpointer : IDisposable
{
    /// <summary>Length of the log, in pages, from which the writer checkpoints after each commit.</summary>
    public const int LONG_LOG_PAGES = 10_000;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _checkpoint;
    private readonly AutoResetEvent _committed = new(false);
    private readonly Thread _thread;
    private volatile bool _stopping;

    public LedgerCheckpointer(string connectionString)
    {
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
        _checkpoint = _connection.CreateCommand();
        _checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        _thread = new Thread(Run) { IsBackground = true, Name = "ledger checkpoints" };
        _thread.Start();
    }

    /// <summary>Tells it more is committed; calls while a checkpoint runs make one more after it.</summary>
    public void Committed() => _committed.Set();

    public void Dispose()
    {
        _stopping = true;
        _committed.Set();
        _thread.Join();
        _checkpoint.Dispose();
        _connection.Dispose();
        _committed.Dispose();
    }

    private void Run()
    {
        while (true)
        {
            _committed.WaitOne();
            if (_stopping)
                return;
            if (CheckpointFindsLongLog())
            {
                // Sits out the next commit, whose own checkpoint then finds no other one running and ends the log.
                _committed.Reset();
                if (_stopping)
                    return;
            }
        }
    }

    private bool CheckpointFindsLongLog()
    {
        try
        {
            // Passive: never waits for the writer, and copies only frames no reader still needs.
            using var result = _checkpoint.ExecuteReader();
            return result.Read() && result.GetInt64(1) >= LONG_LOG_PAGES;
        }
        catch (SqliteException)
        {
            // The next commit asks again; the writer's own checkpoint still runs when the log grows long.
            return false;
        }
    }
}
