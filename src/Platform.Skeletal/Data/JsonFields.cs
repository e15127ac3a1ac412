/*
 * Reads named properties out of parsed JSON objects and turns a wrong kind, range or count into a
 * load exception carrying the file name and the JSON path. An absent property and a JSON null are
 * treated alike: optional reads give a fallback, null or an undefined element, while Floats,
 * Indices and RequiredString throw. Callers of Array and Object therefore test ValueKind before
 * enumerating. The parent must already be an object, which ExpectObject establishes.
 */
using System.Globalization;
using System.Text.Json;
using Platform.Mathematics;

namespace Platform.Skeletal;

/// <summary>Typed reads of a skeleton file's JSON values; each failure names the file and the path.</summary>
internal readonly struct JsonFields(string file)
{
    public SkeletonLoadException Fail(string path, string reason) => new(file, path, reason);

    public JsonElement Array(JsonElement parent, string path, string name)
    {
        // The default element has ValueKind Undefined, so a caller can tell an absent array from
        // an empty one, which still comes back as an Array.
        if (!parent.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return default;
        if (value.ValueKind != JsonValueKind.Array)
            throw Fail($"{path}.{name}", "expected an array");
        return value;
    }

    public JsonElement Object(JsonElement parent, string path, string name)
    {
        if (!parent.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return default;
        if (value.ValueKind != JsonValueKind.Object)
            throw Fail($"{path}.{name}", "expected an object");
        return value;
    }

    public void ExpectObject(JsonElement value, string path)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw Fail(path, "expected an object");
    }

    /// <summary>
    /// An empty string fails with the same message as a missing one; a value of another kind has
    /// already failed inside String.
    /// </summary>
    public string RequiredString(JsonElement parent, string path, string name) =>
        String(parent, path, name) is { Length: > 0 } text ? text : throw Fail($"{path}.{name}", "a name is required");

    public string? String(JsonElement parent, string path, string name)
    {
        if (!parent.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        if (value.ValueKind != JsonValueKind.String)
            throw Fail($"{path}.{name}", "expected a string");
        return value.GetString();
    }

    public float Float(JsonElement parent, string path, string name, float fallback)
    {
        if (!parent.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return fallback;
        // TryGetSingle can succeed with infinity for a number too large for a float, such as 1e99,
        // so finiteness is checked apart.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
            throw Fail($"{path}.{name}", "expected a finite number");
        return number;
    }

    public int Int(JsonElement parent, string path, string name, int fallback)
    {
        if (!parent.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return fallback;
        // A fraction such as 1.5 or a value beyond the int range makes TryGetInt32 return false
        // and so fails.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            throw Fail($"{path}.{name}", "expected a whole number");
        return number;
    }

    public Color Color(JsonElement parent, string path, string name, Color fallback)
    {
        var text = String(parent, path, name);
        if (text is null)
            return fallback;
        return Mathematics.Color.TryParseHtml(text, out var color)
            ? color
            : throw Fail($"{path}.{name}", $"expected a colour as RRGGBB or RRGGBBAA, not '{text}'");
    }

    /// <summary>"linear" (or absent), "stepped", or [cx1, cy1, cx2, cy2] with the time control points in 0..1.</summary>
    public Curve Curve(JsonElement key, string path)
    {
        if (!key.TryGetProperty("curve", out var value) || value.ValueKind == JsonValueKind.Null)
            return Skeletal.Curve.Linear;
        path += ".curve";
        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString() switch
            {
                "linear" => Skeletal.Curve.Linear,
                "stepped" => Skeletal.Curve.Stepped,
                var other => throw Fail(path, $"unknown curve '{other}' (linear, stepped or four Bézier numbers)"),
            };
        }

        // Exactly four items are required, so the index i below stays inside the four-element
        // span.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 4)
            throw Fail(path, "expected \"linear\", \"stepped\" or [cx1, cy1, cx2, cy2]");
        Span<float> c = stackalloc float[4];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out c[i]) || !float.IsFinite(c[i]))
                throw Fail($"{path}[{i}]", "expected a finite number");
            i++;
        }

        // The time fraction must never fall as the curve parameter grows, since Curve finds that
        // parameter by bisection, and c[0] and c[2] are the points that shape it. The value points
        // c[1] and c[3] stay free, so 1.5 is accepted and can carry the value past the next key's.
        if (c[0] is < 0f or > 1f || c[2] is < 0f or > 1f)
            throw Fail(path, "the Bézier time control points must lie in 0..1");
        return Skeletal.Curve.Bezier(c[0], c[1], c[2], c[3]);
    }

    /// <summary>A required array of finite numbers.</summary>
    public float[] Floats(JsonElement parent, string path, string name)
    {
        var array = Array(parent, path, name);
        // Array gives an undefined element for an absent property, which is how a missing list
        // becomes an error here; an empty list passes, and callers check the length.
        if (array.ValueKind != JsonValueKind.Array)
            throw Fail($"{path}.{name}", "an array of numbers is required");
        var result = new float[array.GetArrayLength()];
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out result[i]) || !float.IsFinite(result[i]))
                throw Fail(Index($"{path}.{name}", i), "expected a finite number");
            i++;
        }

        return result;
    }

    /// <summary>A required array of whole numbers in 0..<paramref name="limit"/> - 1.</summary>
    public int[] Indices(JsonElement parent, string path, string name, int limit)
    {
        var array = Array(parent, path, name);
        if (array.ValueKind != JsonValueKind.Array)
            throw Fail($"{path}.{name}", "an array of indices is required");
        var result = new int[array.GetArrayLength()];
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            // With a limit of 4 the accepted values are 0 to 3, so each result can index a list of
            // that length.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out result[i]) || result[i] < 0 || result[i] >= limit)
                throw Fail(Index($"{path}.{name}", i), $"expected a vertex index in 0..{limit - 1}");
            i++;
        }

        return result;
    }

    /// <summary>
    /// A quote inside the name is escaped, so it's becomes 'it\'s' and the end of the name stays
    /// clear.
    /// </summary>
    public static string Quote(string name) => "'" + name.Replace("'", "\\'", StringComparison.Ordinal) + "'";

    public static string Index(string path, int index) => path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";
}
