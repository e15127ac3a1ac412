using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace DemoServer.Game;

/// <summary>
/// The one writer of a ledger file: takes the operations queued while it was busy and runs them as a group in
/// one transaction, then answers each. No caller is answered before the group holding its write is committed; a
/// database error rolls the whole group back and fails each of its operations, so every settlement is still
/// written whole or not at all. Committing groups makes a commit's cost shared by every player who waited for it.
/// </summary>
internal sealed class LedgerGroupWriter : IDisposable
{
    /// <summary>Most operations committed together; a longer queue is taken in several groups.</summary>
    public const int MAX_GROUP = 512;

    private readonly Channel<LedgerOperation> _queue =
        Channel.CreateUnbounded<LedgerOperation>(new UnboundedChannelOptions { SingleReader = true });
    private readonly SqliteConnection _connection;
    private readonly LedgerCheckpointer _checkpointer;
    private readonly Task _loop;

    /// <param name="checkpointer">Told of every commit.</param>
    public LedgerGroupWriter(SqliteConnection connection, LedgerCheckpointer checkpointer)
    {
        _connection = connection;
        _checkpointer = checkpointer;
        _loop = Task.Run(RunAsync);
    }

    /// <summary>Queues <paramref name="work"/>; its task ends with the result once the work is committed.</summary>
    /// <exception cref="ObjectDisposedException">The ledger is closed.</exception>
    public Task<T> Enqueue<T>(Func<T> work)
    {
        var operation = new LedgerOperation<T>(work);
        if (!_queue.Writer.TryWrite(operation))
            throw new ObjectDisposedException(nameof(SqliteLedgerStore), "the ledger is closed");
        return operation.Task;
    }

    /// <summary>Stops taking work and waits until everything queued is committed.</summary>
    public void Dispose()
    {
        _queue.Writer.TryComplete();
        _loop.GetAwaiter().GetResult();
    }

    private async Task RunAsync()
    {
        var group = new List<LedgerOperation>(MAX_GROUP);
        while (await _queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (group.Count < MAX_GROUP && _queue.Reader.TryRead(out var operation))
                group.Add(operation);
            Commit(group);
            group.Clear();
        }
    }

    private void Commit(List<LedgerOperation> group)
    {
        SqliteTransaction? transaction = null;
        try
        {
            transaction = _connection.BeginTransaction();
            foreach (var operation in group)
            {
                try
                {
                    operation.Run();
                }
                catch (Exception failed) when (failed is not SqliteException)
                {
                    // A row that does not read back fails its own caller; it wrote nothing.
                    operation.Fail(failed);
                }
            }
            transaction.Commit();
            _checkpointer.Committed();
        }
        catch (Exception failed)
        {
            try
            {
                transaction?.Rollback();
            }
            catch (SqliteException)
            {
                // The failure already ended the transaction.
            }
            foreach (var operation in group)
                operation.Fail(failed);
            return;
        }
        finally
        {
            transaction?.Dispose();
        }
        foreach (var operation in group)
            operation.Complete();
    }
}
