namespace Platform.Scene;

/// <summary>
/// The ordered children of a transform, or the roots of a scene. Adding and removing take constant time: each
/// transform knows its slot, a removal leaves a hole, and the holes are closed up (keeping the order) once they
/// outnumber the live entries or when an index is asked for. Inserting at an index shifts, as a list does.
/// Main thread.
/// </summary>
internal sealed class SiblingList
{
    private Transform?[] _slots = [];
    private int _used;
    private int _count;
    private int _version;

    public int Count => _count;

    public Transform this[int index]
    {
        get
        {
            CheckIndex(index);
            Compact();
            return _slots[index]!;
        }
        set
        {
            CheckIndex(index);
            Compact();
            value.Siblings?.Remove(value);
            var old = _slots[index]!;
            old.Siblings = null;
            Place(value, index);
            _version++;
        }
    }

    public bool Contains(Transform t) => ReferenceEquals(t.Siblings, this);

    /// <summary>Appends <paramref name="t"/>, taking it out of the sibling list it was in (a transform has one place).</summary>
    public void Add(Transform t)
    {
        t.Siblings?.Remove(t);
        if (_used == _slots.Length)
        {
            if (_used - _count > 0)
                Compact();
            if (_used == _slots.Length)
                Array.Resize(ref _slots, Math.Max(4, _slots.Length * 2));
        }
        Place(t, _used++);
        _count++;
        _version++;
    }

    public bool Remove(Transform t)
    {
        if (!Contains(t))
            return false;
        _slots[t.SiblingSlot] = null;
        t.Siblings = null;
        _count--;
        _version++;
        while (_used > 0 && _slots[_used - 1] is null)
            _used--;
        if (_used - _count > 16 && _used - _count > _count)
            Compact();
        return true;
    }

    public int IndexOf(Transform t)
    {
        if (!Contains(t))
            return -1;
        Compact();
        return t.SiblingSlot;
    }

    public void Insert(int index, Transform t)
    {
        t.Siblings?.Remove(t);
        if ((uint)index > (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{_count} siblings.");
        Compact();
        if (_used == _slots.Length)
            Array.Resize(ref _slots, Math.Max(4, _slots.Length * 2));
        for (var i = _used; i > index; i--)
            Place(_slots[i - 1]!, i);
        Place(t, index);
        _used++;
        _count++;
        _version++;
    }

    public void CopyTo(Transform[] array)
    {
        var n = 0;
        for (var i = 0; i < _used; i++)
        {
            if (_slots[i] is { } t)
                array[n++] = t;
        }
    }

    public Transform[] ToArray()
    {
        var result = new Transform[_count];
        CopyTo(result);
        return result;
    }

    public Enumerator GetEnumerator() => new(this);

    private void Place(Transform t, int slot)
    {
        _slots[slot] = t;
        t.Siblings = this;
        t.SiblingSlot = slot;
    }

    // Closes the holes, keeping the order; slots are renumbered.
    private void Compact()
    {
        if (_used == _count)
            return;
        var n = 0;
        for (var i = 0; i < _used; i++)
        {
            if (_slots[i] is { } t)
                Place(t, n++);
        }
        Array.Clear(_slots, n, _used - n);
        _used = n;
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{_count} siblings.");
    }

    /// <summary>Walks the live entries in order; the list must not change during the walk.</summary>
    public struct Enumerator
    {
        private readonly SiblingList _list;
        private readonly int _version;
        private int _slot;

        internal Enumerator(SiblingList list)
        {
            _list = list;
            _version = list._version;
            _slot = -1;
            Current = null!;
        }

        public Transform Current { get; private set; }

        public bool MoveNext()
        {
            if (_version != _list._version)
                throw new InvalidOperationException("The sibling list changed while it was walked.");
            while (++_slot < _list._used)
            {
                if (_list._slots[_slot] is { } t)
                {
                    Current = t;
                    return true;
                }
            }
            return false;
        }
    }
}
