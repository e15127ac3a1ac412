/*
 * Converts JSON elements from content into vectors, colours, curves, gradients and enum values.
 * Most shapes go through Components, which brings the list form and the object form to one float
 * array in a fixed order; the public readers then only pick elements by index. Float is the common
 * end point for numbers, and Describe words the "got ..." half of the messages. Constructor and
 * SetKeys failures on curves and gradients are rethrown as FormatException, so callers have one
 * exception type to catch. The class keeps no state.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Content;

/// <summary>
/// Reads the plain value shapes content JSON uses. Each reader throws <see cref="FormatException"/> with a
/// message saying what was expected and what was found; callers add the file, object and field.
/// Vectors are [x, y(, z(, w))] or {"x":..,"y":..}; colours "#RRGGBB", "#RRGGBBAA", [r,g,b(,a)] or {r,g,b(,a)}
/// in 0..1; rects [x, y, width, height] or {x, y, width, height}; curves {"keys": [[time, value(, in, out)] or
/// {time, value, inTangent, outTangent}]}; gradients {"mode", "colorKeys": [{color, time}], "alphaKeys": [{alpha, time}]}.
/// </summary>
public static class JsonValues
{
    /// <summary>
    /// Numbers are shown by their raw text, so the message repeats what the content says, such as
    /// 1.50, and not a reformatted value.
    /// </summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{Shorten(value.GetString()!)}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"the boolean {value.GetRawText()}",
        JsonValueKind.Array => $"a list of {value.GetArrayLength()}",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        _ => value.ValueKind.ToString(),
    };

    /// <summary>
    /// The what argument completes "expected ..." in the message, so callers pass the whole shape
    /// they were reading. Text such as "5" is refused, as no conversion from strings is tried.
    /// </summary>
    public static float Float(JsonElement value, string what = "a number")
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var d))
            return (float)d;
        throw new FormatException($"expected {what}, got {Describe(value)}");
    }

    /// <summary>
    /// Both bounds are inclusive, and the length is tested before the elements are read. A bad
    /// element is reported with the same wording as a bad length.
    /// </summary>
    public static float[] Floats(JsonElement value, int min, int max, string what)
    {
        if (value.ValueKind == JsonValueKind.Array)
        {
            var n = value.GetArrayLength();
            if (n < min || n > max)
                throw new FormatException($"expected {what}, got a list of {n}");
            return [.. value.EnumerateArray().Select(e => Float(e, what))];
        }
        throw new FormatException($"expected {what}, got {Describe(value)}");
    }

    /// <summary>
    /// Returns one float per name, in the order of names, whichever form the JSON has. The first
    /// required names must be present; later ones may be left out and take the value of missing.
    /// With four colour names, required 3 and missing 1, the list [1, 0, 0] becomes [1, 0, 0, 1].
    /// </summary>
    private static float[] Components(JsonElement value, string[] names, int required, string what, float missing = 0f)
    {
        if (value.ValueKind == JsonValueKind.Object)
        {
            var result = new float[names.Length];
            foreach (var property in value.EnumerateObject())
            {
                // Names match by exact case, and an unknown one throws, so a misspelt optional
                // component is reported instead of quietly taking its default. If a name occurs
                // twice, the later value overwrites the earlier.
                var index = Array.IndexOf(names, property.Name);
                if (index < 0)
                    throw new FormatException($"expected {what}; '{property.Name}' is not one of {string.Join(", ", names)}");
                result[index] = Float(property.Value, what);
            }
            // A second pass is needed because an absent component and one written as 0 both leave
            // 0 in the array.
            for (var i = 0; i < names.Length; i++)
            {
                if (!value.TryGetProperty(names[i], out _))
                {
                    if (i < required)
                        throw new FormatException($"expected {what}; '{names[i]}' is missing");
                    result[i] = missing;
                }
            }
            return result;
        }
        var list = Floats(value, required, names.Length, what);
        // Floats has already limited the length to between required and names.Length, so a shorter
        // list lacks just optional trailing components.
        if (list.Length == names.Length)
            return list;
        var padded = new float[names.Length];
        list.CopyTo(padded, 0);
        for (var i = list.Length; i < padded.Length; i++)
            padded[i] = missing;
        return padded;
    }

    public static Vector2 Vector2(JsonElement value)
    {
        var c = Components(value, ["x", "y"], 2, "a vector [x, y]");
        return new Vector2(c[0], c[1]);
    }

    /// <summary>
    /// z is optional here: [3, 4] gives (3, 4, 0).
    /// </summary>
    public static Vector3 Vector3(JsonElement value)
    {
        var c = Components(value, ["x", "y", "z"], 2, "a vector [x, y, z]");
        return new Vector3(c[0], c[1], c[2]);
    }

    public static Vector4 Vector4(JsonElement value)
    {
        var c = Components(value, ["x", "y", "z", "w"], 4, "a vector [x, y, z, w]");
        return new Vector4(c[0], c[1], c[2], c[3]);
    }

    /// <summary>A rotation from Euler degrees [x, y, z], or a quaternion {x, y, z, w}.</summary>
    public static Quaternion Rotation(JsonElement value)
    {
        // The "w" property alone decides the reading. An object with x, y and z but no w is taken
        // as Euler degrees, and so is a list, where a fourth number is an error.
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("w", out _))
        {
            var q = Components(value, ["x", "y", "z", "w"], 4, "a quaternion {x, y, z, w}");
            // Normalizing lets content give a quaternion of another length: {0, 0, 0, 2} becomes
            // {0, 0, 0, 1}.
            return Quaternion.Normalize(new Quaternion(q[0], q[1], q[2], q[3]));
        }
        var e = Vector3(value);
        return EulerAngles.ToQuaternion(e);
    }

    public static Rect Rect(JsonElement value)
    {
        var c = Components(value, ["x", "y", "width", "height"], 4, "a rect [x, y, width, height]");
        return new Rect(c[0], c[1], c[2], c[3]);
    }

    public static Color Color(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            var text = value.GetString()!;
            // Text without the leading # leaves hex empty, which fails the length test below and
            // ends in the same error as bad digits.
            var hex = text.StartsWith('#') ? text[1..] : "";
            if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            {
                // Six digits are moved up and given full alpha, so both lengths unpack alike:
                // "#FF8000" parses to FF8000, becomes FF8000FF, and yields red 1, green 128/255,
                // blue 0, alpha 1.
                if (hex.Length == 6)
                    bits = (bits << 8) | 0xFF;
                return new Color((bits >> 24) / 255f, ((bits >> 16) & 0xFF) / 255f, ((bits >> 8) & 0xFF) / 255f, (bits & 0xFF) / 255f);
            }
            throw new FormatException($"expected a colour \"#RRGGBB\" or \"#RRGGBBAA\", got \"{Shorten(text)}\"");
        }
        // Alpha defaults to 1 and not 0, so a colour written with three components is opaque.
        var c = Components(value, ["r", "g", "b", "a"], 3, "a colour [r, g, b, a]", missing: 1f);
        return new Color(c[0], c[1], c[2], c[3]);
    }

    public static Color32 Color32(JsonElement value) => Mathematics.Color32.FromColor(Color(value));

    public static Keyframe Keyframe(JsonElement value)
    {
        // Tangents left out become 0, so [0.5, 2] is a key at time 0.5 with value 2 and both
        // tangents 0.
        var c = Components(value, ["time", "value", "inTangent", "outTangent"], 2, "a curve key [time, value, inTangent, outTangent]");
        return new Keyframe(c[0], c[1], c[2], c[3]);
    }

    public static AnimationCurve Curve(JsonElement value)
    {
        // A bare list of keys is accepted as well as the object with "keys".
        var keys = value.ValueKind == JsonValueKind.Object && value.TryGetProperty("keys", out var k) ? k : value;
        if (keys.ValueKind != JsonValueKind.Array)
            throw new FormatException($"expected a curve {{\"keys\": [...]}}, got {Describe(value)}");
        var frames = new List<Keyframe>();
        var index = 0;
        foreach (var key in keys.EnumerateArray())
        {
            try
            {
                frames.Add(Keyframe(key));
            }
            catch (FormatException ex)
            {
                // The zero-based position is added because Keyframe knows just its own element: a
                // fault in the third key reads "key 2: ...".
                throw new FormatException($"key {index}: {ex.Message}", ex);
            }
            index++;
        }
        try
        {
            return new AnimationCurve([.. frames]);
        }
        catch (ArgumentException ex)
        {
            throw new FormatException(ex.Message.Split(Environment.NewLine)[0], ex);
        }
    }

    /// <summary>
    /// Keys are gathered first and set together at the end, since SetKeys takes both lists at once
    /// and the properties may come in any order. A list that is absent is passed on as empty.
    /// </summary>
    public static Gradient Gradient(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw new FormatException($"expected a gradient {{\"colorKeys\": [...], \"alphaKeys\": [...]}}, got {Describe(value)}");
        var gradient = new Gradient();
        var colorKeys = new List<GradientColorKey>();
        var alphaKeys = new List<GradientAlphaKey>();
        foreach (var property in value.EnumerateObject())
        {
            switch (property.Name)
            {
                case "mode":
                    gradient.mode = Enum<GradientMode>(property.Value);
                    break;
                case "colorKeys":
                    foreach (var key in List(property.Value, "colorKeys"))
                        colorKeys.Add(new GradientColorKey(Color(Field(key, "color")), Float(Field(key, "time"))));
                    break;
                case "alphaKeys":
                    foreach (var key in List(property.Value, "alphaKeys"))
                        alphaKeys.Add(new GradientAlphaKey(Float(Field(key, "alpha")), Float(Field(key, "time"))));
                    break;
                default:
                    throw new FormatException($"a gradient has no '{property.Name}' (known: mode, colorKeys, alphaKeys)");
            }
        }
        try
        {
            gradient.SetKeys([.. colorKeys], [.. alphaKeys]);
        }
        catch (ArgumentException ex)
        {
            throw new FormatException(ex.Message.Split(Environment.NewLine)[0], ex);
        }
        return gradient;
    }

    public static TEnum Enum<TEnum>(JsonElement value)
        where TEnum : struct, Enum => (TEnum)Enum(value, typeof(TEnum));

    /// <summary>An enum value by name (case-sensitive first, then ignoring case; "A, B" for flags) or by number.</summary>
    public static object Enum(JsonElement value, Type type)
    {
        // ToObject does not ask whether the number has a name, so combined flag values pass. A
        // fraction such as 1.5 fails TryGetInt64 and reaches the last throw.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number))
            return System.Enum.ToObject(type, number);
        if (value.ValueKind == JsonValueKind.String)
        {
            var text = value.GetString()!;
            // Enum.TryParse would also accept numeric text like "3"; refusing digits leaves
            // numbers to the JSON number form. The exact-case attempt goes first so that names
            // differing only in case resolve to the one written.
            if (!text.Any(char.IsDigit) && (System.Enum.TryParse(type, text, false, out var exact) || System.Enum.TryParse(type, text, true, out exact)))
                return exact!;
            throw new FormatException($"\"{Shorten(text)}\" is not a {type.Name} (known: {string.Join(", ", System.Enum.GetNames(type))})");
        }
        throw new FormatException($"expected a {type.Name} name or number, got {Describe(value)}");
    }

    /// <summary>
    /// This is not an iterator method, so a wrong kind throws at the call and not at the first step
    /// of the loop.
    /// </summary>
    private static IEnumerable<JsonElement> List(JsonElement value, string what) =>
        value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : throw new FormatException($"'{what}' must be a list, got {Describe(value)}");

    /// <summary>
    /// A value that is no object and an object lacking the name give the same error.
    /// </summary>
    private static JsonElement Field(JsonElement value, string name) =>
        value.ValueKind == JsonValueKind.Object && value.TryGetProperty(name, out var field)
            ? field
            : throw new FormatException($"expected an object with '{name}', got {Describe(value)}");

    /// <summary>
    /// The result is at most 40 characters: longer text keeps 37 and gains three dots.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..37] + "...";
}
