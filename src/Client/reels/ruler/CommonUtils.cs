using System.Globalization;

namespace Vireo;

/// <summary>The integer tables of the ruler reels: lines of comma-separated integers.</summary>
public static class CommonUtils
{
    /// <summary>
    /// The pieces of <paramref name="text"/> between separators (line feeds for tables), each read by
    /// <see cref="string2intArray"/> at commas; none for an empty text, and none for an empty piece.
    /// A piece that is not a list of integers fails, naming its line.
    /// </summary>
    public static int[]?[]? parseConfig(string? text, char separator = '\n')
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var pieces = text.Split(separator);
        var table = new int[]?[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            try
            {
                table[i] = string2intArray(pieces[i]);
            }
            catch (FormatException e)
            {
                throw new FormatException($"Table line {i + 1} \"{pieces[i].TrimEnd('\r')}\": {e.Message}", e);
            }
        }
        return table;
    }

    /// <summary>The integers of <paramref name="text"/> split at <paramref name="separator"/>, white space around each allowed; none for an empty text.</summary>
    public static int[]? string2intArray(string? text, char separator = ',')
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var pieces = text.Split(separator);
        var values = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i]))
                throw new FormatException($"entry {i + 1} \"{pieces[i].Trim()}\" is not an integer.");
        }
        return values;
    }
}
