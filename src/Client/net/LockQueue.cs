namespace Ext;

/// <summary>
/// A FIFO queue whose every operation holds a lock on its items, so socket completion threads and the
/// main thread can share one. The factory runs outside the lock. With a limit it doubles as an object pool
/// that keeps a bounded number of spares and makes new ones from its factory when empty.
/// </summary>
public sealed class LockQueue<T> where T : class
{
    private readonly Queue<T> _items = new();
    private Func<T>? _genData;

    public LockQueue()
    {
    }

    public LockQueue(int max, Func<T>? factory)
    {
        MaxCount = max;
        _genData = factory;
    }

    /// <summary>0 means no limit.</summary>
    public int MaxCount { get; set; }

    /// <summary>Makes a new item when the queue is empty.</summary>
    public Func<T>? GenData => _genData;

    public int Count
    {
        get
        {
            lock (_items)
                return _items.Count;
        }
    }

    /// <summary>The oldest item; else a new one from the factory; else none.</summary>
    public T? popDataSafe()
    {
        lock (_items)
        {
            if (_items.TryDequeue(out var item))
                return item;
        }
        return _genData?.Invoke();
    }

    /// <summary>Appends the item, unless the limit is set and already exceeded (the item is then dropped).</summary>
    public void pushDataSafe(T item)
    {
        lock (_items)
        {
            if (!Full())
                _items.Enqueue(item);
        }
    }

    /// <summary>Appends the items in order, stopping at the first one the limit would drop.</summary>
    public void pushDataSafe(List<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        lock (_items)
        {
            foreach (var item in items)
            {
                if (Full())
                    return;
                _items.Enqueue(item);
            }
        }
    }

    /// <summary>Moves every item into <paramref name="to"/> in queue order; false when there was none.</summary>
    public bool translatData(List<T> to)
    {
        ArgumentNullException.ThrowIfNull(to);
        lock (_items)
        {
            if (_items.Count == 0)
                return false;
            to.AddRange(_items);
            _items.Clear();
            return true;
        }
    }

    public void ClearSafe()
    {
        lock (_items)
            _items.Clear();
    }

    public void SetGenFunc(Func<T>? factory)
    {
        lock (_items)
            _genData = factory;
    }

    private bool Full() => MaxCount != 0 && _items.Count > MaxCount;
}
