/*
 * Exposes the JSON encoder and decoder to Lua scripts as a module table of native functions.
 * Register adds the module's opener to an environment, and luaopen_rapidjson creates that
 * environment's State and the function table. The functions that need the marks or the resolver
 * find the State again through the Lua state they are called with, so the module must have been
 * opened in that environment first. Marks are metatables with a __jsontype field: decode, object
 * and array attach them, and MarkOf reads them for the encoder and for isobject and isarray.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;
using Platform.Lua.Binding;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua.Json;

/// <summary>
/// The "rapidjson" Lua module on System.Text.Json: encode (options pretty, sort_keys,
/// empty_table_as_array, max_depth), decode, load and dump of files in the data folder, null,
/// object, array, isobject, isarray.
/// <para>
/// Files: <c>load</c>/<c>dump</c> names are resolved by the host's resolver; a name the resolver refuses
/// (null) fails with a message and touches nothing. Failures of decode/load/dump return nil and a message;
/// encode raises, as the original module does.
/// </para>
/// </summary>
public static unsafe class RapidJsonModule
{
    /// <summary>
    /// What one environment needs between calls: the path resolver and the registry references of
    /// the two mark metatables, which are valid only in that environment.
    /// </summary>
    private sealed class State(Func<string, string?> resolve, int objectMark, int arrayMark)
    {
        public readonly Func<string, string?> Resolve = resolve;
        public readonly int ObjectMark = objectMark;
        public readonly int ArrayMark = arrayMark;
    }

    /// <summary>
    /// Holds its keys weakly, so an entry does not keep an environment alive.
    /// </summary>
    private static readonly ConditionalWeakTable<LuaEnvironment, State> s_states = new();

    /// <summary>
    /// Makes <c>require("rapidjson")</c> open the module. <paramref name="resolveDataPath"/> turns a script's
    /// file name into a full path inside the data folder, or null to refuse it (see <see cref="DataFolderResolver"/>);
    /// without it, load and dump refuse every name.
    /// </summary>
    public static void Register(LuaEnvironment env, Func<string, string?>? resolveDataPath = null)
    {
        ArgumentNullException.ThrowIfNull(env);
        // The fallback returns null for every name, which load and dump report as a refused name.
        var resolve = resolveDataPath ?? (static _ => null);
        env.AddBuiltInModule("rapidjson", e => luaopen_rapidjson(e, resolve));
    }

    /// <summary>Builds the module table (what <c>require("rapidjson")</c> returns).</summary>
    public static LuaTable luaopen_rapidjson(LuaEnvironment env, Func<string, string?> resolveDataPath)
    {
        ArgumentNullException.ThrowIfNull(env);
        nint L = env.L;
        int top = lua_gettop(L);
        // The State is created on the first opening only. Opening the module again in the same
        // environment keeps the first marks and the first resolver.
        var state = s_states.GetValue(env, e => new State(resolveDataPath, NewMark(e.L, "object"), NewMark(e.L, "array")));

        lua_createtable(L, 0, 12);
        SetFunction(L, "encode", &Encode);
        SetFunction(L, "decode", &Decode);
        SetFunction(L, "load", &Load);
        SetFunction(L, "dump", &Dump);
        SetFunction(L, "object", &MakeObject);
        SetFunction(L, "array", &MakeArray);
        SetFunction(L, "isobject", &IsObject);
        SetFunction(L, "isarray", &IsArray);
        LuaInterop.PushString(L, "null");
        lua_pushlightuserdata(L, null);
        lua_rawset(L, -3);
        LuaInterop.PushString(L, "_NAME");
        LuaInterop.PushString(L, "rapidjson");
        lua_rawset(L, -3);
        var module = (LuaTable)env.TakeHandleFromTop(LUA_TTABLE, "rapidjson module");
        // Restores the height from the start; the table lives on through the handle taken above.
        lua_settop(L, top);
        GC.KeepAlive(state);
        return module;
    }

    /// <summary>
    /// A resolver for names relative to <paramref name="dataFolder"/>: "/" or "\" separated, no rooted paths,
    /// nothing that leaves the folder (".." or links of the name itself are checked after normalising).
    /// </summary>
    public static Func<string, string?> DataFolderResolver(string dataFolder)
    {
        string root = Path.GetFullPath(dataFolder);
        // The separator at the end keeps sibling folders out: with the root /data, the path
        // /database/x begins with "/data" but not with "/data/".
        string rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return name =>
        {
            // Rooted names are refused before combining, because Path.Combine would drop the root
            // folder in favour of such a name.
            if (string.IsNullOrWhiteSpace(name) || name.Contains('\0', StringComparison.Ordinal) || Path.IsPathRooted(name))
                return null;
            // Backslashes are replaced first, since on Unix they are ordinary characters and
            // "..\x" would not be normalised. The prefix is tested on the normalised path, so
            // "a/../b.json" passes as b.json while "../b.json" is refused.
            string full = Path.GetFullPath(Path.Combine(root, name.Replace('\\', '/')));
            return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) && Platform.Services.LinkedPath.StaysInside(root, full) ? full : null;
        };
    }

    /// <summary>
    /// Goes by the field, not by the identity of the metatable, so a script's own metatable with
    /// __jsontype "array" counts too. The stack is left as it was.
    /// </summary>
    internal static JsonKind MarkOf(nint L, int index)
    {
        if (lua_getmetatable(L, index) == 0)
            return JsonKind.None;
        LuaInterop.PushString(L, "__jsontype");
        lua_rawget(L, -2);
        var kind = LuaInterop.ReadString(L, -1) switch
        {
            "object" => JsonKind.Object,
            "array" => JsonKind.Array,
            _ => JsonKind.None,
        };
        lua_pop(L, 2);
        return kind;
    }

    /// <summary>
    /// Builds the table { __jsontype = kind } and returns its registry reference; luaL_ref pops it
    /// from the stack.
    /// </summary>
    private static int NewMark(nint L, string kind)
    {
        lua_createtable(L, 0, 1);
        LuaInterop.PushString(L, "__jsontype");
        LuaInterop.PushString(L, kind);
        lua_rawset(L, -3);
        return luaL_ref(L, LUA_REGISTRYINDEX);
    }

    private static void SetFunction(nint L, string name, delegate* unmanaged[Cdecl]<nint, int> fn)
    {
        LuaInterop.PushString(L, name);
        lua_pushcclosure(L, (nint)fn, 0);
        lua_rawset(L, -3);
    }

    /// <summary>
    /// Throws when the module was never opened here; the calling functions turn that into a Lua
    /// error.
    /// </summary>
    private static State StateOf(nint L)
        => s_states.TryGetValue(LuaEnvironment.FromState(L), out var state)
            ? state
            : throw new LuaBindingException("rapidjson: the module is not open in this environment");

    /// <summary>
    /// Lua calls this from native code, through which a managed exception must not pass, so
    /// everything is caught and raised as a Lua error instead. The same holds for the other
    /// functions with such a catch.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Encode(nint L)
    {
        try
        {
            // A missing first argument is written as null, and a missing second one means default
            // options.
            var bytes = JsonEncoder.Encode(L, 1, JsonOptions.Read(L, 2));
            LuaInterop.PushBytes(L, bytes);
            return 1;
        }
        catch (JsonEncodeException e)
        {
            return LuaInterop.RaiseError(L, new LuaBindingException("rapidjson.encode: " + e.Message));
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Decode(nint L)
    {
        try
        {
            // The type is tested strictly, so a number is not taken as its text: decode(5) returns
            // nil and a message.
            if (lua_type(L, 1) != LUA_TSTRING)
                return Fail(L, $"rapidjson.decode: expected a string, got {LuaInterop.DescribeValue(L, 1)}");
            var state = StateOf(L);
            nuint len;
            byte* p = lua_tolstring(L, 1, &len);
            // The span reads the Lua string in place. It stays valid because the string remains at
            // index 1 throughout the decoding.
            return DecodeSpan(L, new ReadOnlySpan<byte>(p, checked((int)len)), state, "rapidjson.decode");
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Load(nint L)
    {
        try
        {
            var state = StateOf(L);
            // A name that is not a string is treated like one the resolver refuses, and no file is
            // touched.
            string? name = lua_type(L, 1) == LUA_TSTRING ? LuaInterop.ReadString(L, 1) : null;
            string? path = name is null ? null : state.Resolve(name);
            if (path is null)
                return Fail(L, $"rapidjson.load: '{name}' is not a file name inside the data folder");
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only read errors end up here as nil and a message; other exceptions reach the
                // outer catch and raise.
                return Fail(L, $"rapidjson.load: cannot read '{name}': {e.Message}");
            }
            return DecodeSpan(L, bytes, state, "rapidjson.load");
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    /// <summary>
    /// Takes the value, the file name and the options, in that order, and returns true on success.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Dump(nint L)
    {
        try
        {
            var state = StateOf(L);
            string? name = lua_type(L, 2) == LUA_TSTRING ? LuaInterop.ReadString(L, 2) : null;
            string? path = name is null ? null : state.Resolve(name);
            if (path is null)
                return Fail(L, $"rapidjson.dump: '{name}' is not a file name inside the data folder");
            byte[] bytes;
            try
            {
                // Encoding is complete before the disk is touched, so a value that cannot be
                // encoded leaves an existing file unchanged.
                bytes = JsonEncoder.Encode(L, 1, JsonOptions.Read(L, 3));
            }
            catch (JsonEncodeException e)
            {
                return Fail(L, "rapidjson.dump: " + e.Message);
            }
            try
            {
                // Creates missing subfolders, so a script can dump to "a/b.json" before the folder
                // a exists.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // Written beside and moved over, so a failed write never leaves half a file.
                string temporary = path + ".tmp";
                File.WriteAllBytes(temporary, bytes);
                File.Move(temporary, path, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Fail(L, $"rapidjson.dump: cannot write '{name}': {e.Message}");
            }
            lua_pushboolean(L, 1);
            return 1;
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    /// <summary>
    /// Pushes the decoded value and returns 1, or returns nil and a message for malformed JSON.
    /// Other exceptions pass on to the caller's catch.
    /// </summary>
    private static int DecodeSpan(nint L, ReadOnlySpan<byte> json, State state, string function)
    {
        int top = lua_gettop(L);
        try
        {
            JsonDecoder.Decode(L, json, state.ObjectMark, state.ArrayMark);
            return 1;
        }
        catch (JsonException e)
        {
            // Drops the tables that were half built when the decoder threw.
            lua_settop(L, top);
            return Fail(L, $"{function}: {e.Message}");
        }
    }

    /// <summary>
    /// Lua takes the top two values as results, so whatever lies below them does not matter.
    /// </summary>
    private static int Fail(nint L, string message)
    {
        lua_pushnil(L);
        LuaInterop.PushString(L, message);
        return 2;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int MakeObject(nint L) => Mark(L, isObject: true);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int MakeArray(nint L) => Mark(L, isObject: false);

    /// <summary>
    /// Marks the given table in place and returns that same table; a metatable it already had is
    /// replaced. Without an argument, or with nil, a new empty table is marked.
    /// </summary>
    private static int Mark(nint L, bool isObject)
    {
        try
        {
            var state = StateOf(L);
            int t = lua_type(L, 1);
            // Covers both a missing argument (LUA_TNONE, -1) and nil (0). Clearing the stack first
            // makes the new table land at index 1, where the lines below expect it.
            if (t <= LUA_TNIL)
            {
                lua_settop(L, 0);
                lua_createtable(L, 0, 0);
            }
            else if (t != LUA_TTABLE)
            {
                throw new LuaBindingException($"rapidjson.{(isObject ? "object" : "array")}: expected a table or nothing, got {LuaInterop.DescribeValue(L, 1)}");
            }
            // Drops extra arguments, so that the table is on top again once the mark is set and is
            // the value returned.
            lua_settop(L, 1);
            lua_rawgeti(L, LUA_REGISTRYINDEX, isObject ? state.ObjectMark : state.ArrayMark);
            lua_setmetatable(L, 1);
            return 1;
        }
        catch (Exception e)
        {
            return LuaInterop.RaiseError(L, e);
        }
    }

    /// <summary>
    /// The type is checked first because other values can have metatables as well, strings for
    /// example. An unmarked table gives false here and in isarray, whatever form encode would
    /// choose for it.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IsObject(nint L)
    {
        lua_pushboolean(L, lua_type(L, 1) == LUA_TTABLE && MarkOf(L, 1) == JsonKind.Object ? 1 : 0);
        return 1;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IsArray(nint L)
    {
        lua_pushboolean(L, lua_type(L, 1) == LUA_TTABLE && MarkOf(L, 1) == JsonKind.Array ? 1 : 0);
        return 1;
    }
}
