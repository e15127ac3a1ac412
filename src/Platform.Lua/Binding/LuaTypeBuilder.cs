/*
 * Collects the members of one exported type and writes them into Lua as tables, metatables and
 * closures. The generated code picks a factory, calls the adding methods in any order, then calls
 * Register; until then names and function pointers only pile up in lists and Lua is not touched.
 * Register builds the instance metatable first, unless the type is static, and hands its registry
 * reference to the environment, then fills the static table at the type's path. All building is
 * done on the Lua stack with raw access, so each helper relies on the table it fills lying at a
 * fixed depth below the top.
 */
using System.ComponentModel;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua.Binding;

/// <summary>
/// Builds the Lua side of one exported type for the generated bindings: the static table at
/// <c>CS.&lt;path&gt;</c> (static methods, static properties, constructor, constants, nested types)
/// and the metatable its instances carry (methods, properties, indexer, operators).
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public sealed unsafe class LuaTypeBuilder
{
    private readonly LuaEnvironment _env;
    private readonly Type _type;
    private readonly string _path;
    private readonly string _displayName;
    /// <summary>
    /// 0 means the type is not a struct. StructTags counts from 1, so no real tag collides with it.
    /// </summary>
    private readonly int _structTag;
    /// <summary>
    /// Only used as the upvalue of StructEq, which receives the size in bytes this way.
    /// </summary>
    private readonly int _structSize;
    /// <summary>
    /// Set for structs only; Register passes it on just when the tag is not 0.
    /// </summary>
    private readonly Action<nint, object>? _boxedPusher;
    /// <summary>
    /// Entries are written to Lua in list order with raw sets, so when a name is added twice the
    /// later one wins.
    /// </summary>
    private readonly List<(string Name, nint Fn)> _methods = [];
    private readonly List<(string Name, nint Fn)> _getters = [];
    private readonly List<(string Name, nint Fn)> _setters = [];
    private readonly List<(string Name, nint Fn)> _staticMethods = [];
    private readonly List<(string Name, nint Fn)> _staticGetters = [];
    private readonly List<(string Name, nint Fn)> _staticSetters = [];
    private readonly List<(string Name, long Value)> _constants = [];
    private readonly List<(string Name, nint Fn)> _metamethods = [];
    /// <summary>
    /// For this pointer and the ones below, 0 means the type has no such member; an absent indexer
    /// half becomes a nil upvalue and an absent constructor or length sets no metamethod.
    /// </summary>
    private nint _indexGet;
    private nint _indexSet;
    private bool _indexStringKeys;
    private nint _constructor;
    private nint _length;
    private bool _hasInstances = true;

    /// <summary>
    /// Private, so that tag, size and pusher are set together: the factories give either all three
    /// or none.
    /// </summary>
    private LuaTypeBuilder(LuaEnvironment env, Type type, string path, int structTag, int structSize, Action<nint, object>? boxedPusher)
    {
        _env = env;
        _type = type;
        _path = path;
        _displayName = "CS." + path;
        _structTag = structTag;
        _structSize = structSize;
        _boxedPusher = boxedPusher;
    }

    /// <summary>A class or interface: instances are object userdata with identity.</summary>
    public static LuaTypeBuilder ForClass(LuaEnvironment env, Type type, string path) => new(env, type, path, 0, 0, null);

    /// <summary>A static class or an enum: only the static table.</summary>
    public static LuaTypeBuilder ForStatic(LuaEnvironment env, Type type, string path)
        => new(env, type, path, 0, 0, null) { _hasInstances = false };

    /// <summary>A blittable struct: instances are copies held inside the userdata.</summary>
    public static LuaTypeBuilder ForStruct<T>(LuaEnvironment env, string path) where T : unmanaged
        => new(env, typeof(T), path, StructTag<T>.Id, sizeof(T), static (L, boxed) => LuaInterop.PushStruct(L, (T)boxed));

    /// <summary>
    /// Methods are unmanaged cdecl functions, so Lua can call them directly as C closures without
    /// going through LuaCallbacks.
    /// </summary>
    public void Method(string name, delegate* unmanaged[Cdecl]<nint, int> fn) => _methods.Add((name, (nint)fn));
    /// <summary>
    /// Getters and setters are managed function pointers, which Lua cannot call itself. They are
    /// stored as light userdata and handed to the callbacks in an upvalue table.
    /// </summary>
    public void Getter(string name, delegate*<nint, int> fn) => _getters.Add((name, (nint)fn));
    public void Setter(string name, delegate*<nint, int> fn) => _setters.Add((name, (nint)fn));
    public void StaticMethod(string name, delegate* unmanaged[Cdecl]<nint, int> fn) => _staticMethods.Add((name, (nint)fn));
    public void StaticGetter(string name, delegate*<nint, int> fn) => _staticGetters.Add((name, (nint)fn));
    public void StaticSetter(string name, delegate*<nint, int> fn) => _staticSetters.Add((name, (nint)fn));
    public void Constant(string name, long value) => _constants.Add((name, value));
    public void Constructor(delegate* unmanaged[Cdecl]<nint, int> fn) => _constructor = (nint)fn;
    public void Length(delegate* unmanaged[Cdecl]<nint, int> fn) => _length = (nint)fn;

    /// <summary>An operator of the instances (__add, __sub, __mul, __div, __mod, __unm, __eq, __lt, __le).</summary>
    public void Metamethod(string name, delegate* unmanaged[Cdecl]<nint, int> fn) => _metamethods.Add((name, (nint)fn));

    /// <summary>
    /// Keys that name no member go to the indexer; string keys only when the indexer takes strings
    /// (<paramref name="stringKeys"/>), so a mistyped member name stays an unknown-member error.
    /// </summary>
    public void Indexer(delegate*<nint, int> get, delegate*<nint, int> set, bool stringKeys)
    {
        _indexGet = (nint)get;
        _indexSet = (nint)set;
        _indexStringKeys = stringKeys;
    }

    /// <summary>
    /// Call it after the last member is added, because the lists are read only here. The stack is
    /// put back to its old height, so it can run while other values lie on the stack.
    /// </summary>
    public void Register()
    {
        nint L = _env.L;
        int top = lua_gettop(L);
        // Building goes seven slots deep at most in this class, when the metatable, a key, the
        // member table and the closure's four upvalues lie on the stack together; the rest is room
        // for the helpers.
        lua_checkstack(L, 16);
        if (_hasInstances)
        {
            int metatable = BuildInstanceMetatable(L);
            if (_structTag != 0)
                _env.SetStructMetatable(_structTag, metatable, _type, _boxedPusher!);
            else
                _env.SetTypeMetatable(_type, metatable);
        }
        BuildStaticTable(L);
        lua_settop(L, top);
    }

    /// <summary>
    /// Leaves nothing on the stack: luaL_ref pops the finished metatable and returns the registry
    /// key under which it stays alive.
    /// </summary>
    private int BuildInstanceMetatable(nint L)
    {
        lua_createtable(L, 0, 10);
        SetCommonObjectMetamethods(L, _displayName);
        // Structs hold no handle but a copy of their bytes, so the object versions set just above
        // are overridden: equality goes to StructEq, and the finalizer is removed. This has to
        // come after the common metamethods, or they would overwrite it.
        if (_structTag != 0)
        {
            PushName(L, "__eq");
            lua_pushinteger(L, _structSize);
            lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.StructEq, 1);
            lua_rawset(L, -3);
            PushName(L, "__gc");
            lua_pushnil(L);
            lua_rawset(L, -3);
        }

        // The key stays on the stack while its value is built above it; the raw set that ends this
        // block consumes both.
        PushName(L, "__index");
        // Methods and getters share one table and differ by value type: a function is a method, a
        // light userdata a getter. A getter with the same name as a method replaces it, since it
        // is written second.
        lua_createtable(L, 0, _methods.Count + _getters.Count);
        foreach (var (name, fn) in _methods)
            SetField(L, name, () => lua_pushcclosure(L, fn, 0));
        foreach (var (name, fn) in _getters)
            SetField(L, name, () => lua_pushlightuserdata(L, (void*)fn));
        // Without getters or an indexer no member needs the instance, so the methods table itself is
        // __index: obj:Method() is found without a native call, and only unknown names reach the
        // native __index (on the table's own metatable) for their error.
        bool methodsOnly = _getters.Count == 0 && _indexGet == 0;
        // The closure below consumes its four upvalues, the member table among them. The extra
        // copy keeps the table on the stack so that it can become __index itself.
        if (methodsOnly)
            lua_pushvalue(L, -1);
        LuaInterop.PushString(L, _displayName);
        PushOptionalPointer(L, _indexGet);
        lua_pushboolean(L, _indexStringKeys ? 1 : 0);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.InstanceIndex, 4);
        if (methodsOnly)
        {
            lua_createtable(L, 0, 1);
            PushName(L, "__index");
            // The stack is now members, closure, new metatable, key, so -3 is the closure. After
            // the set, the spare closure is removed and the metatable goes onto the member table.
            // On a miss Lua then calls the closure with the member table, not the instance, as
            // first argument.
            lua_pushvalue(L, -3);
            lua_rawset(L, -3);
            lua_remove(L, -2);
            lua_setmetatable(L, -2);
        }
        lua_rawset(L, -3);

        // Userdata has no raw fields, so every assignment to an instance arrives here. That is why
        // there is no shortcut as for methods, and the callback is set even when the type has no
        // setters.
        PushName(L, "__newindex");
        lua_createtable(L, 0, _setters.Count);
        foreach (var (name, fn) in _setters)
            SetField(L, name, () => lua_pushlightuserdata(L, (void*)fn));
        LuaInterop.PushString(L, _displayName);
        PushOptionalPointer(L, _indexSet);
        lua_pushboolean(L, _indexStringKeys ? 1 : 0);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.InstanceNewIndex, 4);
        lua_rawset(L, -3);

        // Written after the default metamethods, so an __eq added by the generated code replaces
        // ObjectEq or StructEq.
        foreach (var (name, fn) in _metamethods)
            SetField(L, name, () => lua_pushcclosure(L, fn, 0));
        if (_length != 0)
        {
            PushName(L, "__len");
            lua_pushcclosure(L, _length, 0);
            lua_rawset(L, -3);
        }
        return luaL_ref(L, LUA_REGISTRYINDEX);
    }

    /// <summary>
    /// Fills the table in place instead of replacing it, so nested types registered earlier under
    /// the same path remain as its fields.
    /// </summary>
    private void BuildStaticTable(nint L)
    {
        PushPathTable(L, _path);
        _env.SetStaticTableType(lua_topointer(L, -1), _type);
        // Methods and constants are real fields, which Lua finds without consulting the metatable.
        // Only names missing from the table, static properties among them, reach StaticIndex.
        foreach (var (name, fn) in _staticMethods)
            SetField(L, name, () => lua_pushcclosure(L, fn, 0));
        foreach (var (name, value) in _constants)
            SetField(L, name, () => lua_pushinteger(L, value));

        lua_createtable(L, 0, 5);
        PushName(L, "__index");
        lua_createtable(L, 0, _staticGetters.Count);
        foreach (var (name, fn) in _staticGetters)
            SetField(L, name, () => lua_pushlightuserdata(L, (void*)fn));
        LuaInterop.PushString(L, _displayName);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.StaticIndex, 2);
        lua_rawset(L, -3);
        PushName(L, "__newindex");
        lua_createtable(L, 0, _staticSetters.Count);
        foreach (var (name, fn) in _staticSetters)
            SetField(L, name, () => lua_pushlightuserdata(L, (void*)fn));
        LuaInterop.PushString(L, _displayName);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.StaticNewIndex, 2);
        lua_rawset(L, -3);
        // Makes CS.Path(...) create an instance. Lua passes the called table as the first
        // argument, so the constructor's own arguments start at index 2.
        if (_constructor != 0)
        {
            PushName(L, "__call");
            lua_pushcclosure(L, _constructor, 0);
            lua_rawset(L, -3);
        }
        PushName(L, "__name");
        LuaInterop.PushString(L, _displayName);
        lua_rawset(L, -3);
        PushName(L, "__metatable");
        LuaInterop.PushString(L, _displayName);
        lua_rawset(L, -3);
        // Replaces the namespace metatable that PushPathTable gave the table if it had to create
        // it; from here on the type's own callbacks answer.
        lua_setmetatable(L, -2);
        lua_pop(L, 1);
    }

    /// <summary>Finds or creates the table at CS.a.b.c, leaving it on the stack; missing levels become namespaces.</summary>
    private static void PushPathTable(nint L, string path)
    {
        // The global CS must already be a table, because the raw gets below work on it unchecked.
        lua_rawgeti(L, LUA_REGISTRYINDEX, LUA_RIDX_GLOBALS);
        PushName(L, "CS");
        lua_rawget(L, -2);
        lua_remove(L, -2);
        string current = "CS";
        // For "A.B" the loop looks up A in CS, then B in A. After each step the parent is removed,
        // so only the current level stays on the stack.
        foreach (var part in path.Split('.'))
        {
            current += "." + part;
            PushName(L, part);
            if (lua_rawget(L, -2) != LUA_TTABLE)
            {
                lua_pop(L, 1);
                PushNamespaceTable(L, current);
                // The stack is parent, new table, name, copy, which makes -4 the parent. The set
                // eats name and copy and leaves the new table on top, just as the successful
                // lookup does.
                PushName(L, part);
                lua_pushvalue(L, -2);
                lua_rawset(L, -4);
            }
            lua_remove(L, -2);
        }
    }

    /// <summary>
    /// Pushes a new namespace table whose unknown names raise an error naming the path, and which takes no
    /// new keys (also not through rawset: the table is marked bound).
    /// </summary>
    internal static void PushNamespaceTable(nint L, string path)
    {
        lua_createtable(L, 0, 4);
        // The table is known to the environment by its address, so it has to be marked while it is
        // on the stack.
        LuaEnvironment.FromState(L).MarkBoundTable(lua_topointer(L, -1), path);
        lua_createtable(L, 0, 2);
        PushName(L, "__index");
        LuaInterop.PushString(L, path);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.NamespaceIndex, 1);
        lua_rawset(L, -3);
        PushName(L, "__newindex");
        LuaInterop.PushString(L, path);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.NamespaceNewIndex, 1);
        lua_rawset(L, -3);
        lua_setmetatable(L, -2);
    }

    /// <summary>
    /// Expects the metatable on top of the stack and leaves it there. The raw sets overwrite
    /// earlier entries, so overrides must follow this call.
    /// </summary>
    internal static void SetCommonObjectMetamethods(nint L, string name)
    {
        PushName(L, "__gc");
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.ObjectGc, 0);
        lua_rawset(L, -3);
        PushName(L, "__eq");
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.ObjectEq, 0);
        lua_rawset(L, -3);
        PushName(L, "__tostring");
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.ObjectToString, 0);
        lua_rawset(L, -3);
        PushName(L, "__name");
        LuaInterop.PushString(L, name);
        lua_rawset(L, -3);
        // Scripts cannot read or replace the binding's metatable.
        PushName(L, "__metatable");
        LuaInterop.PushString(L, name);
        lua_rawset(L, -3);
    }

    /// <summary>
    /// The table must be on top of the stack, and pushValue must push exactly one value; otherwise
    /// -3 would not be the table.
    /// </summary>
    private static void SetField(nint L, string name, Action pushValue)
    {
        PushName(L, name);
        pushValue();
        lua_rawset(L, -3);
    }

    /// <summary>
    /// Always pushes one value, so the upvalue count of the closure stays the same with or without
    /// an indexer.
    /// </summary>
    private static void PushOptionalPointer(nint L, nint fn)
    {
        if (fn == 0)
            lua_pushnil(L);
        else
            lua_pushlightuserdata(L, (void*)fn);
    }

    private static void PushName(nint L, string name) => LuaInterop.PushString(L, name);
}
