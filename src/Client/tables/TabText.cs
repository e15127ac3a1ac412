namespace Vireo.Table;

/// <summary>Line and cell splitting shared by the table readers: no quoting, lines end with LF, CR LF or CR.</summary>
internal static class TabText
{
    /// <summary>The next line from <paramref name="position"/>; false at the end (text after the last line end is a last line).</summary>
    public static bool NextLine<TChar>(ReadOnlySpan<TChar> text, ref int position, TChar cr, TChar lf, out ReadOnlySpan<TChar> line)
        where TChar : IEquatable<TChar>
    {
        if (position >= text.Length)
        {
            line = default;
            return false;
        }
        var rest = text[position..];
        var end = rest.IndexOfAny(cr, lf);
        if (end < 0)
        {
            line = rest;
            position = text.Length;
            return true;
        }
        line = rest[..end];
        position += end + (rest[end].Equals(cr) && end + 1 < rest.Length && rest[end + 1].Equals(lf) ? 2 : 1);
        return true;
    }

    /// <summary>The cells of a line: one string each (the empty string for an empty cell).</summary>
    public static string[] SplitCells(ReadOnlySpan<char> line, char[] separators)
    {
        var count = 1 + (separators.Length == 1 ? line.Count(separators[0]) : CountAny(line, separators));
        var cells = new string[count];
        for (var i = 0; i < count - 1; i++)
        {
            var end = line.IndexOfAny(separators);
            cells[i] = end == 0 ? "" : line[..end].ToString();
            line = line[(end + 1)..];
        }
        cells[count - 1] = line.IsEmpty ? "" : line.ToString();
        return cells;
    }

    /// <summary>The tab-separated cells of a UTF-8 line.</summary>
    public static string[] SplitUtf8Cells(ReadOnlySpan<byte> line)
    {
        var count = 1 + line.Count((byte)'\t');
        var cells = new string[count];
        for (var i = 0; i < count - 1; i++)
        {
            var end = line.IndexOf((byte)'\t');
            cells[i] = end == 0 ? "" : System.Text.Encoding.UTF8.GetString(line[..end]);
            line = line[(end + 1)..];
        }
        cells[count - 1] = line.IsEmpty ? "" : System.Text.Encoding.UTF8.GetString(line);
        return cells;
    }

    private static int CountAny(ReadOnlySpan<char> line, char[] separators)
    {
        var count = 0;
        int at;
        while ((at = line.IndexOfAny(separators)) >= 0)
        {
            count++;
            line = line[(at + 1)..];
        }
        return count;
    }
}
