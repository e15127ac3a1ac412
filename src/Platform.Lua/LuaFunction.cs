using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua;

/// <summary>
/// A Lua function held by native code. Calls run on the main thread in protected mode; a failing
/// call reports through the environment's error hook and throws. Calling a released function throws
/// a <see cref="LuaException"/> that also goes through the hook.
/// </summary>
public sealed class LuaFunction : LuaHandle
{
    internal LuaFunction(LuaEnvironment env, int reference) : base(env, reference) { }

    private protected override string KindName => "function";

    /// <summary>Calls the function with any arguments; returns all its results.</summary>
    public object?[] Call(params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var env = Environment;
        int top = BeginCall(out nint L);
        try
        {
            if (lua_checkstack(L, args.Length + 4) == 0)
                throw new LuaException($"Too many arguments for one Lua call ({args.Length}).");
            foreach (var arg in args)
                env.PushValue(L, arg);
            env.CallAboveHandler(args.Length, LUA_MULTRET);
            return env.TakeResults(top + 1);
        }
        finally
        {
            lua_settop(L, top);
        }
    }

    /// <summary>Calls the function and returns its first result (null when none).</summary>
    public object? CallSingle(params object?[] args)
    {
        var results = Call(args);
        return results.Length > 0 ? results[0] : null;
    }

    /// <summary>
    /// For generated callbacks: pushes the message handler and the function, and returns the stack top to restore
    /// afterwards. Push the arguments, then call <see cref="EndCall"/>; the results start at the returned top + 2.
    /// </summary>
    [EditorBrowsable(EditorBrowsableState.Never)]
    public int BeginCall(out nint L)
    {
        var env = Environment;
        if (IsReleased || !env.IsMainThread)
            ThrowNotCallable();
        L = env.L;
        int top = lua_gettop(L);
        lua_checkstack(L, 24);
        LuaEnvironment.PushMessageHandler(L);
        lua_rawgeti(L, LUA_REGISTRYINDEX, Reference);
        return top;
    }

    [DoesNotReturn, MethodImpl(MethodImplOptions.NoInlining)]
    private void ThrowNotCallable()
    {
        var env = Environment;
        if (IsReleased)
        {
            var error = new LuaException(env.IsDisposed
                ? "A Lua callback was called after its Lua environment was closed."
                : "A Lua callback was called after its Lua function was released.");
            if (!env.IsDisposed)
                env.Report(error, error.Message, null);
            throw error;
        }
        env.ThrowIfDisposed();
        throw new UnreachableException();
    }

    /// <summary>For generated callbacks: calls with <paramref name="nargs"/> pushed arguments, leaving <paramref name="nresults"/> results.</summary>
    [EditorBrowsable(EditorBrowsableState.Never)]
    public void EndCall(int nargs, int nresults) => Environment.CallAboveHandler(nargs, nresults);

    /// <summary>
    /// Points every upvalue of this function that holds <paramref name="from"/> at <paramref name="to"/> instead and
    /// returns how many it changed. Upvalues are shared by the closures of one scope, so one call moves them all.
    /// Used by a script reload: the new code's functions then work on the module table already in use.
    /// </summary>
    public int RedirectUpvalues(LuaTable from, LuaTable to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        var env = Environment;
        env.ThrowIfDisposed();
        nint L = env.L;
        int top = lua_gettop(L);
        lua_checkstack(L, 8);
        try
        {
            Push(L);
            from.Push(L);
            int changed = 0;
            unsafe
            {
                for (int n = 1; lua_getupvalue(L, top + 1, n) != null; n++)
                {
                    bool same = lua_rawequal(L, -1, top + 2) != 0;
                    lua_pop(L, 1);
                    if (!same)
                        continue;
                    to.Push(L);
                    lua_setupvalue(L, top + 1, n);
                    changed++;
                }
            }
            return changed;
        }
        finally
        {
            lua_settop(L, top);
        }
    }
}
