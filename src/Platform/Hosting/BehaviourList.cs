using Platform.Scene;

namespace Platform.Hosting;

/// <summary>
/// The behaviours that receive one life-cycle call. Removal leaves a hole and additions made while
/// the list is walked wait until the next walk, so the list never changes under its walker.
/// Each behaviour remembers its index in the list (its slot), or that it waits to join, which makes
/// adding and removal O(1).
/// </summary>
internal sealed class BehaviourList(int slot)
{
    private const int Absent = -1, Waiting = -2;

    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;
    private bool _walking;
    private readonly List<Behaviour> _pending = [];

    public int Count => _count - _holes + _pending.Count;

    public void Add(Behaviour b)
    {
        if (b.ListSlots[slot] != Absent)
            return;
        if (_walking)
        {
            b.ListSlots[slot] = Waiting;
            _pending.Add(b);
            return;
        }
        Append(b);
    }

    public void Remove(Behaviour b)
    {
        var i = b.ListSlots[slot];
        if (i == Absent)
            return;
        b.ListSlots[slot] = Absent;
        if (i == Waiting)
        {
            _pending.Remove(b);
            return;
        }
        _items[i] = null;
        _holes++;
    }

    /// <summary>Calls <paramref name="call"/> for every member; an exception is reported and the walk goes on.</summary>
    public void Walk<TCall>(TCall call) where TCall : struct, IBehaviourCall
    {
        Settle();
        _walking = true;
        try
        {
            var n = _count;
            for (var i = 0; i < n; i++)
            {
                var b = _items[i];
                if (b is null)
                    continue;
                try
                {
                    call.Invoke(b);
                }
                catch (Exception e)
                {
                    EngineErrors.Report(e, $"{b.GetType().Name}.{call.Name} on '{b.Name}'");
                }
            }
        }
        finally
        {
            _walking = false;
        }
        Settle();
    }

    private void Settle()
    {
        if (_holes > 0 && _holes * 4 >= _count)
            Compact();
        if (_pending.Count == 0)
            return;
        foreach (var b in _pending)
            Append(b);
        _pending.Clear();
    }

    private void Append(Behaviour b)
    {
        if (_count == _items.Length)
        {
            if (_holes > 0)
                Compact();
            if (_count == _items.Length)
                Array.Resize(ref _items, _items.Length * 2);
        }
        b.ListSlots[slot] = _count;
        _items[_count++] = b;
    }

    private void Compact()
    {
        var j = 0;
        for (var i = 0; i < _count; i++)
        {
            var b = _items[i];
            if (b is null)
                continue;
            _items[j] = b;
            b.ListSlots[slot] = j;
            j++;
        }
        Array.Clear(_items, j, _count - j);
        _count = j;
        _holes = 0;
    }

    public void Clear()
    {
        for (var i = 0; i < _count; i++)
        {
            if (_items[i] is { } b)
                b.ListSlots[slot] = Absent;
        }
        foreach (var b in _pending)
            b.ListSlots[slot] = Absent;
        Array.Clear(_items, 0, _count);
        _count = _holes = 0;
        _pending.Clear();
    }
}
