using Platform.Lua;

namespace Verso;

/// <summary>Calls on Lua tables held by native code. Main thread only.</summary>
[LuaExport]
public static class LuaTableExtensions
{
    /// <summary>Calls the table's function <paramref name="funcName"/> with <paramref name="args"/>; its results, or absent when there is none.</summary>
    public static object?[]? CallFunc(this LuaTable table, string funcName, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(funcName);
        if (table[funcName] is not LuaFunction function)
            return null;
        using (function)
            return function.Call(args ?? []);
    }
}
