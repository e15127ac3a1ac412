namespace DemoServer.Game;

/// <summary>One read or write of the ledger, run by its writer inside a group's transaction.</summary>
internal abstract class LedgerOperation
{
    /// <summary>Does the work; runs on the writer, inside the open transaction.</summary>
    public abstract void Run();

    /// <summary>Answers the caller once the group is committed.</summary>
    public abstract void Complete();

    public abstract void Fail(Exception failure);
}

/// <summary>A ledger operation whose caller waits for a result of type <typeparamref name="T"/>.</summary>
internal sealed class LedgerOperation<T>(Func<T> work) : LedgerOperation
{
    // Callers go on on the thread pool, never on the writer.
    private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T _result = default!;

    public Task<T> Task => _done.Task;

    public override void Run() => _result = work();

    public override void Complete() => _done.TrySetResult(_result);

    public override void Fail(Exception failure) => _done.TrySetException(failure);
}
