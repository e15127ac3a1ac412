/*
 * Walks a Lua value on the stack and writes it as UTF-8 JSON. Encode sets up the writer and calls
 * Write, which handles simple values itself and passes tables to WriteTable; that in turn calls
 * Write for each element. Reads are raw, so metamethods do not run. Values without a JSON form
 * raise JsonEncodeException, which may leave extra values on the stack.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Platform.Lua.Binding;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua.Json;

/// <summary>
/// Writes a Lua value as JSON with <see cref="Utf8JsonWriter"/>. Tables marked by rapidjson.object/array
/// keep their kind; other tables are arrays when their keys are exactly 1..n, objects otherwise.
/// Integers are written exactly, floats in their shortest round-trip form.
/// </summary>
internal static unsafe class JsonEncoder
{
    public static byte[] Encode(nint L, int index, JsonOptions options)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Indented = options.Pretty,
            IndentSize = 4,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            SkipValidation = true,
        }))
        {
            // The index is made absolute because the walk pushes values, which would shift what a
            // negative index means.
            Write(L, writer, lua_absindex(L, index), options, 0);
        }
        // Read only after the using block, since disposing the writer flushes its last bytes into
        // the buffer.
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// The index must be absolute. On a normal return the stack is as high as before.
    /// </summary>
    private static void Write(nint L, Utf8JsonWriter writer, int index, JsonOptions options, int depth)
    {
        switch (lua_type(L, index))
        {
            case LUA_TNIL:
            case LUA_TNONE:
                writer.WriteNullValue();
                return;
            // The null pointer is rapidjson.null. Other light userdata falls through to the error
            // below.
            case LUA_TLIGHTUSERDATA when lua_touserdata(L, index) == null:
                writer.WriteNullValue();
                return;
            case LUA_TBOOLEAN:
                writer.WriteBooleanValue(lua_toboolean(L, index) != 0);
                return;
            case LUA_TNUMBER:
                WriteNumber(L, writer, index);
                return;
            case LUA_TSTRING:
                writer.WriteStringValue(Bytes(L, index));
                return;
            case LUA_TTABLE:
                // Depth counts the tables around this one. With a limit of 1, {} passes at depth 0
                // and the inner table of {{}} fails at depth 1. It is also what ends the walk of a
                // table that contains itself.
                if (depth >= options.MaxDepth)
                    throw new JsonEncodeException($"nesting deeper than {options.MaxDepth} (a table that contains itself?)");
                lua_checkstack(L, 8);
                WriteTable(L, writer, index, options, depth + 1);
                return;
            default:
                throw new JsonEncodeException($"cannot encode a {LuaInterop.DescribeValue(L, index)}");
        }
    }

    private static void WriteNumber(nint L, Utf8JsonWriter writer, int index)
    {
        // Tests Lua's number subtype, not the value: 3 is written as 3, while 3.0 goes on to the
        // float path.
        if (lua_isinteger(L, index) != 0)
        {
            writer.WriteNumberValue(lua_tointegerx(L, index, null));
            return;
        }
        double d = lua_tonumberx(L, index, null);
        if (!double.IsFinite(d))
            throw new JsonEncodeException($"cannot encode the number {d.ToString(CultureInfo.InvariantCulture)}");
        // 3.0 gives "3" and gets ".0" added below; 1e20 gives "1E+20", which already reads back as
        // a float.
        string text = d.ToString("R", CultureInfo.InvariantCulture);
        // Keep floats floats on the way back.
        if (text.AsSpan().IndexOfAny('.', 'E', 'e') < 0)
            text += ".0";
        writer.WriteRawValue(text, skipInputValidation: true);
    }

    private static void WriteTable(nint L, Utf8JsonWriter writer, int index, JsonOptions options, int depth)
    {
        var kind = RapidJsonModule.MarkOf(L, index);
        // For a table marked as array this length alone decides what is written: keys outside
        // 1..length are skipped, and holes inside it become null.
        long length = (long)lua_rawlen(L, index);
        if (kind == JsonKind.None)
        {
            long count = 0;
            bool onlySequence = true;
            lua_pushnil(L);
            while (lua_next(L, index) != 0)
            {
                count++;
                // Keys are unique, so if all are integers in 1..length and there are exactly
                // length of them, they are 1..n. With keys 1 and 3 and a length of 3 the count is
                // only 2, so the table becomes an object.
                if (onlySequence && (lua_isinteger(L, -2) == 0 || lua_tointegerx(L, -2, null) is var k && (k < 1 || k > length)))
                    onlySequence = false;
                lua_pop(L, 1);
            }
            kind = count == 0
                ? options.EmptyTableAsArray ? JsonKind.Array : JsonKind.Object
                : onlySequence && count == length ? JsonKind.Array : JsonKind.Object;
        }

        if (kind == JsonKind.Array)
        {
            writer.WriteStartArray();
            for (long i = 1; i <= length; i++)
            {
                lua_rawgeti(L, index, i);
                Write(L, writer, lua_gettop(L), options, depth);
                lua_pop(L, 1);
            }
            writer.WriteEndArray();
            return;
        }

        // Keys are gathered first so that they can be sorted, and each one keeps a stack slot
        // until the object is written.
        var keys = new List<(string Name, int Slot)>();
        int top = lua_gettop(L);
        lua_pushnil(L);
        while (lua_next(L, index) != 0)
        {
            lua_pop(L, 1);
            string name = lua_type(L, -1) switch
            {
                LUA_TSTRING => Encoding.UTF8.GetString(Bytes(L, -1)),
                LUA_TNUMBER => LuaInterop.ReadString(L, -1)!,
                _ => throw new JsonEncodeException($"a table key must be a string or a number, got {LuaInterop.DescribeValue(L, -1)}"),
            };
            // Keep each key on the stack below the iteration key, so values are read back by the same key.
            lua_pushvalue(L, -1);
            // Puts the copy under the key that lua_next will pop. If top is 5, the first key stays
            // in slot 6 and the second in slot 7.
            lua_insert(L, -2);
            keys.Add((name, lua_gettop(L) - 1));
            // Every key occupies a slot for good, so the stack has to grow along with the loop.
            lua_checkstack(L, 4);
        }
        // Ordinal order does not depend on the culture. Without sorting, the order is that of
        // lua_next, which Lua leaves unspecified.
        if (options.SortKeys)
            keys.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        writer.WriteStartObject();
        foreach (var (name, slot) in keys)
        {
            writer.WritePropertyName(name);
            // Looks the value up by the original key: the number 1 is written as "1", but the
            // string "1" would not find it.
            lua_pushvalue(L, slot);
            lua_rawget(L, index);
            Write(L, writer, lua_gettop(L), options, depth);
            lua_pop(L, 1);
        }
        writer.WriteEndObject();
        lua_settop(L, top);
    }

    /// <summary>
    /// The span points into Lua's own memory and holds only while the string stays on the stack.
    /// Callers check for a string first, because lua_tolstring would convert a number in place.
    /// </summary>
    private static ReadOnlySpan<byte> Bytes(nint L, int index)
    {
        nuint len;
        byte* p = lua_tolstring(L, index, &len);
        var span = new ReadOnlySpan<byte>(p, checked((int)len));
        if (!System.Text.Unicode.Utf8.IsValid(span))
            throw new JsonEncodeException($"a string is not valid UTF-8 (byte {FirstInvalidByte(span)} of {span.Length})");
        return span;
    }

    /// <summary>
    /// Returns the zero-based offset of the first bad sequence, so the bytes 61 62 FF give 2.
    /// </summary>
    private static int FirstInvalidByte(ReadOnlySpan<byte> text)
    {
        var at = 0;
        while (at < text.Length && Rune.DecodeFromUtf8(text[at..], out _, out var consumed) == System.Buffers.OperationStatus.Done)
            at += consumed;
        return at;
    }
}
