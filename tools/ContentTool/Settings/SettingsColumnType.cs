namespace ContentTool.Settings;

/// <summary>A settings column's C# type and the cell conversion that reads it, by the type word of its meta cell.</summary>
public sealed record SettingsColumnType(string CSharpType, string Conversion, string Initial)
{
    private static readonly Dictionary<string, SettingsColumnType> ByWord = new(StringComparer.OrdinalIgnoreCase)
    {
        ["string"] = new("string", "Get_String", "\"\""),
        ["int"] = new("int", "Get_int", "0"),
        ["uint"] = new("uint", "Get_uint", "0"),
        ["long"] = new("long", "Get_long", "0"),
        ["float"] = new("float", "Get_float", "0"),
        ["double"] = new("double", "Get_double", "0"),
        ["bool"] = new("bool", "Get_bool", "false"),
        ["string[]"] = new("string[]", "Get_string_array", "[]"),
        ["Dictionary<string,int>"] = new("Dictionary<string, int>", "Get_Dictionary_string_int", "[]"),
        ["I18N"] = new("I18N", "Get_I18N", "new(\"\")"),
    };

    public static IEnumerable<string> Words => ByWord.Keys;

    /// <summary>The type of a meta cell ("int,5" is int); null for an unknown word.</summary>
    public static SettingsColumnType? Of(string metaCell)
    {
        var comma = metaCell.IndexOf(',');
        var word = (comma < 0 ? metaCell : metaCell[..comma]).Trim();
        return ByWord.GetValueOrDefault(word.Length == 0 ? "string" : word);
    }
}
