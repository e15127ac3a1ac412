/*
 * Turns the value of a colour tag into a Color32. TextGenerator passes TryParse what follows
 * "color=" and, when it returns false, shows the whole tag as plain text. Quotes are stripped
 * first, then a leading '#' selects hex parsing, and anything else is looked up in the name table.
 */
using System.Globalization;
using Platform.Mathematics;

namespace Platform.Text;

/// <summary>Colour values of colour tags: "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
internal static class RichTextColors
{
    private static readonly (string Name, Color32 Color)[] s_named =
    [
        ("aqua", new Color32(0, 255, 255, 255)),
        ("black", new Color32(0, 0, 0, 255)),
        ("blue", new Color32(0, 0, 255, 255)),
        ("brown", new Color32(165, 42, 42, 255)),
        ("cyan", new Color32(0, 255, 255, 255)),
        ("darkblue", new Color32(0, 0, 160, 255)),
        ("fuchsia", new Color32(255, 0, 255, 255)),
        ("green", new Color32(0, 128, 0, 255)),
        ("grey", new Color32(128, 128, 128, 255)),
        ("gray", new Color32(128, 128, 128, 255)),
        ("lightblue", new Color32(173, 216, 230, 255)),
        ("lime", new Color32(0, 255, 0, 255)),
        ("magenta", new Color32(255, 0, 255, 255)),
        ("maroon", new Color32(128, 0, 0, 255)),
        ("navy", new Color32(0, 0, 128, 255)),
        ("olive", new Color32(128, 128, 0, 255)),
        ("orange", new Color32(255, 165, 0, 255)),
        ("purple", new Color32(128, 0, 128, 255)),
        ("red", new Color32(255, 0, 0, 255)),
        ("silver", new Color32(192, 192, 192, 255)),
        ("teal", new Color32(0, 128, 128, 255)),
        ("white", new Color32(255, 255, 255, 255)),
        ("yellow", new Color32(255, 255, 0, 255)),
    ];

    public static bool TryParse(ReadOnlySpan<char> value, out Color32 color)
    {
        color = default;
        // Strips one pair of matching quotes, so "red" in quotes becomes red. The length test
        // keeps a lone quote character, which is both first and last, from being sliced.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
            value = value[1..^1];
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            // The digit count is tested first because TryParse alone would accept shorter numbers;
            // AllowHexSpecifier lets no sign or space through.
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
                return false;
            // Six digits carry no alpha, so they are shifted up and given an opaque one: FF8000
            // becomes FF8000FF, which unpacks to 255, 128, 0, 255.
            if (hex.Length == 6)
                v = (v << 8) | 0xFF;
            color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        // Names are compared ignoring case; an empty or unknown value matches none and ends in
        // false.
        foreach (var (name, named) in s_named)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = named;
                return true;
            }
        }
        return false;
    }
}
