/*
 * Carries the encoder's settings, read from an optional Lua table with raw lookups. Anything but a
 * table gives the defaults.
 */
using Platform.Lua.Binding;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua.Json;

/// <summary>The option table of encode and dump: pretty, sort_keys, empty_table_as_array, max_depth.</summary>
internal readonly unsafe record struct JsonOptions(bool Pretty, bool SortKeys, bool EmptyTableAsArray, int MaxDepth)
{
    public static readonly JsonOptions Default = new(false, false, false, 128);

    public static JsonOptions Read(nint L, int index)
    {
        if (lua_type(L, index) != LUA_TTABLE)
            return Default;
        index = lua_absindex(L, index);
        int depth = Default.MaxDepth;
        LuaInterop.PushString(L, "max_depth");
        // A number is clamped, so 0 becomes 1, and so does 2.5, which has no integer form and
        // reads as 0. Other types, even "5", keep the default.
        if (lua_rawget(L, index) == LUA_TNUMBER)
            depth = (int)Math.Clamp(lua_tointegerx(L, -1, null), 1, 10_000);
        lua_pop(L, 1);
        return new JsonOptions(Flag(L, index, "pretty"), Flag(L, index, "sort_keys"), Flag(L, index, "empty_table_as_array"), depth);
    }

    private static bool Flag(nint L, int index, string name)
    {
        LuaInterop.PushString(L, name);
        lua_rawget(L, index);
        // Follows Lua truth: a missing field is off, but 0 and "" are on.
        bool on = lua_toboolean(L, -1) != 0;
        lua_pop(L, 1);
        return on;
    }
}
