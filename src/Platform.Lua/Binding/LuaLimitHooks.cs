using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua.Binding;

/// <summary>
/// The native callbacks behind the environment's limits: the heap allocator with a ceiling, the hook that ends a
/// call over its time budget, and the warning function that catches errors in metamethods the
/// collector runs. None of them may throw or raise a Lua error from managed code.
/// </summary>
internal static unsafe class LuaLimitHooks
{
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static void* Allocate(void* ud, void* ptr, nuint osize, nuint nsize)
    {
        var ceiling = (LuaEnvironment.MemoryCeiling*)ud;
        // Without a block, osize is the kind of object being made, not a size.
        long old = ptr == null ? 0 : (long)osize;
        if (nsize == 0)
        {
            NativeMemory.Free(ptr);
            ceiling->Used -= old;
            return null;
        }
        long growth = (long)nsize - old;
        if (growth > 0 && ceiling->Limit > 0 && ceiling->Used + growth > ceiling->Limit && t_unprotectedAllocations == 0)
            return null;
        void* block = NativeMemory.Realloc(ptr, nsize);
        if (block != null)
            ceiling->Used += growth;
        return block;
    }

    /// <summary>
    /// The hook the budget's watchdog sets: over budget, it re-arms itself as a one-instruction hook that is the
    /// native <c>lua_error</c>, so the raise happens outside managed frames (the message handler names the error);
    /// set late, after the call it was meant for, it takes itself away.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static void CheckBudget(nint L, nint ar)
    {
        try
        {
            if (LuaEnvironment.FromState(L).BudgetExpired())
                lua_sethook(L, LuaInterop.LuaErrorFunction, LUA_MASKCOUNT, 1);
            else
                lua_sethook(L, 0, 0, 0);
        }
        catch (Exception)
        {
            // A state without its environment is being closed; nothing runs long there.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static void Warn(void* ud, byte* message, int continued)
    {
        try
        {
            if (LuaEnvironment.FromKey((nint)ud) is { } env)
                env.Warn(Marshal.PtrToStringUTF8((nint)message) ?? "", continued != 0);
        }
        catch (Exception)
        {
            // A warning that cannot be read is dropped rather than taking the collector down.
        }
    }
}
