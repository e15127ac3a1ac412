/*
 * Turns UTF-8 JSON into Lua values by recursive descent. Decode reads the first token, lets
 * ReadValue push one value, and then checks that nothing follows. ReadValue calls itself for
 * members and elements, with the same reader passed by reference, and leaves one new value on the
 * stack when it returns. After an exception, half-built tables stay on the stack and the caller
 * has to remove them.
 */
using System.Buffers;
using System.Text.Json;
using Platform.Lua.Binding;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua.Json;

/// <summary>
/// Reads JSON with <see cref="Utf8JsonReader"/> straight onto the Lua stack. Objects and arrays come back
/// marked (so they encode the same way again), null as rapidjson.null, integers that fit 64 bits as
/// exact Lua integers, other numbers as floats.
/// </summary>
internal static unsafe class JsonDecoder
{
    /// <summary>Pushes the decoded value; throws <see cref="JsonException"/> on malformed input.</summary>
    public static void Decode(nint L, ReadOnlySpan<byte> json, int objectMark, int arrayMark)
    {
        // The depth limit also bounds the recursion of ReadValue: deeper nesting makes the reader
        // throw.
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 512 });
        if (!reader.Read())
            throw new JsonException("the text is empty");
        ReadValue(L, ref reader, objectMark, arrayMark);
        // Without this second read, the 2 in "1 2" would be dropped silently.
        if (reader.Read())
            throw new JsonException($"unexpected data after the value at byte {reader.TokenStartIndex}");
    }

    private static void ReadValue(nint L, ref Utf8JsonReader reader, int objectMark, int arrayMark)
    {
        // Each open object keeps its table and a pending key on the stack, so every level reserves
        // its own slots.
        lua_checkstack(L, 6);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                lua_createtable(L, 0, 4);
                SetMark(L, objectMark);
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    PushString(L, ref reader);
                    reader.Read();
                    ReadValue(L, ref reader, objectMark, arrayMark);
                    // Takes the key and the value pushed above the table. When a name occurs
                    // twice, the last value wins.
                    lua_rawset(L, -3);
                }
                return;
            case JsonTokenType.StartArray:
                lua_createtable(L, 4, 0);
                SetMark(L, arrayMark);
                long n = 0;
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    ReadValue(L, ref reader, objectMark, arrayMark);
                    // A null element is stored as a light userdata, not as nil, so [1,null,3]
                    // keeps its length of 3.
                    lua_rawseti(L, -2, ++n);
                }
                return;
            case JsonTokenType.String:
                PushString(L, ref reader);
                return;
            case JsonTokenType.Number:
                // Fails for 1.0 and for 9223372036854775808, one above the 64-bit range; both
                // become floats.
                if (reader.TryGetInt64(out long integer))
                    lua_pushinteger(L, integer);
                else
                    lua_pushnumber(L, reader.GetDouble());
                return;
            case JsonTokenType.True:
                lua_pushboolean(L, 1);
                return;
            case JsonTokenType.False:
                lua_pushboolean(L, 0);
                return;
            case JsonTokenType.Null:
                // The same null pointer that the module exposes as its null field, so scripts can
                // compare against it.
                lua_pushlightuserdata(L, null);
                return;
            default:
                throw new JsonException($"unexpected {reader.TokenType} at byte {reader.TokenStartIndex}");
        }
    }

    private static void SetMark(nint L, int mark)
    {
        // The mark is the registry reference of a metatable that all tables of this kind share.
        lua_rawgeti(L, LUA_REGISTRYINDEX, mark);
        lua_setmetatable(L, -2);
    }

    private static void PushString(nint L, ref Utf8JsonReader reader)
    {
        // Without escapes the bytes of the input are already the string, so they are pushed
        // without a buffer.
        if (!reader.ValueIsEscaped && !reader.HasValueSequence)
        {
            LuaInterop.PushBytes(L, reader.ValueSpan);
            return;
        }
        int max = reader.HasValueSequence ? checked((int)reader.ValueSequence.Length) : reader.ValueSpan.Length;
        var rented = ArrayPool<byte>.Shared.Rent(Math.Max(max, 16));
        try
        {
            int written = reader.CopyString(rented);
            LuaInterop.PushBytes(L, rented.AsSpan(0, written));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }
}
