using System.Buffers;
using System.Collections;
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Platform.Scene;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua.Binding;

/// <summary>
/// Marshalling helpers the generated bindings call. Every <c>ToX</c> reads argument
/// <c>index</c> of the current call and throws a <see cref="LuaBindingException"/> naming the
/// member, the argument and the expected type when it does not fit. Numbers, booleans and
/// structs are read and pushed without managed allocation.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public static unsafe class LuaInterop
{
    private static readonly UTF8Encoding s_strictUtf8 = new(false, true);
    private static nint s_luaError;

    /// <summary>The native <c>lua_error</c>, used as a one-shot return hook to raise errors outside managed frames.</summary>
    internal static nint LuaErrorFunction
    {
        get
        {
            if (s_luaError == 0)
            {
                var lib = NativeLibrary.Load("lua54", typeof(LuaInterop).Assembly, null);
                s_luaError = NativeLibrary.GetExport(lib, "lua_error");
            }
            return s_luaError;
        }
    }

    // ------------------------------------------------------------------ errors

    /// <summary>
    /// Raises a Lua error from a managed C function: pushes the error value and arms a return hook
    /// that calls the native <c>lua_error</c> as soon as this function returns. A longjmp must never
    /// cross managed frames, so the raise happens in native code only. Return the result directly.
    /// </summary>
    public static int RaiseError(nint L, Exception exception)
    {
        try
        {
            lua_checkstack(L, 4);
            if (exception is LuaBindingException)
            {
                luaL_where(L, 1);
                var where = ReadString(L, -1) ?? "";
                lua_pop(L, 1);
                PushString(L, where + exception.Message);
            }
            else
            {
                LuaEnvironment.FromState(L).PushObject(L, exception);
            }
        }
        catch (Exception)
        {
            PushString(L, exception.Message);
        }
        lua_sethook(L, LuaErrorFunction, LUA_MASKRET, 0);
        return 1;
    }

    /// <summary>An argument error: "member: argument N expected E, got A".</summary>
    public static LuaBindingException ArgError(nint L, int index, string member, int position, string expected)
        => new($"{member}: argument {position} expected {expected}, got {DescribeValue(L, index)}");

    /// <summary>No overload fits the arguments given.</summary>
    public static LuaBindingException NoOverload(nint L, int firstArg, string member, string expected)
    {
        int top = lua_gettop(L);
        var given = new StringBuilder("(");
        for (int i = firstArg; i <= top; i++)
        {
            if (i > firstArg)
                given.Append(", ");
            given.Append(DescribeValue(L, i));
        }
        given.Append(')');
        return new LuaBindingException($"{member}: no overload takes {given}; expected {expected}");
    }

    /// <summary>Guards the members of destroyed engine objects.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void CheckAlive(EngineObject obj, string member)
    {
        if (obj.IsDestroyed)
            throw new LuaBindingException($"{member}: the {obj.GetType().Name} '{obj.Name}' is absent or already destroyed");
    }

    /// <summary>Lua-style type name of a stack value, with the native type for bridge userdata.</summary>
    public static string DescribeValue(nint L, int index)
    {
        int type = lua_type(L, index);
        switch (type)
        {
            case LUA_TNONE:
                return "no value";
            case LUA_TNIL:
                return "nil";
            case LUA_TNUMBER:
                return lua_isinteger(L, index) != 0 ? "integer" : "number";
            case LUA_TUSERDATA:
                if (TryGetObject(L, index, out var obj) && obj is not null)
                    return obj.GetType().Name;
                var ud = (UserDataHeader*)lua_touserdata(L, index);
                if (ud->Magic == UserDataHeader.MagicValue && StructTags.Get(ud->StructTag) is { } entry)
                    return entry.Type.Name;
                return "userdata";
            default:
                return type switch
                {
                    LUA_TBOOLEAN => "boolean",
                    LUA_TLIGHTUSERDATA => "light userdata",
                    LUA_TSTRING => "string",
                    LUA_TTABLE => "table",
                    LUA_TFUNCTION => "function",
                    LUA_TTHREAD => "thread",
                    _ => "unknown",
                };
        }
    }

    internal static string DescribeClr(object? value) => value switch
    {
        null => "nil",
        LuaTable => "table",
        LuaFunction => "function",
        string => "string",
        bool => "boolean",
        long or int => "integer",
        double => "number",
        _ => value.GetType().Name,
    };

    // ------------------------------------------------------------------ type checks (overloads)

    public static bool IsNil(nint L, int i) => lua_type(L, i) <= LUA_TNIL;
    public static bool IsBoolean(nint L, int i) => lua_type(L, i) == LUA_TBOOLEAN;
    public static bool IsNumber(nint L, int i) => lua_type(L, i) == LUA_TNUMBER;
    public static bool IsString(nint L, int i) => lua_type(L, i) == LUA_TSTRING;
    public static bool IsStringOrNil(nint L, int i) => lua_type(L, i) is LUA_TSTRING or LUA_TNIL or LUA_TNONE;
    public static bool IsTable(nint L, int i) => lua_type(L, i) == LUA_TTABLE;
    public static bool IsFunctionOrNil(nint L, int i) => lua_type(L, i) is LUA_TFUNCTION or LUA_TNIL or LUA_TNONE;
    public static bool IsTableOrNil(nint L, int i) => lua_type(L, i) is LUA_TTABLE or LUA_TNIL or LUA_TNONE;

    /// <summary>An integer, or a float with an integral value.</summary>
    public static bool IsInteger(nint L, int i)
    {
        if (lua_type(L, i) != LUA_TNUMBER)
            return false;
        if (lua_isinteger(L, i) != 0)
            return true;
        double d = lua_tonumberx(L, i, null);
        return d == Math.Floor(d) && !double.IsInfinity(d);
    }

    public static bool IsObjectOrNil<T>(nint L, int i) where T : class
        => lua_type(L, i) is LUA_TNIL or LUA_TNONE || TryGetObject(L, i, out var o) && o is T;

    public static bool IsStruct<T>(nint L, int i) where T : unmanaged => StructPointer<T>(L, i) != null;

    // ------------------------------------------------------------------ reads

    public static bool ToBoolean(nint L, int i, string member, int position)
    {
        int t = lua_type(L, i);
        if (t == LUA_TBOOLEAN)
            return lua_toboolean(L, i) != 0;
        if (t <= LUA_TNIL)
            return false;
        throw ArgError(L, i, member, position, "boolean");
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long ToInt64(nint L, int i, string member, int position)
    {
        int isnum;
        long v = lua_tointegerx(L, i, &isnum);
        if (isnum == 0)
            throw ArgError(L, i, member, position, "integer");
        return v;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int ToInt32(nint L, int i, string member, int position)
    {
        long v = ToInt64(L, i, member, position);
        if (v is < int.MinValue or > int.MaxValue)
            throw OutOfRange(L, i, member, position, "Int32");
        return (int)v;
    }

    public static short ToInt16(nint L, int i, string member, int position)
    {
        long v = ToInt64(L, i, member, position);
        return v is < short.MinValue or > short.MaxValue ? throw OutOfRange(L, i, member, position, "Int16") : (short)v;
    }

    public static sbyte ToSByte(nint L, int i, string member, int position)
    {
        long v = ToInt64(L, i, member, position);
        return v is < sbyte.MinValue or > sbyte.MaxValue ? throw OutOfRange(L, i, member, position, "SByte") : (sbyte)v;
    }

    public static byte ToByte(nint L, int i, string member, int position)
    {
        long v = ToInt64(L, i, member, position);
        return v is < 0 or > byte.MaxValue ? throw OutOfRange(L, i, member, position, "Byte") : (byte)v;
    }

    public static ushort ToUInt16(nint L, int i, string member, int position)
    {
        long v = ToInt64(L, i, member, position);
        return v is < 0 or > ushort.MaxValue ? throw OutOfRange(L, i, member, position, "UInt16") : (ushort)v;
    }

    public static uint ToUInt32(nint L, int i, string member, int position)
    {
        long v = ToInt64(L, i, member, position);
        return v is < 0 or > uint.MaxValue ? throw OutOfRange(L, i, member, position, "UInt32") : (uint)v;
    }

    /// <summary>
    /// Unsigned 64-bit values travel as the Lua integer with the same 64 bits (values above 2^63-1 read
    /// as negative in Lua), so they round-trip exactly. Floats up to 2^64 are accepted too.
    /// </summary>
    public static ulong ToUInt64(nint L, int i, string member, int position)
    {
        if (lua_type(L, i) == LUA_TNUMBER && lua_isinteger(L, i) == 0)
        {
            double d = lua_tonumberx(L, i, null);
            if (d >= 0 && d < 18446744073709551616.0 && d == Math.Floor(d))
                return (ulong)d;
            throw OutOfRange(L, i, member, position, "UInt64");
        }
        return unchecked((ulong)ToInt64(L, i, member, position));
    }

    public static char ToChar(nint L, int i, string member, int position)
    {
        if (lua_type(L, i) == LUA_TSTRING)
        {
            var s = ToText(L, i, member, position);
            if (s is { Length: 1 })
                return s[0];
            throw ArgError(L, i, member, position, "a one-character string or a character code");
        }
        long v = ToInt64(L, i, member, position);
        return v is < 0 or > char.MaxValue ? throw OutOfRange(L, i, member, position, "Char") : (char)v;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double ToDouble(nint L, int i, string member, int position)
    {
        int isnum;
        double v = lua_tonumberx(L, i, &isnum);
        if (isnum == 0)
            throw ArgError(L, i, member, position, "number");
        return v;
    }

    public static float ToSingle(nint L, int i, string member, int position) => (float)ToDouble(L, i, member, position);

    public static decimal ToDecimal(nint L, int i, string member, int position)
        => lua_isinteger(L, i) != 0 ? ToInt64(L, i, member, position) : (decimal)ToDouble(L, i, member, position);

    public static T ToEnum<T>(nint L, int i, string member, int position) where T : struct, Enum
    {
        if (lua_type(L, i) == LUA_TSTRING && Enum.TryParse<T>(ToText(L, i, member, position), false, out var named))
            return named;
        long v = ToInt64(L, i, member, position);
        return Unsafe.SizeOf<T>() switch
        {
            1 => Unsafe.BitCast<byte, T>((byte)v),
            2 => Unsafe.BitCast<short, T>((short)v),
            4 => Unsafe.BitCast<int, T>((int)v),
            _ => Unsafe.BitCast<long, T>(v),
        };
    }

    /// <summary>A string argument (numbers are turned into their text); nil gives null; invalid UTF-8 is an error.</summary>
    public static string? ToText(nint L, int i, string member, int position)
    {
        int t = lua_type(L, i);
        if (t <= LUA_TNIL)
            return null;
        if (t != LUA_TSTRING && t != LUA_TNUMBER)
            throw ArgError(L, i, member, position, "string");
        nuint len;
        byte* p = lua_tolstring(L, i, &len);
        try
        {
            return s_strictUtf8.GetString(p, checked((int)len));
        }
        catch (DecoderFallbackException)
        {
            throw new LuaBindingException($"{member}: argument {position} is not valid UTF-8 text");
        }
    }

    /// <summary>A Lua string as raw bytes; nil gives null.</summary>
    public static byte[]? ToBytes(nint L, int i, string member, int position)
    {
        int t = lua_type(L, i);
        if (t <= LUA_TNIL)
            return null;
        if (t != LUA_TSTRING)
        {
            if (TryGetObject(L, i, out var o) && o is byte[] b)
                return b;
            throw ArgError(L, i, member, position, "string (bytes)");
        }
        nuint len;
        byte* p = lua_tolstring(L, i, &len);
        return new ReadOnlySpan<byte>(p, checked((int)len)).ToArray();
    }

    /// <summary>Any value as the bridge converts it by its Lua type.</summary>
    public static object? ToAny(nint L, int i, string member, int position)
        => LuaEnvironment.FromState(L).ToValue(L, i, member);

    public static LuaTable? ToLuaTable(nint L, int i, string member, int position)
    {
        int t = lua_type(L, i);
        if (t <= LUA_TNIL)
            return null;
        if (t != LUA_TTABLE)
            throw ArgError(L, i, member, position, "table");
        lua_pushvalue(L, i);
        return (LuaTable)LuaEnvironment.FromState(L).TakeHandleFromTop(L, LUA_TTABLE, member, position);
    }

    public static LuaFunction? ToLuaFunction(nint L, int i, string member, int position)
    {
        int t = lua_type(L, i);
        if (t <= LUA_TNIL)
            return null;
        if (t != LUA_TFUNCTION)
            throw ArgError(L, i, member, position, "function");
        lua_pushvalue(L, i);
        return (LuaFunction)LuaEnvironment.FromState(L).TakeHandleFromTop(L, LUA_TFUNCTION, member, position);
    }

    /// <summary>
    /// The delegate of type <typeparamref name="T"/> for the Lua function at <paramref name="i"/>: the same delegate
    /// each time the same function is passed while that delegate lives, so passing a callback again costs no new
    /// handle, and a delegate removed from an event is the one that was added. nil gives null.
    /// </summary>
    public static T? ToCachedDelegate<T>(nint L, int i, string member, int position, Func<LuaFunction, T> make) where T : Delegate
    {
        if (TryGetCachedDelegate<T>(L, i, out var cached))
            return cached;
        if (lua_type(L, i) != LUA_TFUNCTION)
            return ToLuaFunction(L, i, member, position) is { } fn ? make(fn) : null;
        var made = make(ToLuaFunction(L, i, member, position)!);
        LuaEnvironment.FromState(L).RememberDelegate(lua_topointer(L, i), typeof(T), made);
        return made;
    }

    /// <summary>
    /// The delegate <see cref="ToCachedDelegate"/> made earlier for the Lua function at <paramref name="i"/>, while it
    /// lives; false for any other value. Inlined into the generated conversions, where <typeparamref name="T"/> is known.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryGetCachedDelegate<T>(nint L, int i, [NotNullWhen(true)] out T? cached) where T : Delegate
    {
        if (lua_type(L, i) == LUA_TFUNCTION && LuaEnvironment.FromState(L).TryGetDelegate(lua_topointer(L, i), typeof(T), out var known))
        {
            cached = (T)known;
            return true;
        }
        cached = null;
        return false;
    }

    /// <summary>A native object of type <typeparamref name="T"/>; nil gives null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? ToObject<T>(nint L, int i, string member, int position) where T : class
    {
        if (TryGetObject(L, i, out var o) && o is T value)
            return value;
        if (lua_type(L, i) <= LUA_TNIL)
            return null;
        throw ArgError(L, i, member, position, typeof(T).Name);
    }

    /// <summary>The receiver of an instance member (<c>obj:Method()</c>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T ToSelf<T>(nint L, string member) where T : class
    {
        if (TryGetObject(L, 1, out var o) && o is T value)
            return value;
        throw SelfError<T>(L, member);
    }

    /// <summary>The receiver of a struct member: a reference into the userdata, so setters change the Lua value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref T ToSelfStruct<T>(nint L, string member) where T : unmanaged
    {
        T* p = StructPointer<T>(L, 1);
        if (p == null)
            throw SelfError<T>(L, member);
        return ref *p;
    }

    // Out of line: the receiver checks above are inlined into every bound member, their message need not be.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static LuaBindingException SelfError<T>(nint L, string member)
        => new($"{member}: expected a {typeof(T).Name} as self, got {DescribeValue(L, 1)} (call it with ':')");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T ToStruct<T>(nint L, int i, string member, int position) where T : unmanaged
    {
        T* p = StructPointer<T>(L, i);
        if (p == null)
            throw ArgError(L, i, member, position, typeof(T).Name);
        return *p;
    }

    /// <summary>A struct that is not blittable travels boxed in an object userdata.</summary>
    public static T ToBoxedStruct<T>(nint L, int i, string member, int position) where T : struct
    {
        if (TryGetObject(L, i, out var o) && o is T value)
            return value;
        throw ArgError(L, i, member, position, typeof(T).Name);
    }

    public static T? ToNullable<T>(nint L, int i, string member, int position, delegate*<nint, int, string, int, T> read) where T : struct
        => lua_type(L, i) <= LUA_TNIL ? null : read(L, i, member, position);

    /// <summary>A Lua table (values 1..n) or a native array as an array.</summary>
    public static T[]? ToArray<T>(nint L, int i, string member, int position, delegate*<nint, int, string, int, T> read)
    {
        int t = lua_type(L, i);
        if (t <= LUA_TNIL)
            return null;
        if (t == LUA_TUSERDATA && TryGetObject(L, i, out var o) && o is T[] native)
            return native;
        if (t != LUA_TTABLE)
            throw ArgError(L, i, member, position, $"table of {typeof(T).Name}");
        int abs = lua_absindex(L, i);
        long n = (long)lua_rawlen(L, abs);
        var result = new T[n];
        for (long k = 1; k <= n; k++)
        {
            lua_rawgeti(L, abs, k);
            try
            {
                result[k - 1] = read(L, lua_gettop(L), $"{member} (argument {position} element {k})", position);
            }
            finally
            {
                lua_pop(L, 1);
            }
        }
        return result;
    }

    /// <summary>A native list, or a Lua table (values 1..n) copied into a new list.</summary>
    public static List<T>? ToList<T>(nint L, int i, string member, int position, delegate*<nint, int, string, int, T> read)
    {
        if (TryGetObject(L, i, out var o) && o is List<T> native)
            return native;
        var array = ToArray(L, i, member, position, read);
        return array is null ? null : new List<T>(array);
    }

    /// <summary>A native dictionary, or a Lua table copied into a new dictionary.</summary>
    public static Dictionary<TKey, TValue>? ToDictionary<TKey, TValue>(nint L, int i, string member, int position,
        delegate*<nint, int, string, int, TKey> readKey, delegate*<nint, int, string, int, TValue> readValue)
        where TKey : notnull
    {
        int t = lua_type(L, i);
        if (t <= LUA_TNIL)
            return null;
        if (TryGetObject(L, i, out var o) && o is Dictionary<TKey, TValue> native)
            return native;
        if (t != LUA_TTABLE)
            throw ArgError(L, i, member, position, $"table of {typeof(TKey).Name} to {typeof(TValue).Name}");
        int abs = lua_absindex(L, i);
        var result = new Dictionary<TKey, TValue>();
        int top = lua_gettop(L);
        lua_pushnil(L);
        try
        {
            while (lua_next(L, abs) != 0)
            {
                // Read the key from a copy: turning a number key into text in place would break lua_next.
                lua_pushvalue(L, -2);
                int copy = lua_gettop(L);
                result[readKey(L, copy, $"{member} (argument {position} key)", position)] =
                    readValue(L, copy - 1, $"{member} (argument {position} value)", position);
                lua_pop(L, 2);
            }
        }
        finally
        {
            lua_settop(L, top);
        }
        return result;
    }

    /// <summary>A routine where native code expects one: a native enumerator, or a Lua table with MoveNext and Current.</summary>
    public static IEnumerator? ToEnumerator(nint L, int i, string member, int position)
    {
        int t = lua_type(L, i);
        if (t <= LUA_TNIL)
            return null;
        if (TryGetObject(L, i, out var o) && o is IEnumerator native)
            return native;
        if (t != LUA_TTABLE)
            throw ArgError(L, i, member, position, "IEnumerator or table with MoveNext");
        return new LuaTableEnumerator(ToLuaTable(L, i, member, position)!);
    }

    /// <summary>The pointer identity of a Lua function argument, for event removal.</summary>
    public static nint ToFunctionKey(nint L, int i, string member, int position)
    {
        if (lua_type(L, i) != LUA_TFUNCTION)
            throw ArgError(L, i, member, position, "function");
        return lua_topointer(L, i);
    }

    /// <summary>The operator of an event member call: <c>obj:Event("+", f)</c> or <c>("-", f)</c>.</summary>
    public static bool ToEventAdd(nint L, int i, string member)
    {
        var op = lua_type(L, i) == LUA_TSTRING ? ReadString(L, i) : null;
        return op switch
        {
            "+" => true,
            "-" => false,
            _ => throw new LuaBindingException($"{member}: expected \"+\" or \"-\" then a function, got {DescribeValue(L, i)}"),
        };
    }

    /// <summary>The delegate to subscribe for a Lua function; the same function gives the same delegate so "-" finds it.</summary>
    public static TDelegate AddEventHandler<TDelegate>(nint L, int i, string member, delegate*<nint, int, string, int, TDelegate> convert)
        where TDelegate : Delegate
    {
        nint key = ToFunctionKey(L, i, member, i);
        var env = LuaEnvironment.FromState(L);
        if (env.ReuseEventHandler(key, typeof(TDelegate)) is TDelegate known)
            return known;
        var created = convert(L, i, member, i)
            ?? throw new LuaBindingException($"{member}: expected a function to add");
        env.AddEventHandler(key, typeof(TDelegate), created);
        return created;
    }

    /// <summary>The delegate subscribed earlier for this Lua function, or null.</summary>
    public static TDelegate? RemoveEventHandler<TDelegate>(nint L, int i, string member) where TDelegate : Delegate
    {
        nint key = ToFunctionKey(L, i, member, i);
        return LuaEnvironment.FromState(L).ForgetEventHandler(key, typeof(TDelegate)) as TDelegate;
    }

    // ------------------------------------------------------------------ pushes

    /// <summary>Pushes a string as UTF-8; null pushes nil.</summary>
    public static void PushString(nint L, string? s)
    {
        if (s is null)
        {
            lua_pushnil(L);
            return;
        }
        int max = Encoding.UTF8.GetMaxByteCount(s.Length);
        if (max <= 1024)
        {
            byte* buffer = stackalloc byte[max];
            int n = Encoding.UTF8.GetBytes(s, new Span<byte>(buffer, max));
            lua_pushlstring(L, buffer, (nuint)n);
            return;
        }
        var rented = ArrayPool<byte>.Shared.Rent(max);
        try
        {
            int n = Encoding.UTF8.GetBytes(s, rented);
            fixed (byte* p = rented)
                lua_pushlstring(L, p, (nuint)n);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    public static void PushBytes(nint L, byte[]? bytes)
    {
        if (bytes is null)
        {
            lua_pushnil(L);
            return;
        }
        fixed (byte* p = bytes)
            lua_pushlstring(L, p, (nuint)bytes.Length);
    }

    public static void PushBytes(nint L, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* p = bytes)
            lua_pushlstring(L, p, (nuint)bytes.Length);
    }

    /// <summary>Pushes any value by its runtime type (objects keep their identity).</summary>
    public static void PushAny(nint L, object? value) => LuaEnvironment.FromState(L).PushValue(L, value);

    /// <summary>Pushes a native object as userdata, null as nil.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void PushObject(nint L, object? value)
    {
        if (value is null)
            lua_pushnil(L);
        else
            LuaEnvironment.FromState(L).PushObject(L, value);
    }

    /// <summary>Pushes a struct by value into a new userdata; no managed allocation.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void PushStruct<T>(nint L, in T value) where T : unmanaged
    {
        int metatable = LuaEnvironment.FromState(L).StructMetatable(StructTag<T>.Id);
        var ud = (UserDataHeader*)lua_newuserdatauv(L, (nuint)(UserDataHeader.ValueOffset + sizeof(T)), 0);
        ud->Magic = UserDataHeader.MagicValue;
        ud->StructTag = StructTag<T>.Id;
        ud->Handle = 0;
        *(T*)((byte*)ud + UserDataHeader.ValueOffset) = value;
        lua_rawgeti(L, LUA_REGISTRYINDEX, metatable);
        lua_setmetatable_nogc(L, -2);
    }

    public static void PushNullable<T>(nint L, T? value, delegate*<nint, T, void> push) where T : struct
    {
        if (value.HasValue)
            push(L, value.GetValueOrDefault());
        else
            lua_pushnil(L);
    }

    /// <summary>Pushes an array as a new Lua table (1-based); byte arrays go as strings instead.</summary>
    public static void PushArray<T>(nint L, T[]? array, delegate*<nint, T, void> push)
    {
        if (array is null)
        {
            lua_pushnil(L);
            return;
        }
        lua_createtable(L, array.Length, 0);
        for (int k = 0; k < array.Length; k++)
        {
            push(L, array[k]);
            lua_rawseti(L, -2, k + 1);
        }
    }

    internal static void PushArrayAsTable(nint L, Array array)
    {
        var env = LuaEnvironment.FromState(L);
        lua_createtable(L, array.Length, 0);
        int k = 0;
        foreach (var item in array)
        {
            env.PushValue(L, item);
            lua_rawseti(L, -2, ++k);
        }
    }

    // ------------------------------------------------------------------ userdata

    /// <summary>True when the value is a bridge object userdata; <paramref name="obj"/> is its object.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryGetObject(nint L, int i, out object? obj)
    {
        if (lua_type(L, i) == LUA_TUSERDATA)
        {
            var ud = (UserDataHeader*)lua_touserdata(L, i);
            if (ud->Magic == UserDataHeader.MagicValue && ud->StructTag == 0 && ud->Handle != 0)
            {
                obj = GCHandle.FromIntPtr(ud->Handle).Target;
                return true;
            }
        }
        obj = null;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static T* StructPointer<T>(nint L, int i) where T : unmanaged
    {
        if (lua_type(L, i) != LUA_TUSERDATA)
            return null;
        var ud = (UserDataHeader*)lua_touserdata(L, i);
        return ud->Magic == UserDataHeader.MagicValue && ud->StructTag == StructTag<T>.Id
            ? (T*)((byte*)ud + UserDataHeader.ValueOffset)
            : null;
    }

    internal static object? TryBoxStruct(nint L, int i)
    {
        var ud = (UserDataHeader*)lua_touserdata(L, i);
        if (ud->Magic != UserDataHeader.MagicValue || StructTags.Get(ud->StructTag) is not { } entry)
            return null;
        return entry.Box((nint)((byte*)ud + UserDataHeader.ValueOffset));
    }

    /// <summary>Reads a string or number as text without validation (error messages, operators).</summary>
    internal static string? ReadString(nint L, int i)
    {
        int t = lua_type(L, i);
        if (t != LUA_TSTRING && t != LUA_TNUMBER)
            return null;
        if (t == LUA_TNUMBER)
        {
            // lua_tolstring would turn the stack slot itself into a string.
            lua_pushvalue(L, i);
            nuint n;
            byte* q = lua_tolstring(L, -1, &n);
            var text = Encoding.UTF8.GetString(q, checked((int)n));
            lua_pop(L, 1);
            return text;
        }
        nuint len;
        byte* p = lua_tolstring(L, i, &len);
        return Encoding.UTF8.GetString(p, checked((int)len));
    }

    private static LuaBindingException OutOfRange(nint L, int i, string member, int position, string typeName)
        => new($"{member}: argument {position} is out of the range of {typeName} ({ReadString(L, i)})");
}
