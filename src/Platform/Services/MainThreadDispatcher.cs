namespace Platform.Services;

/// <summary>
/// Runs actions queued from any thread on the main thread.
/// <para>
/// Call order: <see cref="Enqueue"/> from any thread at any time; the host calls
/// <see cref="RunPending"/> on the main thread once per frame during the update phase. Each call
/// runs, in queue order, the actions queued before it began; actions queued while it runs wait for
/// the next frame. An action that throws is logged and the others still run.
/// </para>
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly Lock _lock = new();
    private List<Action> _pending = [];
    private List<Action> _running = [];
    private bool _isRunning;

    /// <summary>The queue the host runs each frame.</summary>
    public static MainThreadDispatcher Default { get; } = new();

    /// <summary>Number of actions waiting for the next <see cref="RunPending"/>.</summary>
    public int PendingCount
    {
        get
        {
            lock (_lock)
                return _pending.Count;
        }
    }

    /// <summary>Queues an action for the main thread. Safe from any thread.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_lock)
            _pending.Add(action);
    }

    /// <summary>Runs what was queued before this call. Main thread only; not re-entrant.</summary>
    /// <returns>The number of actions run.</returns>
    public int RunPending()
    {
        List<Action> batch;
        lock (_lock)
        {
            if (_isRunning)
                throw new InvalidOperationException("MainThreadDispatcher.RunPending was called from inside an action it is running.");
            if (_pending.Count == 0)
                return 0;
            _isRunning = true;
            // Swap the lists so queuing during the run fills the other one; no allocation per frame.
            batch = _pending;
            _pending = _running;
            _running = batch;
        }

        try
        {
            foreach (var action in batch)
            {
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    PlatformLog.Exception(e);
                }
            }
            return batch.Count;
        }
        finally
        {
            batch.Clear();
            lock (_lock)
                _isRunning = false;
        }
    }
}
