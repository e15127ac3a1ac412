namespace Platform.Lua;

public sealed partial class LuaEnvironment
{
    // Delegates made from Lua functions, by the function's address and the delegate type. A live delegate holds
    // its function, so the address cannot be reused while the entry's delegate lives; a dead entry is replaced.
    private readonly Dictionary<DelegateKey, WeakReference<Delegate>> _delegates = new();
    private int _delegatesSweepAt = 64;

    // The entry found last: a callback passed again and again skips the dictionary.
    private DelegateKey _lastDelegateKey;
    private WeakReference<Delegate>? _lastDelegate;

    internal bool TryGetDelegate(nint function, Type type, out Delegate made)
    {
        var key = new DelegateKey(function, type);
        if (_lastDelegateKey.Equals(key) && _lastDelegate is { } last && last.TryGetTarget(out made!))
            return true;
        if (_delegates.TryGetValue(key, out var weak) && weak.TryGetTarget(out made!))
        {
            _lastDelegateKey = key;
            _lastDelegate = weak;
            return true;
        }
        made = null!;
        return false;
    }

    internal void RememberDelegate(nint function, Type type, Delegate made)
    {
        var key = new DelegateKey(function, type);
        if (_delegates.TryGetValue(key, out var weak))
        {
            weak.SetTarget(made);
            return;
        }
        if (_delegates.Count >= _delegatesSweepAt)
            SweepDelegates();
        _delegates[key] = new WeakReference<Delegate>(made);
    }

    private void SweepDelegates()
    {
        foreach (var (key, weak) in _delegates)
        {
            if (!weak.TryGetTarget(out _))
                _delegates.Remove(key);
        }
        _delegatesSweepAt = Math.Max(64, _delegates.Count * 2);
    }

    // A key of its own rather than a tuple: the tuple's comparison of the type goes through shared generic code.
    private readonly struct DelegateKey(nint function, Type type) : IEquatable<DelegateKey>
    {
        private readonly nint _function = function;
        private readonly Type _type = type;

        public bool Equals(DelegateKey other) => _function == other._function && ReferenceEquals(_type, other._type);

        public override bool Equals(object? obj) => obj is DelegateKey other && Equals(other);

        public override int GetHashCode() => _function.GetHashCode();
    }
}
