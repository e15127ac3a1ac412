using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua;

/// <summary>
/// A Lua table or function held by native code: a reference in the Lua registry that keeps the
/// value alive. <see cref="Dispose"/> releases it at once (on the main thread); a handle that is
/// dropped without Dispose is released by the environment's next <see cref="LuaEnvironment.Tick"/>.
/// </summary>
public abstract class LuaHandle : IDisposable, IEquatable<LuaHandle>
{
    private readonly LuaEnvironment _env;
    private int _reference;

    private protected LuaHandle(LuaEnvironment env, int reference)
    {
        _env = env;
        _reference = reference;
    }

    ~LuaHandle()
    {
        if (_reference != 0)
            _env.QueueRelease(_reference);
    }

    public LuaEnvironment Environment => _env;

    /// <summary>True once released (or once the environment was disposed).</summary>
    public bool IsReleased => _reference == 0 || _env.IsDisposed;

    private protected abstract string KindName { get; }

    /// <summary>The registry slot holding the value; 0 once released.</summary>
    private protected int Reference => _reference;

    /// <summary>Pushes the value on the given Lua stack; throws when released.</summary>
    internal void Push(nint L)
    {
        if (IsReleased)
            throw new ObjectDisposedException(KindName, $"The Lua {KindName} was already released.");
        if (!_env.IsMainThread)
            throw new InvalidOperationException($"A Lua {KindName} is used from another thread; Lua runs on the main thread only.");
        lua_rawgeti(L, LUA_REGISTRYINDEX, _reference);
    }

    public void Dispose()
    {
        int reference = _reference;
        _reference = 0;
        GC.SuppressFinalize(this);
        if (reference == 0)
            return;
        if (_env.IsMainThread)
            _env.ReleaseReference(reference);
        else
            _env.QueueRelease(reference);
    }

    public bool Equals(LuaHandle? other)
    {
        if (other is null || other._env != _env || IsReleased || other.IsReleased)
            return ReferenceEquals(this, other);
        nint L = _env.L;
        Push(L);
        other.Push(L);
        bool same = lua_rawequal(L, -1, -2) != 0;
        lua_pop(L, 2);
        return same;
    }

    public override bool Equals(object? obj) => obj is LuaHandle h && Equals(h);

    public override int GetHashCode()
    {
        if (IsReleased)
            return 0;
        nint L = _env.L;
        Push(L);
        nint p = lua_topointer(L, -1);
        lua_pop(L, 1);
        return p.GetHashCode();
    }
}
