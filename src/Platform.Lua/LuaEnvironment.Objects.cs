/*
 * Gives each native object a Lua identity and converts values between the two sides. PushValue
 * picks a Lua form by runtime type and hands what is left to PushObject, which reuses a cached
 * userdata or makes one with the metatable MetatableFor resolves; ToValue goes the other way. The
 * object map and a weak Lua table share ids, and ReleaseObject undoes one PushObject allocation
 * when Lua finalizes the userdata. InitObjects must run before anything is pushed, because it
 * creates that table and the fallback metatables. Event handlers made from Lua functions are
 * counted here too, so that a removal finds the delegate that was added.
 */
using System.Runtime.InteropServices;
using System.Text;
using Platform.Lua.Binding;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua;

// Native objects as userdata: identity, metatables by runtime type, generic value conversion.
public sealed unsafe partial class LuaEnvironment
{
    /// <summary>
    /// Ties an object to its slot in the weak cache table. The id outlives a single userdata: when
    /// the cached one is collected but not yet finalized, the replacement goes into the same slot.
    /// </summary>
    private sealed class ObjectEntry(long id)
    {
        public readonly long Id = id;
        /// <summary>
        /// Userdata allocated for the object and not yet finalized. It can pass 1, since Lua clears
        /// a weak value before it runs the finalizer, and a push in between makes a second
        /// userdata.
        /// </summary>
        public int Live;
    }

    /// <summary>
    /// Compared by reference, so two objects that are Equal still get separate userdata. The key
    /// holds its object strongly until the last userdata is finalized.
    /// </summary>
    private readonly Dictionary<object, ObjectEntry> _objects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, int> _metatableByType = new();
    private readonly Dictionary<nint, Type> _typeByStaticTable = new();
    private readonly Dictionary<nint, string> _boundTables = new();
    /// <summary>
    /// Remembers MetatableFor's answers, including inherited and fallback ones, so a new
    /// registration can make an entry stale; SetTypeMetatable clears it for that reason.
    /// </summary>
    private readonly Dictionary<Type, int> _resolvedMetatable = new();
    private readonly Dictionary<Type, Action<nint, object>> _boxedStructPushers = new();
    /// <summary>
    /// Count is how many subscriptions share the handler; the entry goes when the last one is
    /// forgotten.
    /// </summary>
    private readonly Dictionary<(nint Function, Type DelegateType), (Delegate Handler, int Count)> _eventHandlers = new();
    /// <summary>
    /// Indexed by struct tag; 0 marks a tag with no metatable in this environment.
    /// </summary>
    private int[] _structMetatables = new int[16];
    private long _nextObjectId;
    private int _cacheRef;
    private int _plainObjectMetatable;
    private int _exceptionMetatable;

    private void InitObjects()
    {
        // id -> userdata, weak values: the userdata lives as long as Lua references it.
        lua_createtable(_L, 0, 0);
        // This second table becomes the metatable of the first; its __mode "v" is what makes the
        // cache's values weak.
        lua_createtable(_L, 0, 1);
        LuaInterop.PushString(_L, "__mode");
        LuaInterop.PushString(_L, "v");
        lua_rawset(_L, -3);
        lua_setmetatable(_L, -2);
        _cacheRef = luaL_ref(_L, LUA_REGISTRYINDEX);

        _plainObjectMetatable = NewObjectMetatable("object", isException: false);
        _exceptionMetatable = NewObjectMetatable("exception", isException: true);

        lua_rawgeti(_L, LUA_REGISTRYINDEX, LUA_RIDX_GLOBALS);
        LuaInterop.PushString(_L, "CS");
        LuaTypeBuilder.PushNamespaceTable(_L, "CS");
        LuaInterop.PushString(_L, "IsNull");
        lua_pushcclosure(_L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.IsNull, 0);
        lua_rawset(_L, -3);
        LuaInterop.PushString(_L, "typeof");
        lua_pushcclosure(_L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.TypeOf, 0);
        lua_rawset(_L, -3);
        // The previous call stored typeof in the CS table; this one pops the CS table itself and
        // stores it in the globals under the key pushed first.
        lua_rawset(_L, -3);
        // typeof(CS.Ns.Type) as a global too, the way scripts pass a type to native code.
        LuaInterop.PushString(_L, "typeof");
        lua_pushcclosure(_L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.TypeOf, 0);
        lua_rawset(_L, -3);
        lua_pop(_L, 1);
    }

    /// <summary>
    /// Builds a metatable for objects without a registered type and returns its registry reference.
    /// The name travels as an upvalue of the index callbacks, so one callback serves both
    /// metatables.
    /// </summary>
    private int NewObjectMetatable(string name, bool isException)
    {
        lua_createtable(_L, 0, 8);
        LuaTypeBuilder.SetCommonObjectMetamethods(_L, name);
        if (isException)
        {
            LuaInterop.PushString(_L, "__concat");
            lua_pushcclosure(_L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.ConcatAsText, 0);
            lua_rawset(_L, -3);
        }
        // Members of types that are not exported stay unreachable.
        LuaInterop.PushString(_L, "__index");
        LuaInterop.PushString(_L, name);
        lua_pushcclosure(_L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.NotExportedIndex, 1);
        lua_rawset(_L, -3);
        LuaInterop.PushString(_L, "__newindex");
        LuaInterop.PushString(_L, name);
        lua_pushcclosure(_L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LuaCallbacks.NotExportedIndex, 1);
        lua_rawset(_L, -3);
        return luaL_ref(_L, LUA_REGISTRYINDEX);
    }

    // Static tables live in CS for the whole run, so their addresses identify them.
    internal void SetStaticTableType(nint table, Type type) => _typeByStaticTable[table] = type;

    // CS, its namespaces and the static tables of types (all live for the whole run).
    internal void MarkBoundTable(nint table, string path) => _boundTables[table] = path;

    internal string? BoundTableName(nint table) => _boundTables.GetValueOrDefault(table);

    internal Type? TypeOfStaticTable(nint table) => _typeByStaticTable.GetValueOrDefault(table);

    internal void SetTypeMetatable(Type type, int metatableRef)
    {
        // Only the reference is replaced: userdata already pushed keep the metatable they were
        // given.
        _metatableByType[type] = metatableRef;
        _resolvedMetatable.Clear();
    }

    internal void SetStructMetatable(int tag, int metatableRef, Type type, Action<nint, object> boxedPusher)
    {
        // Doubles at least, but reaches a far tag in one step: from length 16, tag 16 gives 32 and
        // tag 100 gives 101. New slots are 0, that is, unregistered.
        if (tag >= _structMetatables.Length)
            Array.Resize(ref _structMetatables, Math.Max(tag + 1, _structMetatables.Length * 2));
        _structMetatables[tag] = metatableRef;
        _boxedStructPushers[type] = boxedPusher;
        SetTypeMetatable(type, metatableRef);
    }

    /// <summary>
    /// Throws for an unregistered tag instead of returning 0, which is no usable metatable
    /// reference.
    /// </summary>
    internal int StructMetatable(int tag)
        => tag < _structMetatables.Length && _structMetatables[tag] != 0
            ? _structMetatables[tag]
            : throw new InvalidOperationException($"The struct type {StructTags.Get(tag)?.Type.FullName ?? $"of tag {tag}"} is not registered in this Lua environment.");

    private int MetatableFor(Type type)
    {
        if (_resolvedMetatable.TryGetValue(type, out int found))
            return found;
        int result = 0;
        // Walks from the type itself up its bases, so the nearest registered class wins. A miss
        // sets result to 0, which keeps the loop going.
        for (var t = type; t is not null && result == 0; t = t.BaseType)
            _metatableByType.TryGetValue(t, out result);
        if (result == 0)
        {
            // Interfaces count only when no class in the chain is registered; the first registered
            // one in GetInterfaces order is taken.
            foreach (var i in type.GetInterfaces())
            {
                if (_metatableByType.TryGetValue(i, out result))
                    break;
            }
        }
        if (result == 0)
            result = typeof(Exception).IsAssignableFrom(type) ? _exceptionMetatable : _plainObjectMetatable;
        _resolvedMetatable[type] = result;
        return result;
    }

    /// <summary>Pushes a native object as its userdata; the same object always gives the same userdata while Lua holds it.</summary>
    internal void PushObject(nint L, object obj)
    {
        // An entry may exist while its cache slot is already nil, so finding it is not enough; the
        // slot must still hold a userdata.
        if (_objects.TryGetValue(obj, out var entry))
        {
            lua_rawgeti(L, LUA_REGISTRYINDEX, _cacheRef);
            if (lua_rawgeti(L, -1, entry.Id) == LUA_TUSERDATA)
            {
                lua_remove(L, -2);
                return;
            }
            // Drops the nil and the cache table, then goes on to make a new userdata under the
            // same id.
            lua_pop(L, 2);
        }
        else
        {
            entry = new ObjectEntry(++_nextObjectId);
            _objects[obj] = entry;
        }
        // Counted before allocating: the allocation may finalize an older userdata of the same object.
        entry.Live++;
        var ud = (UserDataHeader*)lua_newuserdatauv(L, (nuint)sizeof(UserDataHeader), 0);
        ud->Magic = UserDataHeader.MagicValue;
        ud->StructTag = 0;
        // A normal handle, so the object stays alive as long as this userdata does; ReleaseObject
        // frees it.
        ud->Handle = GCHandle.ToIntPtr(GCHandle.Alloc(obj));
        lua_rawgeti(L, LUA_REGISTRYINDEX, MetatableFor(obj.GetType()));
        lua_setmetatable(L, -2);
        lua_rawgeti(L, LUA_REGISTRYINDEX, _cacheRef);
        lua_pushvalue(L, -2);
        // Pops the copy pushed above; the pop after it removes the cache table and leaves the new
        // userdata on top as the result.
        lua_rawseti(L, -2, entry.Id);
        lua_pop(L, 1);
    }

    /// <summary>The collector of Lua finalized an object userdata.</summary>
    internal void ReleaseObject(UserDataHeader* ud)
    {
        if (ud->Handle == 0)
            return;
        var handle = GCHandle.FromIntPtr(ud->Handle);
        // Zeroed before anything else, so a second call for the same userdata returns early and
        // does not free the handle twice.
        ud->Handle = 0;
        var obj = handle.Target;
        handle.Free();
        // With two userdata of one object, the first release takes Live from 2 to 1 and keeps the
        // entry and its id; the second removes it.
        if (obj is not null && _objects.TryGetValue(obj, out var entry) && --entry.Live <= 0)
            _objects.Remove(obj);
    }

    private void DisposeObjects()
    {
        _objects.Clear();
        _eventHandlers.Clear();
    }

    /// <summary>Pushes any native value the way its runtime type marshals.</summary>
    internal void PushValue(nint L, object? value)
    {
        switch (value)
        {
            case null:
                lua_pushnil(L);
                return;
            case bool b:
                lua_pushboolean(L, b ? 1 : 0);
                return;
            case int i:
                lua_pushinteger(L, i);
                return;
            case long l:
                lua_pushinteger(L, l);
                return;
            case double d:
                lua_pushnumber(L, d);
                return;
            case float f:
                lua_pushnumber(L, f);
                return;
            case string s:
                LuaInterop.PushString(L, s);
                return;
            case byte[] bytes:
                LuaInterop.PushBytes(L, bytes);
                return;
            case LuaHandle h:
                h.Push(L);
                return;
            case uint u:
                lua_pushinteger(L, u);
                return;
            case ulong ul:
                // Keeps the 64 bits, so values above long.MaxValue turn negative in Lua:
                // ulong.MaxValue arrives as -1.
                lua_pushinteger(L, unchecked((long)ul));
                return;
            case short sh:
                lua_pushinteger(L, sh);
                return;
            case ushort us:
                lua_pushinteger(L, us);
                return;
            case byte by:
                lua_pushinteger(L, by);
                return;
            case sbyte sb:
                lua_pushinteger(L, sb);
                return;
            case char c:
                lua_pushinteger(L, c);
                return;
            case decimal m:
                lua_pushnumber(L, (double)m);
                return;
            case Enum e:
                lua_pushinteger(L, Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture));
                return;
        }
        // Looked up by exact type and before the object fallback, so a registered struct goes
        // through its own pusher and gets no GCHandle or identity entry.
        if (_boxedStructPushers.TryGetValue(value.GetType(), out var pusher))
        {
            pusher(L, value);
            return;
        }
        if (value is Array array && value is not byte[])
        {
            LuaInterop.PushArrayAsTable(L, array);
            return;
        }
        PushObject(L, value);
    }

    /// <summary>
    /// Converts the Lua value at <paramref name="index"/>: nil to null, integers to long, floats to double,
    /// strings to string (byte[] when not valid UTF-8), tables and functions to new handles, bridge userdata
    /// to its object or boxed struct.
    /// </summary>
    internal object? ToValue(nint L, int index, string origin)
    {
        switch (lua_type(L, index))
        {
            case LUA_TBOOLEAN:
                return lua_toboolean(L, index) != 0;
            case LUA_TNUMBER:
                // Lua keeps the two number kinds apart: 3 comes back as a long, 3.0 as a double.
                if (lua_isinteger(L, index) != 0)
                    return lua_tointegerx(L, index, null);
                return lua_tonumberx(L, index, null);
            case LUA_TSTRING:
            {
                nuint len;
                byte* p = lua_tolstring(L, index, &len);
                // Points into Lua's own memory, so both results below copy the bytes out. A length
                // over int.MaxValue throws.
                var span = new ReadOnlySpan<byte>(p, checked((int)len));
                return System.Text.Unicode.Utf8.IsValid(span) ? Encoding.UTF8.GetString(span) : span.ToArray();
            }
            case LUA_TTABLE:
                // Taking a handle pops the value, so a copy is pushed first; the caller's slot and
                // stack height stay as they were.
                lua_pushvalue(L, index);
                return TakeHandleFromTop(L, LUA_TTABLE, origin);
            case LUA_TFUNCTION:
                lua_pushvalue(L, index);
                return TakeHandleFromTop(L, LUA_TFUNCTION, origin);
            case LUA_TUSERDATA:
                return LuaInterop.TryGetObject(L, index, out var obj) ? obj : LuaInterop.TryBoxStruct(L, index);
            // Nil and an index with no value end here, as do coroutines and light userdata.
            default:
                return null;
        }
    }

    /// <summary>
    /// Returns the delegate already made for this function and type and counts one more use. On
    /// null the caller has nothing to reuse, and AddEventHandler starts an entry at 1.
    /// </summary>
    internal Delegate? ReuseEventHandler(nint function, Type delegateType)
    {
        var key = (function, delegateType);
        if (!_eventHandlers.TryGetValue(key, out var known))
            return null;
        _eventHandlers[key] = (known.Handler, known.Count + 1);
        return known.Handler;
    }

    internal void AddEventHandler(nint function, Type delegateType, Delegate handler)
        => _eventHandlers[(function, delegateType)] = (handler, 1);

    /// <summary>
    /// Undoes one use and returns the delegate to unsubscribe: after two subscriptions the first
    /// call lowers the count to 1, the second removes the entry, and a third returns null.
    /// </summary>
    internal Delegate? ForgetEventHandler(nint function, Type delegateType)
    {
        var key = (function, delegateType);
        if (!_eventHandlers.TryGetValue(key, out var known))
            return null;
        if (known.Count <= 1)
            _eventHandlers.Remove(key);
        else
            _eventHandlers[key] = (known.Handler, known.Count - 1);
        return known.Handler;
    }
}
