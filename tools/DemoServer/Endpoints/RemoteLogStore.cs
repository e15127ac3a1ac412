namespace DemoServer.Endpoints;

/// <summary>Every remote log batch the server accepted, in arrival order, for tests to read. Thread-safe.</summary>
public sealed class RemoteLogStore
{
    private readonly Lock _lock = new();
    private readonly List<RemoteLogBatch> _batches = [];
    private int _refused;

    public IReadOnlyList<RemoteLogBatch> Batches
    {
        get
        {
            lock (_lock)
                return [.. _batches];
        }
    }

    /// <summary>The entries of all batches, in order.</summary>
    public IReadOnlyList<string> Entries
    {
        get
        {
            lock (_lock)
                return [.. _batches.SelectMany(b => b.Entries)];
        }
    }

    /// <summary>Posts answered with an error (the fail switch, or a body that did not decode).</summary>
    public int Refused
    {
        get
        {
            lock (_lock)
                return _refused;
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _batches.Clear();
            _refused = 0;
        }
    }

    internal void Add(RemoteLogBatch batch)
    {
        lock (_lock)
            _batches.Add(batch);
    }

    internal void CountRefused()
    {
        lock (_lock)
            _refused++;
    }
}
