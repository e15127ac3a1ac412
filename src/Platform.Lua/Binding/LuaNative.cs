using System.ComponentModel;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

#pragma warning disable CA1401 // the raw API is public on purpose: generated bindings in other assemblies call it
#pragma warning disable SYSLIB1054 // blittable signatures, no marshalling stubs needed

namespace Platform.Lua.Binding;

/// <summary>
/// The raw Lua C API of the native library KeraLua ships, for the generated bindings.
/// Functions marked with <see cref="SuppressGCTransitionAttribute"/> are short, never call back
/// into managed code and never raise a Lua error, so they skip the GC mode switch.
/// Functions that can raise (metamethods, errors) are not declared here on purpose: a Lua error
/// must never unwind through managed frames.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public static unsafe class LuaNative
{
    private const string Lib = "lua54";

    public const int LUA_REGISTRYINDEX = -1001000;
    public const int LUA_RIDX_GLOBALS = 2;
    public const int LUA_MULTRET = -1;

    public const int LUA_TNONE = -1;
    public const int LUA_TNIL = 0;
    public const int LUA_TBOOLEAN = 1;
    public const int LUA_TLIGHTUSERDATA = 2;
    public const int LUA_TNUMBER = 3;
    public const int LUA_TSTRING = 4;
    public const int LUA_TTABLE = 5;
    public const int LUA_TFUNCTION = 6;
    public const int LUA_TUSERDATA = 7;
    public const int LUA_TTHREAD = 8;

    public const int LUA_OK = 0;
    internal const int LUA_ERRMEM = 4;
    public const int LUA_MASKRET = 1 << 1;
    internal const int LUA_MASKCOUNT = 1 << 3;
    internal const int LUA_GCCOUNT = 3;
    internal const int LUA_GCCOUNTB = 4;

    /// <summary>
    /// Above zero while native code calls an allocating function outside a protected call: the VM's allocator
    /// then lets the allocation through even over its ceiling, since a memory error raised there would unwind
    /// through managed frames. Lua code running inside a protected call still meets the ceiling.
    /// </summary>
    [ThreadStatic] internal static int t_unprotectedAllocations;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int lua_upvalueindex(int i) => LUA_REGISTRYINDEX - i;

    [DllImport(Lib), SuppressGCTransition] public static extern int lua_gettop(nint L);
    [DllImport(Lib), SuppressGCTransition] public static extern void lua_settop(nint L, int idx);
    [DllImport(Lib), SuppressGCTransition] public static extern int lua_absindex(nint L, int idx);
    [DllImport(Lib), SuppressGCTransition] public static extern void lua_pushvalue(nint L, int idx);
    [DllImport(Lib), SuppressGCTransition] public static extern void lua_rotate(nint L, int idx, int n);
    [DllImport(Lib), SuppressGCTransition] public static extern void lua_copy(nint L, int from, int to);
    [DllImport(Lib), SuppressGCTransition] public static extern int lua_type(nint L, int idx);
    [DllImport(Lib), SuppressGCTransition] public static extern int lua_isinteger(nint L, int idx);
    [DllImport(Lib), SuppressGCTransition] public static extern double lua_tonumberx(nint L, int idx, int* isnum);
    [DllImport(Lib), SuppressGCTransition] public static extern long lua_tointegerx(nint L, int idx, int* isnum);
    [DllImport(Lib), SuppressGCTransition] public static extern int lua_toboolean(nint L, int idx);
    [DllImport(Lib), SuppressGCTransition] public static extern void* lua_touserdata(nint L, int idx);
    [DllImport(Lib), SuppressGCTransition] public static extern nint lua_tothread(nint L, int idx);
    [DllImport(Lib), SuppressGCTransition] public static extern nint lua_topointer(nint L, int idx);
    [DllImport(Lib), SuppressGCTransition] public static extern ulong lua_rawlen(nint L, int idx);
    [DllImport(Lib), SuppressGCTransition] public static extern int lua_rawequal(nint L, int a, int b);
    [DllImport(Lib), SuppressGCTransition] public static extern void lua_pushnil(nint L);
    [DllImport(Lib), SuppressGCTransition] public static extern void lua_pushnumber(nint L, double n);
    [DllImport(Lib), SuppressGCTransition] public static extern void lua_pushinteger(nint L, long n);
    [DllImport(Lib), SuppressGCTransition] public static extern void lua_pushboolean(nint L, int b);
    [DllImport(Lib), SuppressGCTransition] public static extern void lua_pushlightuserdata(nint L, void* p);
    [DllImport(Lib), SuppressGCTransition] public static extern int lua_rawget(nint L, int idx);
    [DllImport(Lib), SuppressGCTransition] public static extern int lua_rawgeti(nint L, int idx, long n);
    [DllImport(Lib), SuppressGCTransition] public static extern int lua_getmetatable(nint L, int idx);
    [DllImport(Lib), SuppressGCTransition] public static extern int lua_getiuservalue(nint L, int idx, int n);
    [DllImport(Lib), SuppressGCTransition] public static extern void lua_sethook(nint L, nint f, int mask, int count);

    /// <summary>
    /// lua_pushcclosure without upvalues: a plain C function is a value on the stack, so nothing is allocated and
    /// nothing calls back, and it can skip the GC mode switch.
    /// </summary>
    [DllImport(Lib, EntryPoint = "lua_pushcclosure"), SuppressGCTransition] private static extern void native_pushcfunction(nint L, nint fn, int n);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void lua_pushcfunction(nint L, nint fn) => native_pushcfunction(L, fn, 0);

    // These allocate in the Lua heap and may run the collector (finalizers, so managed code):
    // no GC transition suppression. Those called outside protected calls are counted so the VM's
    // allocator never fails them (see t_unprotectedAllocations).
    [DllImport(Lib, EntryPoint = "lua_checkstack")] private static extern int native_checkstack(nint L, int n);
    [DllImport(Lib, EntryPoint = "lua_tolstring")] private static extern byte* native_tolstring(nint L, int idx, nuint* len);
    [DllImport(Lib, EntryPoint = "lua_pushlstring")] private static extern byte* native_pushlstring(nint L, byte* s, nuint len);
    [DllImport(Lib, EntryPoint = "lua_pushcclosure")] private static extern void native_pushcclosure(nint L, nint fn, int n);
    [DllImport(Lib, EntryPoint = "lua_createtable")] private static extern void native_createtable(nint L, int narr, int nrec);
    [DllImport(Lib, EntryPoint = "lua_newuserdatauv")] private static extern void* native_newuserdatauv(nint L, nuint size, int nuvalue);
    [DllImport(Lib, EntryPoint = "lua_rawset")] private static extern void native_rawset(nint L, int idx);
    [DllImport(Lib, EntryPoint = "lua_rawseti")] private static extern void native_rawseti(nint L, int idx, long n);
    [DllImport(Lib, EntryPoint = "luaL_ref")] private static extern int native_ref(nint L, int t);
    [DllImport(Lib, EntryPoint = "luaL_where")] private static extern void native_where(nint L, int lvl);
    [DllImport(Lib, EntryPoint = "luaL_traceback")] private static extern void native_traceback(nint L, nint L1, byte* msg, int level);
    [DllImport(Lib, EntryPoint = "lua_newthread")] private static extern nint native_newthread(nint L);

    public static int lua_checkstack(nint L, int n) { t_unprotectedAllocations++; int r = native_checkstack(L, n); t_unprotectedAllocations--; return r; }
    public static byte* lua_tolstring(nint L, int idx, nuint* len) { t_unprotectedAllocations++; var r = native_tolstring(L, idx, len); t_unprotectedAllocations--; return r; }
    public static byte* lua_pushlstring(nint L, byte* s, nuint len) { t_unprotectedAllocations++; var r = native_pushlstring(L, s, len); t_unprotectedAllocations--; return r; }
    public static void lua_pushcclosure(nint L, nint fn, int n) { t_unprotectedAllocations++; native_pushcclosure(L, fn, n); t_unprotectedAllocations--; }
    public static void lua_createtable(nint L, int narr, int nrec) { t_unprotectedAllocations++; native_createtable(L, narr, nrec); t_unprotectedAllocations--; }
    public static void* lua_newuserdatauv(nint L, nuint size, int nuvalue) { t_unprotectedAllocations++; var r = native_newuserdatauv(L, size, nuvalue); t_unprotectedAllocations--; return r; }
    public static void lua_rawset(nint L, int idx) { t_unprotectedAllocations++; native_rawset(L, idx); t_unprotectedAllocations--; }
    public static void lua_rawseti(nint L, int idx, long n) { t_unprotectedAllocations++; native_rawseti(L, idx, n); t_unprotectedAllocations--; }
    public static int luaL_ref(nint L, int t) { t_unprotectedAllocations++; int r = native_ref(L, t); t_unprotectedAllocations--; return r; }
    public static void luaL_where(nint L, int lvl) { t_unprotectedAllocations++; native_where(L, lvl); t_unprotectedAllocations--; }
    public static void luaL_traceback(nint L, nint L1, byte* msg, int level) { t_unprotectedAllocations++; native_traceback(L, L1, msg, level); t_unprotectedAllocations--; }
    public static nint lua_newthread(nint L) { t_unprotectedAllocations++; var r = native_newthread(L); t_unprotectedAllocations--; return r; }

    [DllImport(Lib)] public static extern int lua_setmetatable(nint L, int idx);

    /// <summary>
    /// lua_setmetatable for a metatable without __gc: with no finalizer to register it allocates nothing and calls
    /// nothing back, so it can skip the GC mode switch.
    /// </summary>
    [DllImport(Lib, EntryPoint = "lua_setmetatable"), SuppressGCTransition] internal static extern int lua_setmetatable_nogc(nint L, int idx);
    [DllImport(Lib)] public static extern int lua_setiuservalue(nint L, int idx, int n);
    [DllImport(Lib)] public static extern int lua_next(nint L, int idx);
    [DllImport(Lib)] public static extern void luaL_unref(nint L, int t, int r);
    [DllImport(Lib)] public static extern int lua_pcallk(nint L, int nargs, int nresults, int errfunc, nint ctx, nint k);
    [DllImport(Lib)] public static extern int luaL_loadbufferx(nint L, byte* buff, nuint sz, byte* name, byte* mode);
    [DllImport(Lib)] public static extern byte* lua_setupvalue(nint L, int funcindex, int n);
    [DllImport(Lib)] public static extern byte* lua_getupvalue(nint L, int funcindex, int n);
    [DllImport(Lib)] public static extern int lua_gc(nint L, int what, int arg);
    [DllImport(Lib)] public static extern int lua_getstack(nint L, int level, void* ar);
    [DllImport(Lib)] public static extern int lua_getinfo(nint L, byte* what, void* ar);
    [DllImport(Lib)] internal static extern void lua_setallocf(nint L, nint f, void* ud);
    [DllImport(Lib)] internal static extern void lua_setwarnf(nint L, nint f, void* ud);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void lua_pop(nint L, int n) => lua_settop(L, -n - 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void lua_insert(nint L, int idx) => lua_rotate(L, idx, 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void lua_remove(nint L, int idx)
    {
        lua_rotate(L, idx, -1);
        lua_pop(L, 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void lua_replace(nint L, int idx)
    {
        lua_copy(L, -1, idx);
        lua_pop(L, 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool lua_isnoneornil(nint L, int idx) => lua_type(L, idx) <= LUA_TNIL;
}
