namespace Platform.Rendering;

/// <summary>
/// The enabled renderers of one kind, in no set order: drawing sorts them by registration order. Each renderer keeps
/// its slot, so enabling and disabling take constant time however many there are (the last one fills the hole).
/// Main thread.
/// </summary>
internal sealed class EnabledRenderers<T> where T : class, EnabledRenderers<T>.IMember
{
    /// <summary>A renderer's slot in the list, or -1.</summary>
    internal interface IMember
    {
        int EnabledSlot { get; set; }
    }

    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        item.EnabledSlot = _items.Count;
        _items.Add(item);
    }

    /// <summary>Takes <paramref name="item"/> out; one that is not in the list (as after a reset) is left alone.</summary>
    public void Remove(T item)
    {
        var slot = item.EnabledSlot;
        if ((uint)slot >= (uint)_items.Count || !ReferenceEquals(_items[slot], item))
            return;
        var last = _items[^1];
        _items[slot] = last;
        last.EnabledSlot = slot;
        _items.RemoveAt(_items.Count - 1);
        item.EnabledSlot = -1;
    }

    public void Clear() => _items.Clear();
}
