using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Platform.Lua.Binding;
using Platform.Timing;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua;

// Limits on what one script can take: real time per call from native code, and memory.
public sealed unsafe partial class LuaEnvironment
{
    /// <summary>Script time budget of a call unless set otherwise.</summary>
    public static readonly TimeSpan DefaultScriptTimeLimit = TimeSpan.FromSeconds(5);

    /// <summary>Ceiling on the VM's heap unless set otherwise.</summary>
    public const long DefaultMemoryLimit = 512L * 1024 * 1024;

    private MemoryCeiling* _memory;
    private TimeSpan _scriptTimeLimit;
    private string _budgetMessage = "";
    private double _deadline = double.PositiveInfinity;
    private int _callDepth;
    private bool _budgetSpent;
    private readonly StringBuilder _warning = new();
    private readonly Queue<string> _pendingWarnings = new();

    // The budget costs nothing while a call runs: no hook is set until a watchdog on a timer thread sees the
    // deadline pass and sets one (Lua allows that from another thread) on the main thread and on the coroutine
    // that runs. The lock keeps that coroutine alive while the watchdog reaches it, and the state open.
    private readonly Lock _watchLock = new();
    private Timer? _watchdog;
    private nint _runningThread;
    private bool _watchStopped;

    /// <summary>
    /// Real time one call from native code into Lua may run (the entry script, a per-frame call, a callback, a
    /// window handler), counted from the outermost call; a call over it ends with the Lua error
    /// "script ran longer than N s", which scripts cannot catch. Zero or less turns the budget off. Defaults to
    /// <see cref="DefaultScriptTimeLimit"/>, and to off while a debugger is attached (a breakpoint stops the clock
    /// for nobody). A call is ended within about a quarter of the limit (at most 0.25 s) after it runs out.
    /// </summary>
    public TimeSpan ScriptTimeLimit
    {
        get => _scriptTimeLimit;
        set
        {
            ThrowIfDisposed();
            _scriptTimeLimit = value > TimeSpan.Zero ? value : TimeSpan.Zero;
            _budgetMessage = "script ran longer than " + _scriptTimeLimit.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s";
            lock (_watchLock)
            {
                _watchdog?.Dispose();
                _watchdog = null;
                if (_scriptTimeLimit > TimeSpan.Zero)
                {
                    var period = TimeSpan.FromTicks(Math.Clamp(_scriptTimeLimit.Ticks / 4, TimeSpan.TicksPerMillisecond * 10, TimeSpan.TicksPerMillisecond * 250));
                    var watch = new WatchState(new WeakReference<LuaEnvironment>(this));
                    _watchdog = watch.Timer = new Timer(static state => Watch((WatchState)state!), watch, period, period);
                }
            }
        }
    }

    /// <summary>
    /// Ceiling in bytes on the VM's heap; an allocation over it fails as Lua's own "not enough memory" error.
    /// Zero or less means no ceiling. Defaults to <see cref="DefaultMemoryLimit"/>.
    /// </summary>
    public long MemoryLimit
    {
        get => _memory->Limit;
        set
        {
            ThrowIfDisposed();
            _memory->Limit = value > 0 ? value : 0;
        }
    }

    /// <summary>Bytes the VM's heap holds now.</summary>
    public long MemoryUsed => _memory->Used;

    private void InitLimits()
    {
        _memory = (MemoryCeiling*)NativeMemory.AllocZeroed((nuint)sizeof(MemoryCeiling));
        // Blocks allocated so far came from the C library's allocator, which the new one also uses.
        _memory->Used = lua_gc(_L, LUA_GCCOUNT, 0) * 1024L + lua_gc(_L, LUA_GCCOUNTB, 0);
        _memory->Limit = DefaultMemoryLimit;
        lua_setallocf(_L, (nint)(delegate* unmanaged[Cdecl]<void*, void*, nuint, nuint, void*>)&LuaLimitHooks.Allocate, _memory);
        lua_setwarnf(_L, (nint)(delegate* unmanaged[Cdecl]<void*, byte*, int, void>)&LuaLimitHooks.Warn, (void*)_key);
        ScriptTimeLimit = System.Diagnostics.Debugger.IsAttached ? TimeSpan.Zero : DefaultScriptTimeLimit;
    }

    /// <summary>Before the state closes: the watchdog stops and never reaches it again.</summary>
    private void StopWatchdog()
    {
        lock (_watchLock)
        {
            _watchStopped = true;
            _watchdog?.Dispose();
            _watchdog = null;
        }
    }

    /// <summary>After the state closed: the allocator's counters go.</summary>
    private void DisposeLimits()
    {
        NativeMemory.Free(_memory);
        _memory = null;
    }

    // The timer holds the environment weakly: one never disposed still goes, and its timer with it.
    private static void Watch(WatchState state)
    {
        if (state.Environment.TryGetTarget(out var env))
            env.Watch();
        else
            state.Timer?.Dispose();
    }

    private sealed class WatchState(WeakReference<LuaEnvironment> environment)
    {
        public WeakReference<LuaEnvironment> Environment { get; } = environment;

        public Timer? Timer { get; set; }
    }

    // Timer thread.
    private void Watch()
    {
        lock (_watchLock)
        {
            if (_watchStopped || !IsOverBudget)
                return;
            ArmStop(_L);
            if (_runningThread != 0)
                ArmStop(_runningThread);
        }
    }

    /// <summary>From the scripts' resume: the coroutine that runs from now on (0 for the main thread).</summary>
    internal void SetRunningThread(nint thread)
    {
        lock (_watchLock)
        {
            _runningThread = thread;
            if (thread != 0 && IsOverBudget)
                ArmStop(thread);
        }
    }

    private static void ArmStop(nint L) =>
        lua_sethook(L, (nint)(delegate* unmanaged[Cdecl]<nint, nint, void>)&LuaLimitHooks.CheckBudget, LUA_MASKCOUNT, 1);

    /// <summary>
    /// Puts the thread's hook back after the bridge's raise hook was used: the budget's stop while the call is
    /// over its budget (so it keeps ending), none otherwise.
    /// </summary>
    internal void RestoreHook(nint L)
    {
        if (IsOverBudget)
            ArmStop(L);
        else
            lua_sethook(L, 0, 0, 0);
    }

    /// <summary>Opens a call from native code; the outermost one starts the budget's clock.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void EnterCall()
    {
        if (_callDepth++ == 0 && _scriptTimeLimit > TimeSpan.Zero)
            StartBudget();
    }

    // Out of line: nested calls, such as callbacks from bound members, only count their depth.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void StartBudget() => Volatile.Write(ref _deadline, RealTimeClock.SecondsSinceStartup + _scriptTimeLimit.TotalSeconds);

    private void LeaveCall()
    {
        if (--_callDepth > 0)
            return;
        lock (_watchLock)
        {
            Volatile.Write(ref _deadline, double.PositiveInfinity);
            _runningThread = 0;
        }
        _budgetSpent = false;
        ReportPendingWarnings();
    }

    // The error hook (the scripts' "OnLuaException" among its listeners) runs with a budget of its own, also
    // when the error it reports is the end of a call over budget; the call it interrupted resumes its own after.
    private double SuspendBudgetForErrorHook()
    {
        var outer = Volatile.Read(ref _deadline);
        if (_scriptTimeLimit > TimeSpan.Zero && _callDepth > 0)
        {
            lock (_watchLock)
                Volatile.Write(ref _deadline, RealTimeClock.SecondsSinceStartup + _scriptTimeLimit.TotalSeconds);
            lua_sethook(_L, 0, 0, 0);
        }
        return outer;
    }

    private void ResumeBudgetAfterErrorHook(double outerDeadline)
    {
        if (_scriptTimeLimit <= TimeSpan.Zero || _callDepth == 0)
            return;
        lock (_watchLock)
            Volatile.Write(ref _deadline, outerDeadline);
        RestoreHook(_L);
    }

    internal bool IsOverBudget => RealTimeClock.SecondsSinceStartup >= Volatile.Read(ref _deadline);

    /// <summary>From the hook: true when the running call is over its budget (the hook then raises).</summary>
    internal bool BudgetExpired()
    {
        if (!IsOverBudget)
            return false;
        _budgetSpent = true;
        return true;
    }

    /// <summary>
    /// From a message handler: when the error being handled is the budget's raise, replaces the value it
    /// carries (the raise happens in a hook, which cannot push one) with the budget's message.
    /// </summary>
    internal void NameBudgetError(nint L)
    {
        if (!_budgetSpent)
            return;
        _budgetSpent = false;
        lua_pop(L, 1);
        LuaInterop.PushString(L, _budgetMessage);
    }

    /// <summary>From the warning function: collects pieces; errors in metamethods the collector ran are reported later.</summary>
    internal void Warn(string piece, bool continued)
    {
        _warning.Append(piece);
        if (continued)
            return;
        var text = _warning.ToString();
        _warning.Clear();
        // Control messages ("@on") and warnings scripts write are not errors.
        if (text.StartsWith("error in ", StringComparison.Ordinal))
            _pendingWarnings.Enqueue(text);
    }

    // Warnings come from inside the collector, where calling out (the error hook may call Lua) is not safe;
    // they are reported once the call or the collector step that raised them is over.
    private void ReportPendingWarnings()
    {
        while (_pendingWarnings.TryDequeue(out var text))
            Report(new LuaException(text), text, null);
    }

    [StructLayout(LayoutKind.Sequential)]
    internal struct MemoryCeiling
    {
        public long Used;
        public long Limit;
    }
}
