using System.Runtime.CompilerServices;
using Platform.Lua.Binding;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua;

/// <summary>A Lua table held by native code. Main thread only.</summary>
public sealed class LuaTable : LuaHandle
{
    internal LuaTable(LuaEnvironment env, int reference) : base(env, reference) { }

    private protected override string KindName => "table";

    /// <summary>Reads or writes <c>t[key]</c> as Lua code would, metamethods included; errors go through the error hook.</summary>
    public object? this[object key]
    {
        get => Environment.ProtectedGet(this, CheckKey(key));
        set => Environment.ProtectedSet(this, CheckKey(key), value);
    }

    /// <summary>Reads <c>t[key]</c> without metamethods.</summary>
    public object? RawGet(object key, [CallerMemberName] string caller = "")
    {
        nint L = Environment.L;
        Push(L);
        Environment.PushValue(L, CheckKey(key));
        lua_rawget(L, -2);
        var value = Environment.ToValue(L, -1, caller);
        lua_pop(L, 2);
        return value;
    }

    /// <summary>Writes <c>t[key]</c> without metamethods.</summary>
    public void RawSet(object key, object? value)
    {
        nint L = Environment.L;
        Push(L);
        Environment.PushValue(L, CheckKey(key));
        Environment.PushValue(L, value);
        lua_rawset(L, -3);
        lua_pop(L, 1);
    }

    /// <summary>The border of the array part, <c>#t</c> without metamethods.</summary>
    public long Length
    {
        get
        {
            nint L = Environment.L;
            Push(L);
            long n = (long)lua_rawlen(L, -1);
            lua_pop(L, 1);
            return n;
        }
    }

    /// <summary>A snapshot of all key/value pairs (raw, in Lua's traversal order).</summary>
    public IReadOnlyList<KeyValuePair<object, object?>> Pairs([CallerMemberName] string caller = "")
    {
        nint L = Environment.L;
        var result = new List<KeyValuePair<object, object?>>();
        int top = lua_gettop(L);
        Push(L);
        lua_pushnil(L);
        while (lua_next(L, -2) != 0)
        {
            var key = Environment.ToValue(L, -2, caller)!;
            var value = Environment.ToValue(L, -1, caller);
            result.Add(new KeyValuePair<object, object?>(key, value));
            lua_pop(L, 1);
        }
        lua_settop(L, top);
        return result;
    }

    /// <summary>The values <c>t[1]</c> .. <c>t[#t]</c> (raw).</summary>
    public object?[] ToArray([CallerMemberName] string caller = "")
    {
        nint L = Environment.L;
        Push(L);
        long n = (long)lua_rawlen(L, -1);
        var result = new object?[n];
        for (long i = 1; i <= n; i++)
        {
            lua_rawgeti(L, -1, i);
            result[i - 1] = Environment.ToValue(L, -1, caller);
            lua_pop(L, 1);
        }
        lua_pop(L, 1);
        return result;
    }

    /// <summary>Calls <c>t:name(args)</c>; returns its results. Throws when the field is not a function.</summary>
    public object?[] CallMethod(string name, params object?[] args)
    {
        var field = this[name];
        if (field is not LuaFunction function)
            throw new LuaException($"The table has no function '{name}' (found {LuaInterop.DescribeClr(field)}).");
        using (function)
        {
            var all = new object?[args.Length + 1];
            all[0] = this;
            args.CopyTo(all, 1);
            return function.Call(all);
        }
    }

    private static object CheckKey(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key is double d && double.IsNaN(d) || key is float f && float.IsNaN(f))
            throw new ArgumentException("A Lua table key cannot be NaN.", nameof(key));
        return key;
    }
}
