using Platform.Lua;
using Platform.Lua.Binding;

namespace Vireo;

/// <summary>Calls of Lua functions that hold no results, without the argument and result arrays of a params call.</summary>
internal static class LuaCallbacks
{
    /// <summary>Calls <paramref name="function"/> with no arguments; a Lua error is reported by the bridge and thrown.</summary>
    public static void CallNoArgs(LuaFunction function)
    {
        var top = function.BeginCall(out var L);
        try
        {
            function.EndCall(0, 0);
        }
        finally
        {
            LuaNative.lua_settop(L, top);
        }
    }
}
