namespace Platform.Content;

/// <summary>
/// An asynchronous content operation polled by the frame loop: <see cref="isDone"/> turns true once, with
/// either a result or <see cref="error"/>. The work runs on a worker thread; the fields are safe to read
/// from any thread and never block.
/// </summary>
public abstract class ContentRequest
{
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool _isDone;
    private volatile string? _error;

    public bool isDone => _isDone;

    /// <summary>0 while running, 1 when done.</summary>
    public float progress => _isDone ? 1f : 0f;

    /// <summary>Why the operation failed, or null.</summary>
    public string? error => _error;

    /// <summary>Completes with the operation, for tests and tools that await instead of polling.</summary>
    internal Task Completion => _completion.Task;

    private protected void Finish(string? failure)
    {
        _error = failure;
        _isDone = true;
        _completion.TrySetResult();
    }
}
