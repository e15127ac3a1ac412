namespace Vireo;

/// <summary>A queue that keeps up to four spare items, so a reel's queue of big pictures does not allocate while it spins.</summary>
public sealed class OlvarisLink<T>
{
    private const int PoolSize = 4;

    /// <summary>One entry of the queue.</summary>
    public sealed class Item
    {
        public T? value;
        public Item? next;
    }

    private Item? _last;
    private readonly Item?[] _pool = new Item?[PoolSize];
    private int _poolIdx;

    public Item? First { get; private set; }

    public void AddLast(T value)
    {
        Item item;
        if (_poolIdx > 0)
        {
            item = _pool[--_poolIdx]!;
            _pool[_poolIdx] = null;
        }
        else
        {
            item = new Item();
        }
        item.value = value;
        if (_last is null)
            First = item;
        else
            _last.next = item;
        _last = item;
    }

    public void RemoveFirst()
    {
        var item = First;
        if (item is null)
            return;
        First = item.next;
        if (item == _last)
            _last = null;
        item.value = default;
        item.next = null;
        if (_poolIdx < PoolSize)
            _pool[_poolIdx++] = item;
    }
}
