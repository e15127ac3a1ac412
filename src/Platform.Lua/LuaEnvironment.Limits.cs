using System.Globalization;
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

    // The clock is read once per this many VM instructions, which keeps the hook's cost far below the loop's.
    internal const int BudgetCheckInterval = 10_000;

    private MemoryCeiling* _memory;
    private TimeSpan _scriptTimeLimit;
    private string _budgetMessage = "";
    private double _deadline = double.PositiveInfinity;
    private int _callDepth;
    private bool _budgetSpent;
    private readonly StringBuilder _warning = new();
    private readonly Queue<string> _pendingWarnings = new();

    /// <summary>
    /// Real time one call from native code into Lua may run (the entry script, a per-frame call, a callback, a
    /// window handler), counted from the outermost call; a call over it ends with the Lua error
    /// "script ran longer than N s". Zero or less turns the budget off. Defaults to
    /// <see cref="DefaultScriptTimeLimit"/>, and to off while a debugger is attached (a breakpoint stops the clock
    /// for nobody).
    /// </summary>
    public TimeSpan ScriptTimeLimit
    {
        get => _scriptTimeLimit;
        set
        {
            ThrowIfDisposed();
            _scriptTimeLimit = value > TimeSpan.Zero ? value : TimeSpan.Zero;
            _budgetMessage = "script ran longer than " + _scriptTimeLimit.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s";
            ArmBudgetHook(_L);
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

    private void DisposeLimits()
    {
        NativeMemory.Free(_memory);
        _memory = null;
    }

    /// <summary>Sets the thread's hook to the budget check (or none when the budget is off).</summary>
    internal void ArmBudgetHook(nint L)
    {
        if (_scriptTimeLimit > TimeSpan.Zero)
            lua_sethook(L, (nint)(delegate* unmanaged[Cdecl]<nint, nint, void>)&LuaLimitHooks.CheckBudget, LUA_MASKCOUNT, BudgetCheckInterval);
        else
            lua_sethook(L, 0, 0, 0);
    }

    /// <summary>Opens a call from native code; the outermost one starts the budget's clock.</summary>
    private void EnterCall()
    {
        if (_callDepth++ == 0 && _scriptTimeLimit > TimeSpan.Zero)
            _deadline = RealTimeClock.SecondsSinceStartup + _scriptTimeLimit.TotalSeconds;
    }

    private void LeaveCall()
    {
        if (--_callDepth > 0)
            return;
        _deadline = double.PositiveInfinity;
        _budgetSpent = false;
        ReportPendingWarnings();
    }

    internal bool IsOverBudget => RealTimeClock.SecondsSinceStartup >= _deadline;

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
