using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using System.Text;
using Platform.Lua.Binding;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua;

/// <summary>
/// The one Lua virtual machine of the program (native Lua from KeraLua) with the bridge around it:
/// chunks, globals, handles to Lua tables and functions, the generated bindings under <c>CS</c>,
/// a sandboxed standard library and one error hook.
/// <para>
/// Thread: everything runs on the thread that created the environment (the main thread), except
/// <see cref="LuaHandle"/> finalizers, which only queue their release; <see cref="Tick"/> performs it.
/// Call order: construct, register bindings (<c>LuaExports.Register(env)</c>) and modules, run chunks;
/// call <see cref="Tick"/> once per frame; <see cref="Dispose"/> at shutdown lists leaked handles.
/// </para>
/// </summary>
public sealed unsafe partial class LuaEnvironment : IDisposable
{
    private static readonly ConcurrentDictionary<nint, LuaEnvironment> s_byKey = new();
    // The environment found last on this thread; one thread-static read, its key checked against the state's.
    [ThreadStatic] private static LuaEnvironment? t_lastEnv;

    private readonly KeraLua.Lua _lua;
    private readonly nint _L;
    private readonly nint _key;
    private readonly int _mainThreadId;
    private readonly ConcurrentQueue<int> _releaseQueue = new();
    private readonly Dictionary<int, HandleOrigin> _liveHandles = new();
    private readonly Dictionary<string, Func<LuaEnvironment, object?>> _builtInModules = new(StringComparer.Ordinal);
    private readonly ConditionalWeakTable<Exception, object> _reported = new();
    private readonly int _protectedGetRef;
    private readonly int _protectedSetRef;
    private readonly int _tableStepRef;
    private int _errorHookDepth;
    private bool _disposed;

    public LuaEnvironment()
    {
        _lua = new KeraLua.Lua(openLibs: true);
        _L = _lua.Handle;
        _mainThreadId = System.Environment.CurrentManagedThreadId;
        _key = *(nint*)(_L - sizeof(nint));
        if (_key == 0)
        {
            // No owner token in the state's extra space yet: put our own there.
            _key = GCHandle.ToIntPtr(GCHandle.Alloc(this, GCHandleType.Weak));
            *(nint*)(_L - sizeof(nint)) = _key;
        }
        s_byKey[_key] = this;

        InitLimits();
        InitObjects();
        LuaSandbox.Apply(this);
        Patterns.LuaPatternFunctions.Apply(this);
        _protectedGetRef = CompileHelper("local t, k = ... return t[k]", "=get");
        _protectedSetRef = CompileHelper("local t, k, v = ... t[k] = v", "=set");
        _tableStepRef = CompileHelper("""
            local t = ...
            local f = t.MoveNext
            if type(f) ~= "function" then error("The table has no function 'MoveNext' (found " .. type(f) .. ").", 0) end
            if f(t) ~= true then return false end
            return true, t.Current
            """, "=step");
        Globals = TableFromRegistryIndex(LUA_RIDX_GLOBALS, "LuaEnvironment.Globals");
        CS = (LuaTable)Globals.RawGet("CS", "LuaEnvironment.CS")!;
    }

    /// <summary>
    /// Finds the script for <c>require(name)</c>: the chunk bytes and chunk name, or null when there is none.
    /// Built-in modules (<see cref="AddBuiltInModule"/>) are found first.
    /// </summary>
    public Func<string, LuaScript?>? ScriptLoader { get; set; }

    /// <summary>
    /// Every Lua error on its way to native code passes here exactly once: failed chunks, failed calls
    /// of Lua functions, calls of released functions. An error raised while a handler runs is not fed
    /// back into the hook; it goes to the caller only.
    /// </summary>
    public event EventHandler<LuaErrorEventArgs>? ErrorRaised;

    /// <summary>When on, each new handle records the full native stack that took it (costly; for leak hunts).</summary>
    public bool TrackHandleOrigins { get; set; }

    /// <summary>Receives the handles native code still held when the environment was disposed.</summary>
    public Action<IReadOnlyList<LuaHandleInfo>>? ShutdownLeakReport { get; set; }

    /// <summary>The standard-library functions and libraries the sandbox takes away from scripts.</summary>
    public static IReadOnlyList<string> RemovedStandardLibrary => LuaSandbox.Removed;

    /// <summary>The global table.</summary>
    public LuaTable Globals { get; }

    /// <summary>The root table of the bindings, global <c>CS</c>.</summary>
    public LuaTable CS { get; }

    /// <summary>The KeraLua state underneath, for code that needs the raw API on the main thread.</summary>
    public KeraLua.Lua State => _lua;

    internal nint L => _L;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static LuaEnvironment FromState(nint L)
    {
        var key = *(nint*)(L - sizeof(nint));
        if (t_lastEnv is { } env && env._key == key)
            return env;
        return FromKeyOnThisThread(key);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static LuaEnvironment FromKeyOnThisThread(nint key)
    {
        if (!s_byKey.TryGetValue(key, out var env))
            throw new InvalidOperationException("The Lua state has no environment (already disposed?).");
        t_lastEnv = env;
        return env;
    }

    internal static LuaEnvironment? FromKey(nint key) => s_byKey.GetValueOrDefault(key);

    // ---------------------------------------------------------------- chunks

    /// <summary>Runs one chunk under a chunk name, in the global environment or in <paramref name="environment"/>; returns all results.</summary>
    public object?[] DoChunk(ReadOnlySpan<byte> code, string chunkName, LuaTable? environment = null)
    {
        ThrowIfDisposed();
        int top = lua_gettop(_L);
        lua_checkstack(_L, 8);
        try
        {
            LoadOnStack(code, chunkName, environment);
            CallOnStack(0, LUA_MULTRET);
            return TakeResults(top);
        }
        finally
        {
            lua_settop(_L, top);
        }
    }

    /// <summary>Runs Lua source text; see <see cref="DoChunk"/>.</summary>
    public object?[] DoString(string code, string chunkName = "chunk", LuaTable? environment = null)
        => DoChunk(Encoding.UTF8.GetBytes(code), chunkName, environment);

    /// <summary>Compiles a chunk without running it.</summary>
    public LuaFunction LoadChunk(ReadOnlySpan<byte> code, string chunkName, LuaTable? environment = null,
        [CallerMemberName] string caller = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        ThrowIfDisposed();
        int top = lua_gettop(_L);
        lua_checkstack(_L, 8);
        try
        {
            LoadOnStack(code, chunkName, environment);
            return (LuaFunction)TakeHandle(-1, LUA_TFUNCTION, Origin(caller, file, line));
        }
        finally
        {
            lua_settop(_L, top);
        }
    }

    private void LoadOnStack(ReadOnlySpan<byte> code, string chunkName, LuaTable? environment)
    {
        // Text editors put a byte order mark in front; Lua would read it as a syntax error.
        if (code.Length >= 3 && code[0] == 0xEF && code[1] == 0xBB && code[2] == 0xBF)
            code = code[3..];
        int status;
        var name = Encoding.UTF8.GetBytes(chunkName + "\0");
        fixed (byte* p = code)
        fixed (byte* n = name)
        {
            byte* mode = stackalloc byte[] { (byte)'t', 0 };
            status = luaL_loadbufferx(_L, p, (nuint)code.Length, n, mode);
        }
        if (status != LUA_OK)
            throw TakeError(status);
        if (environment is not null)
        {
            environment.Push(_L);
            lua_setupvalue(_L, -2, 1);
        }
    }

    // ---------------------------------------------------------------- globals and tables

    /// <summary>Reads a global (metamethods of the global table apply).</summary>
    public object? GetGlobal(string name) => Globals[name];

    /// <summary>Sets a global (metamethods of the global table apply).</summary>
    public void SetGlobal(string name, object? value) => Globals[name] = value;

    /// <summary>Creates an empty table.</summary>
    public LuaTable NewTable([CallerMemberName] string caller = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        ThrowIfDisposed();
        lua_createtable(_L, 0, 0);
        return (LuaTable)TakeHandle(-1, LUA_TTABLE, Origin(caller, file, line), pop: true);
    }

    /// <summary>
    /// Makes <c>require(name)</c> return what <paramref name="open"/> builds (usually a <see cref="LuaTable"/>),
    /// before any script loader is asked.
    /// </summary>
    public void AddBuiltInModule(string name, Func<LuaEnvironment, object?> open)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(open);
        _builtInModules[name] = open;
    }

    internal Func<LuaEnvironment, object?>? FindBuiltInModule(string name)
        => _builtInModules.GetValueOrDefault(name);

    // ---------------------------------------------------------------- handles

    /// <summary>
    /// Periodic maintenance, once per frame: releases the handles whose holders let go (finalized handles
    /// queue here). Lua's own incremental collector paces itself by what scripts allocate; a frame that let
    /// handles go adds one step, since releasing allocates nothing and would not wake the collector.
    /// </summary>
    public void Tick()
    {
        if (_disposed)
            return;
        var released = false;
        while (_releaseQueue.TryDequeue(out int reference))
        {
            ReleaseReference(reference);
            released = true;
        }
        if (released)
            _lua.GarbageCollector(KeraLua.LuaGC.Step, 0);
        if (_callDepth == 0)
            ReportPendingWarnings();
    }

    /// <summary>The tables and functions native code holds now, each with the place that took it.</summary>
    public IReadOnlyList<LuaHandleInfo> GetLiveHandles() => _liveHandles.Values.Select(h => h.ToInfo()).ToList();

    internal void ReleaseReference(int reference)
    {
        if (_disposed || !_liveHandles.Remove(reference))
            return;
        luaL_unref(_L, LUA_REGISTRYINDEX, reference);
    }

    internal void QueueRelease(int reference) => _releaseQueue.Enqueue(reference);

    internal bool IsMainThread => System.Environment.CurrentManagedThreadId == _mainThreadId;

    internal bool IsDisposed => _disposed;

    /// <summary>Takes the value at <paramref name="index"/> as a new handle (table or function).</summary>
    internal LuaHandle TakeHandle(int index, int luaType, string origin, bool pop = false)
    {
        lua_pushvalue(_L, index);
        if (pop)
            lua_remove(_L, index < 0 ? index - 1 : index);
        return TakeHandleFromTop(luaType, origin);
    }

    /// <summary>Pops the top value into a handle.</summary>
    internal LuaHandle TakeHandleFromTop(int luaType, string origin) => TakeHandleFromTop(_L, luaType, origin);

    internal LuaHandle TakeHandleFromTop(nint L, int luaType, string origin) => TakeHandleFromTop(L, luaType, origin, null);

    /// <summary>Pops the top value into a handle taken as argument <paramref name="argument"/> of <paramref name="member"/>.</summary>
    internal LuaHandle TakeHandleFromTop(nint L, int luaType, string member, int? argument)
    {
        int reference = luaL_ref(L, LUA_REGISTRYINDEX);
        bool isFunction = luaType == LUA_TFUNCTION;
        string? stack = TrackHandleOrigins ? new StackTrace(2, true).ToString() : null;
        _liveHandles[reference] = new HandleOrigin(isFunction, member, argument, stack);
        return isFunction ? new LuaFunction(this, reference) : new LuaTable(this, reference);
    }

    // Kept unformatted: a table or function passed to native code every frame costs no text, and most
    // handles are let go without anyone asking where they came from.
    private readonly record struct HandleOrigin(bool IsFunction, string Place, int? Argument, string? StackTrace)
    {
        public LuaHandleInfo ToInfo() =>
            new(IsFunction ? "function" : "table", Argument is { } n ? $"{Place} argument {n}" : Place, StackTrace);
    }

    private LuaTable TableFromRegistryIndex(int index, string origin)
    {
        lua_rawgeti(_L, LUA_REGISTRYINDEX, index);
        return (LuaTable)TakeHandleFromTop(LUA_TTABLE, origin);
    }

    private int CompileHelper(string code, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(code);
        var n = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* p = bytes)
        fixed (byte* pn = n)
        {
            if (luaL_loadbufferx(_L, p, (nuint)bytes.Length, pn, null) != LUA_OK)
                throw new InvalidOperationException($"The bridge helper '{name}' failed to compile: {LuaInterop.ReadString(_L, -1)}");
        }
        return luaL_ref(_L, LUA_REGISTRYINDEX);
    }

    internal object? ProtectedGet(LuaHandle table, object key)
    {
        ThrowIfDisposed();
        int top = lua_gettop(_L);
        lua_checkstack(_L, 8);
        try
        {
            lua_rawgeti(_L, LUA_REGISTRYINDEX, _protectedGetRef);
            table.Push(_L);
            PushValue(_L, key);
            CallOnStack(2, 1);
            return ToValue(_L, -1, "LuaTable indexer");
        }
        finally
        {
            lua_settop(_L, top);
        }
    }

    /// <summary>
    /// One step of a table standing for a routine: <c>t:MoveNext()</c>, and when it returns true, <c>t.Current</c>.
    /// Allocates nothing when the step yields nil, a boolean or nothing.
    /// </summary>
    internal bool StepTable(LuaHandle table, out object? current)
    {
        ThrowIfDisposed();
        int top = lua_gettop(_L);
        lua_checkstack(_L, 8);
        try
        {
            lua_rawgeti(_L, LUA_REGISTRYINDEX, _tableStepRef);
            table.Push(_L);
            CallOnStack(1, 2);
            bool more = lua_toboolean(_L, -2) != 0;
            current = more ? ToValue(_L, -1, "routine table") : null;
            return more;
        }
        finally
        {
            lua_settop(_L, top);
        }
    }

    internal void ProtectedSet(LuaHandle table, object key, object? value)
    {
        ThrowIfDisposed();
        int top = lua_gettop(_L);
        lua_checkstack(_L, 8);
        try
        {
            lua_rawgeti(_L, LUA_REGISTRYINDEX, _protectedSetRef);
            table.Push(_L);
            PushValue(_L, key);
            PushValue(_L, value);
            CallOnStack(3, 0);
        }
        finally
        {
            lua_settop(_L, top);
        }
    }

    internal static string Origin(string caller, string file, int line)
        => $"{caller} ({Path.GetFileName(file)}:{line})";

    // ---------------------------------------------------------------- calls and errors

    /// <summary>
    /// Calls the function below <paramref name="nargs"/> arguments on the stack with the bridge's
    /// message handler; on error reports through the hook and throws.
    /// </summary>
    internal void CallOnStack(int nargs, int nresults)
    {
        int funcIndex = lua_gettop(_L) - nargs;
        PushMessageHandler(_L);
        lua_insert(_L, funcIndex);
        int status = ProtectedCall(nargs, nresults, funcIndex);
        lua_remove(_L, funcIndex);
        FinishCall(status);
    }

    /// <summary>
    /// Like <see cref="CallOnStack"/>, for a function pushed above the bridge's message handler
    /// (<see cref="PushMessageHandler"/>), which stays in place: callers that push both at once spare moving it in
    /// and out.
    /// </summary>
    internal void CallAboveHandler(int nargs, int nresults)
        => FinishCall(ProtectedCall(nargs, nresults, lua_gettop(_L) - nargs - 1));

    /// <summary>Pushes the message handler of the bridge's protected calls, which keeps the traceback.</summary>
    internal static void PushMessageHandler(nint L)
        => lua_pushcfunction(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.TracebackHandler);

    private int ProtectedCall(int nargs, int nresults, int handler)
    {
        // Inside the protected call a memory error is caught, so Lua meets the heap's ceiling there.
        int unprotected = t_unprotectedAllocations;
        t_unprotectedAllocations = 0;
        EnterCall();
        int status = lua_pcallk(_L, nargs, nresults, handler, 0, 0);
        t_unprotectedAllocations = unprotected;
        return status;
    }

    private void FinishCall(int status)
    {
        if (status != LUA_OK)
        {
            // The message handler restores the hook, but it cannot run when the error happened at the C-stack limit.
            RestoreHook(_L);
            var error = TakeError(status);
            LeaveCall();
            ExceptionDispatchInfo.Throw(error);
        }
        LeaveCall();
    }

    internal string? PendingTraceback { get; set; }

    /// <summary>Pops the error value, turns it into the exception to throw and reports it once.</summary>
    internal Exception TakeError(int status)
    {
        var traceback = PendingTraceback;
        PendingTraceback = null;
        Exception exception;
        string message;
        int type = lua_type(_L, -1);
        if (type == LUA_TUSERDATA && LuaInterop.TryGetObject(_L, -1, out var obj) && obj is Exception native)
        {
            exception = native;
            message = native is LuaException ? native.Message : native.ToString();
        }
        else
        {
            message = type switch
            {
                LUA_TNONE or LUA_TNIL => "Unknown Lua Error",
                LUA_TSTRING or LUA_TNUMBER => LuaInterop.ReadString(_L, -1) ?? "Unknown Lua Error",
                _ => LuaInterop.DescribeValue(_L, -1),
            };
            if (status == LUA_ERRMEM && !message.StartsWith("not enough memory", StringComparison.Ordinal))
                message = "not enough memory: " + message;
            exception = new LuaException(message, traceback);
        }
        lua_pop(_L, 1);
        Report(exception, message, traceback);
        return exception;
    }

    /// <summary>Feeds an error into the hook once (native exceptions passing several Lua levels are reported at the first).</summary>
    internal void Report(Exception exception, string message, string? traceback)
    {
        if (_reported.TryGetValue(exception, out _))
            return;
        _reported.AddOrUpdate(exception, true);
        if (_errorHookDepth > 0 || ErrorRaised is not { } hook)
            return;
        _errorHookDepth++;
        var outerDeadline = SuspendBudgetForErrorHook();
        try
        {
            hook(this, new LuaErrorEventArgs(exception, message, traceback));
        }
        finally
        {
            ResumeBudgetAfterErrorHook(outerDeadline);
            _errorHookDepth--;
        }
    }

    internal object?[] TakeResults(int baseTop)
    {
        int n = lua_gettop(_L) - baseTop;
        if (n <= 0)
            return [];
        var results = new object?[n];
        for (int i = 0; i < n; i++)
            results[i] = ToValue(_L, baseTop + 1 + i, "Lua call result");
        return results;
    }

    /// <summary>Guards entry points: the VM is single-threaded and lives on the thread that made it.</summary>
    internal void ThrowIfDisposed()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!IsMainThread)
            throw new InvalidOperationException("The Lua environment is used from another thread; Lua runs on the main thread only.");
    }

    /// <summary>Closes the VM. Handles still held are listed to <see cref="ShutdownLeakReport"/> first.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        Tick();
        if (_liveHandles.Count > 0 && ShutdownLeakReport is { } report)
        {
            // The environment's own handles are not leaks.
            var leaks = _liveHandles.Values.Where(h => !h.Place.StartsWith("LuaEnvironment.", StringComparison.Ordinal)).Select(h => h.ToInfo()).ToList();
            if (leaks.Count > 0)
                report(leaks);
        }
        _disposed = true;
        StopWatchdog();
        _lua.Dispose();
        DisposeLimits();
        DisposeObjects();
        s_byKey.TryRemove(_key, out _);
        if (t_lastEnv == this)
            t_lastEnv = null;
    }
}
