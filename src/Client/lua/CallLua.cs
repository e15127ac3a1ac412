using Platform.Lua;
using Platform.Scene;

namespace Verso;

/// <summary>Calls named functions of a Lua table given by Lua, as table:name(). Main thread only.</summary>
[LuaExport]
public sealed class CallLua : Behaviour
{
    /// <summary>The table whose functions <see cref="CallLuaFunc"/> calls; set by Lua.</summary>
    [NonSerialized]
    public LuaTable? luaTable;

    /// <summary>Calls table:<paramref name="funcName"/>() when a table is set and has that function.</summary>
    public void CallLuaFunc(string funcName) => luaTable?.CallFunc(funcName, luaTable);
}
