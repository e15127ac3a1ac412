using System.Globalization;

namespace Vireo.Table;

/// <summary>
/// The cell conversions of typed tables. Each takes the cell text and a default text used when the cell is empty;
/// numbers are read in the invariant culture whatever the machine's culture. Bad text raises a <see cref="FormatException"/>.
/// Automatic parsing finds them by name: "Get_" and the field's type name.
/// </summary>
public class TableRowParser
{
    public string Get_String(string? value, string? defaultValue) => string.IsNullOrEmpty(value) ? defaultValue ?? "" : value;

    public string Get_string(string? value, string? defaultValue) => Get_String(value, defaultValue);

    public int Get_int(string? value, string? defaultValue)
    {
        var text = Get_String(value, defaultValue);
        return text.Length == 0 ? 0 : ParseNumber(text, static t => int.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture), "a whole number");
    }

    public int Get_Int32(string? value, string? defaultValue) => Get_int(value, defaultValue);

    public uint Get_uint(string? value, string? defaultValue)
    {
        var text = Get_String(value, defaultValue);
        return text.Length == 0 ? 0u : ParseNumber(text, static t => uint.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture), "a whole number of 0 or more");
    }

    public uint Get_UInt32(string? value, string? defaultValue) => Get_uint(value, defaultValue);

    public long Get_long(string? value, string? defaultValue)
    {
        var text = Get_String(value, defaultValue);
        return text.Length == 0 ? 0L : ParseNumber(text, static t => long.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture), "a whole number");
    }

    public long Get_Int64(string? value, string? defaultValue) => Get_long(value, defaultValue);

    public float Get_float(string? value, string? defaultValue)
    {
        var text = Get_String(value, defaultValue);
        return text.Length == 0 ? 0f : ParseNumber(text, static t => float.Parse(t, NumberStyles.Float, CultureInfo.InvariantCulture), "a number");
    }

    public float Get_Single(string? value, string? defaultValue) => Get_float(value, defaultValue);

    public double Get_double(string? value, string? defaultValue)
    {
        var text = Get_String(value, defaultValue);
        return text.Length == 0 ? 0d : ParseNumber(text, static t => double.Parse(t, NumberStyles.Float, CultureInfo.InvariantCulture), "a number");
    }

    public double Get_Double(string? value, string? defaultValue) => Get_double(value, defaultValue);

    /// <summary>"true" or "false" in any letter case, else a whole number where non-zero is true.</summary>
    public bool Get_bool(string? value, string? defaultValue)
    {
        var text = Get_String(value, defaultValue);
        if (text.Equals("true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (text.Equals("false", StringComparison.OrdinalIgnoreCase))
            return false;
        return Get_int(text, "") != 0;
    }

    public bool Get_Boolean(string? value, string? defaultValue) => Get_bool(value, defaultValue);

    /// <summary>The text split on ","; empty pieces are kept.</summary>
    public string[] Get_string_array(string? value, string? defaultValue) => Get_String(value, defaultValue).Split(',');

    public Dictionary<string, int> Get_Dictionary_string_int(string? value, string? defaultValue) =>
        Get_Dictionary<string, int>(value, defaultValue);

    /// <summary>
    /// "key:value" pieces separated by ","; empty pieces (and empty parts of a piece) are dropped and a repeated
    /// key keeps the later value. A piece without both a key and a value is a <see cref="FormatException"/>.
    /// </summary>
    public Dictionary<TKey, TValue> Get_Dictionary<TKey, TValue>(string? value, string? defaultValue)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, TValue>();
        foreach (var piece in Get_String(value, defaultValue).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split(':', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2)
                throw new FormatException($"the dictionary piece '{piece}' is not a key, ':' and a value");
            result[ConvertPart<TKey>(parts[0])] = ConvertPart<TValue>(parts[1]);
        }
        return result;
    }

    private T ConvertPart<T>(string text)
    {
        object converted = typeof(T) == typeof(string) ? text
            : typeof(T) == typeof(int) ? Get_int(text, "")
            : typeof(T) == typeof(long) ? Get_long(text, "")
            : typeof(T) == typeof(uint) ? Get_uint(text, "")
            : typeof(T) == typeof(float) ? Get_float(text, "")
            : typeof(T) == typeof(double) ? Get_double(text, "")
            : typeof(T) == typeof(bool) ? Get_bool(text, "")
            : ParseNumber(text, t => Convert.ChangeType(t, typeof(T), CultureInfo.InvariantCulture), typeof(T).Name);
        return (T)converted;
    }

    private static T ParseNumber<T>(string text, Func<string, T> parse, string what)
    {
        try
        {
            return parse(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            throw new FormatException($"'{text}' is not {what}", e);
        }
    }
}
