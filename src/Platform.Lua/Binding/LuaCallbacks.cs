using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Platform.Scene;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua.Binding;

/// <summary>
/// The bridge's own C functions: metamethods, message handlers and the require searcher.
/// None of them lets an exception or a Lua error unwind through it; errors are raised with
/// <see cref="LuaInterop.RaiseError"/> after return.
/// </summary>
internal static unsafe class LuaCallbacks
{
    /// <summary>Message handler of native protected calls: puts the budget hook back in place of the raise hook, and keeps the traceback.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int TracebackHandler(nint L)
    {
        lua_sethook(L, 0, 0, 0);
        try
        {
            var env = LuaEnvironment.FromState(L);
            env.RestoreHook(L);
            env.NameBudgetError(L);
            luaL_traceback(L, L, null, 1);
            LuaEnvironment.FromState(L).PendingTraceback = LuaInterop.ReadString(L, -1);
            lua_pop(L, 1);
        }
        catch (Exception)
        {
            // The traceback is a convenience; the error itself still goes through.
        }
        return 1;
    }

    /// <summary>Message handler behind the scripts' pcall/xpcall: puts the budget hook back in place of the raise hook.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int DisarmHandler(nint L)
    {
        lua_sethook(L, 0, 0, 0);
        try
        {
            var env = LuaEnvironment.FromState(L);
            env.RestoreHook(L);
            env.NameBudgetError(L);
        }
        catch (Exception)
        {
            // Without its environment the state is closing; the error goes through as it is.
        }
        return 1;
    }

    /// <summary>Clears the raise hook of a coroutine that died of a native error, before it is closed.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int DisarmThread(nint L)
    {
        nint co = lua_tothread(L, 1);
        if (co != 0)
            lua_sethook(co, 0, 0, 0);
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int ObjectGc(nint L)
    {
        try
        {
            var ud = (UserDataHeader*)lua_touserdata(L, 1);
            if (ud != null && ud->Magic == UserDataHeader.MagicValue && ud->StructTag == 0)
                LuaEnvironment.FromState(L).ReleaseObject(ud);
        }
        catch (Exception)
        {
            // A finalizer has nobody to report to; the handle is freed or already gone.
        }
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int ObjectEq(nint L)
    {
        bool same = LuaInterop.TryGetObject(L, 1, out var a) && LuaInterop.TryGetObject(L, 2, out var b) && ReferenceEquals(a, b);
        lua_pushboolean(L, same ? 1 : 0);
        return 1;
    }

    /// <summary>Struct equality: same type and the same bytes.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int StructEq(nint L)
    {
        int size = (int)lua_tointegerx(L, lua_upvalueindex(1), null);
        bool same = false;
        if (lua_type(L, 1) == LUA_TUSERDATA && lua_type(L, 2) == LUA_TUSERDATA)
        {
            var a = (UserDataHeader*)lua_touserdata(L, 1);
            var b = (UserDataHeader*)lua_touserdata(L, 2);
            same = a->Magic == UserDataHeader.MagicValue && b->Magic == UserDataHeader.MagicValue
                && a->StructTag == b->StructTag
                && new ReadOnlySpan<byte>((byte*)a + UserDataHeader.ValueOffset, size)
                    .SequenceEqual(new ReadOnlySpan<byte>((byte*)b + UserDataHeader.ValueOffset, size));
        }
        lua_pushboolean(L, same ? 1 : 0);
        return 1;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int ObjectToString(nint L)
    {
        try
        {
            LuaInterop.PushString(L, TextOf(L, 1));
            return 1;
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int ConcatAsText(nint L)
    {
        try
        {
            LuaInterop.PushString(L, TextOf(L, 1) + TextOf(L, 2));
            return 1;
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    private static string TextOf(nint L, int i)
    {
        if (LuaInterop.ReadString(L, i) is { } s)
            return s;
        if (LuaInterop.TryGetObject(L, i, out var obj))
        {
            return obj switch
            {
                null => "nil",
                LuaException le => le.Message,
                Exception e => $"{e.GetType().Name}: {e.Message}",
                _ => obj.ToString() ?? obj.GetType().Name,
            };
        }
        if (lua_type(L, i) == LUA_TUSERDATA && LuaInterop.TryBoxStruct(L, i) is { } boxed)
            return boxed.ToString() ?? boxed.GetType().Name;
        return LuaInterop.DescribeValue(L, i);
    }

    /// <summary>__index/__newindex of objects whose type is not on the export list.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int NotExportedIndex(nint L)
    {
        string type = LuaInterop.TryGetObject(L, 1, out var o) && o is not null ? o.GetType().FullName ?? "object" : "object";
        string key = LuaInterop.ReadString(L, 2) ?? LuaInterop.DescribeValue(L, 2);
        return LuaInterop.RaiseError(L, new LuaBindingException($"the type {type} is not exported to Lua (member '{key}')"));
    }

    /// <summary>
    /// __index of exported instances. Upvalues: members (name -> method function, or light userdata
    /// of a getter), display name, indexer getter (light userdata or nil), whether the indexer takes strings.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int InstanceIndex(nint L)
    {
        try
        {
            return FindInstanceMember(L);
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    /// <summary>__newindex of exported instances. Upvalues: setters, display name, indexer setter, string keys flag.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int InstanceNewIndex(nint L)
    {
        try
        {
            return SetInstanceMember(L);
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    /// <summary>__index of a type's static table (methods are plain fields). Upvalues: static getters, display name.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int StaticIndex(nint L)
    {
        try
        {
            return CallStaticAccessor(L, "static member or nested type");
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int StaticNewIndex(nint L)
    {
        try
        {
            return CallStaticAccessor(L, "settable static member");
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    // The bodies of the member lookups run outside the entries' try blocks: the JIT does not inline a
    // native call made inside one, and these make several on every member access.

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static int FindInstanceMember(nint L)
    {
        lua_pushvalue(L, 2);
        int t = lua_rawget(L, lua_upvalueindex(1));
        if (t == LUA_TFUNCTION)
            return 1;
        if (t == LUA_TLIGHTUSERDATA)
            return CallAccessorOnTop(L);
        lua_pop(L, 1);
        if (TryIndexer(L, out int results))
            return results;
        throw UnknownMember(L, "member");
    }

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static int SetInstanceMember(nint L)
    {
        lua_pushvalue(L, 2);
        if (lua_rawget(L, lua_upvalueindex(1)) == LUA_TLIGHTUSERDATA)
            return CallAccessorOnTop(L);
        lua_pop(L, 1);
        if (TryIndexer(L, out int results))
            return results;
        throw UnknownMember(L, "settable member");
    }

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static int CallStaticAccessor(nint L, string what)
    {
        lua_pushvalue(L, 2);
        if (lua_rawget(L, lua_upvalueindex(1)) == LUA_TLIGHTUSERDATA)
            return CallAccessorOnTop(L);
        lua_pop(L, 1);
        throw UnknownMember(L, what);
    }

    /// <summary>__index of namespace tables: an unknown name is an error, not a silent nil.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int NamespaceIndex(nint L)
    {
        string path = LuaInterop.ReadString(L, lua_upvalueindex(1)) ?? "CS";
        string key = LuaInterop.ReadString(L, 2) ?? LuaInterop.DescribeValue(L, 2);
        return LuaInterop.RaiseError(L, new LuaBindingException($"{path} has no exported type or namespace '{key}'"));
    }

    /// <summary>__newindex of namespace tables: scripts cannot add types or replace them.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int NamespaceNewIndex(nint L)
    {
        string path = LuaInterop.ReadString(L, lua_upvalueindex(1)) ?? "CS";
        string key = LuaInterop.ReadString(L, 2) ?? LuaInterop.DescribeValue(L, 2);
        return LuaInterop.RaiseError(L, new LuaBindingException($"{path} takes no new keys (setting '{key}')"));
    }

    /// <summary>The sandbox's rawset asks: the name of a bound class or namespace table, or nil for any other value.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int BoundTableName(nint L)
    {
        try
        {
            if (lua_type(L, 1) == LUA_TTABLE && LuaEnvironment.FromState(L).BoundTableName(lua_topointer(L, 1)) is { } name)
            {
                LuaInterop.PushString(L, name);
                return 1;
            }
        }
        catch (Exception)
        {
            // An unreadable name: treat the table as an ordinary one.
        }
        lua_pushnil(L);
        return 1;
    }

    /// <summary>The sandbox's pcall asks: true once the running call has spent its time budget.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int OverBudget(nint L)
    {
        bool over;
        try
        {
            over = LuaEnvironment.FromState(L).IsOverBudget;
        }
        catch (Exception)
        {
            over = false;
        }
        lua_pushboolean(L, over ? 1 : 0);
        return 1;
    }

    /// <summary>The sandbox's resume tells which coroutine runs now (nil: the main thread), for the budget's watchdog.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int RunningThread(nint L)
    {
        try
        {
            LuaEnvironment.FromState(L).SetRunningThread(lua_tothread(L, 1));
        }
        catch (Exception)
        {
            // Without its environment nothing watches the budget.
        }
        return 0;
    }

    /// <summary>CS.IsNull(x): true for nil, for objects that are gone and for destroyed engine objects.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int IsNull(nint L)
    {
        bool isNull = lua_type(L, 1) <= LUA_TNIL
            || LuaInterop.TryGetObject(L, 1, out var obj) && (obj is null || obj is EngineObject e && !EngineObject.IsAlive(e));
        lua_pushboolean(L, isNull ? 1 : 0);
        return 1;
    }

    /// <summary>typeof(CS.Ns.Type): the native type object of an exported type, for members that take a type.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int TypeOf(nint L)
    {
        try
        {
            var env = LuaEnvironment.FromState(L);
            var type = lua_type(L, 1) == LUA_TTABLE ? env.TypeOfStaticTable(lua_topointer(L, 1)) : null;
            if (type is null)
                throw new LuaBindingException($"typeof: expected an exported type such as CS.Ns.Type, got {LuaInterop.DescribeValue(L, 1)}");
            env.PushObject(L, type);
            return 1;
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    /// <summary>The require searcher: built-in modules, then the host's script loader.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int Searcher(nint L)
    {
        try
        {
            var env = LuaEnvironment.FromState(L);
            string name = LuaInterop.ToText(L, 1, "require", 1) ?? "";
            if (env.FindBuiltInModule(name) is not null)
            {
                lua_pushvalue(L, 1);
                lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&OpenBuiltIn, 1);
                lua_pushvalue(L, 1);
                return 2;
            }
            if (env.ScriptLoader is not { } loader)
            {
                LuaInterop.PushString(L, $"\n\tno script loader for '{name}'");
                return 1;
            }
            var script = loader(name);
            if (script is null)
            {
                LuaInterop.PushString(L, $"\n\tno script '{name}'");
                return 1;
            }
            int status;
            var chunkName = Encoding.UTF8.GetBytes(script.ChunkName + "\0");
            fixed (byte* code = script.Code)
            fixed (byte* n = chunkName)
            {
                byte* mode = stackalloc byte[] { (byte)'t', 0 };
                status = luaL_loadbufferx(L, code, (nuint)script.Code.Length, n, mode);
            }
            if (status != LUA_OK)
            {
                var message = LuaInterop.ReadString(L, -1) ?? "syntax error";
                lua_pop(L, 1);
                throw new LuaBindingException($"error loading module '{name}': {message}");
            }
            LuaInterop.PushString(L, script.ChunkName);
            return 2;
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OpenBuiltIn(nint L)
    {
        try
        {
            var env = LuaEnvironment.FromState(L);
            string name = LuaInterop.ReadString(L, lua_upvalueindex(1)) ?? "";
            var open = env.FindBuiltInModule(name) ?? throw new LuaBindingException($"module '{name}' is gone");
            var module = open(env);
            env.PushValue(L, module);
            if (module is LuaHandle handle)
                handle.Dispose();
            return 1;
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    /// <summary>Pops the accessor on top of the stack (a light userdata function pointer) and calls it.</summary>
    private static int CallAccessorOnTop(nint L)
    {
        var accessor = (delegate*<nint, int>)lua_touserdata(L, -1);
        lua_pop(L, 1);
        return accessor(L);
    }

    /// <summary>Upvalues 3 and 4: the indexer's accessor (or nil) and whether it takes string keys as well.</summary>
    private static bool TryIndexer(nint L, out int results)
    {
        if (lua_type(L, lua_upvalueindex(3)) == LUA_TLIGHTUSERDATA
            && (lua_type(L, 2) != LUA_TSTRING || lua_toboolean(L, lua_upvalueindex(4)) != 0))
        {
            var indexer = (delegate*<nint, int>)lua_touserdata(L, lua_upvalueindex(3));
            results = indexer(L);
            return true;
        }
        results = 0;
        return false;
    }

    private static LuaBindingException UnknownMember(nint L, string what)
    {
        string type = LuaInterop.ReadString(L, lua_upvalueindex(2)) ?? "object";
        string key = LuaInterop.ReadString(L, 2) ?? LuaInterop.DescribeValue(L, 2);
        return new LuaBindingException($"{type} has no exported {what} '{key}'");
    }
}
