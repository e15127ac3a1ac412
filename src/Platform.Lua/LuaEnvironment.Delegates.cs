namespace Platform.Lua;

public sealed partial class LuaEnvironment
{
    // Delegates made from Lua functions, by the function's address and the delegate type. A live delegate holds
    // its function, so the address cannot be reused while the entry's delegate lives; a dead entry is replaced.
    private readonly Dictionary<(nint Function, Type Type), WeakReference<Delegate>> _delegates = new();
    private int _delegatesSweepAt = 64;

    internal bool TryGetDelegate(nint function, Type type, out Delegate made)
    {
        if (_delegates.TryGetValue((function, type), out var weak) && weak.TryGetTarget(out made!))
            return true;
        made = null!;
        return false;
    }

    internal void RememberDelegate(nint function, Type type, Delegate made)
    {
        if (_delegates.TryGetValue((function, type), out var weak))
        {
            weak.SetTarget(made);
            return;
        }
        if (_delegates.Count >= _delegatesSweepAt)
            SweepDelegates();
        _delegates[(function, type)] = new WeakReference<Delegate>(made);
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
}
