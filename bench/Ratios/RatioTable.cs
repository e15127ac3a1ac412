/*
 * Turns the rows into text cells first, since a column's width depends on its longest cell, then
 * writes header, rule and lines in the order given. A missing peer, ratio or byte count becomes an
 * empty cell.
 */
using System.Globalization;

namespace Ratios;

/// <summary>Prints the rows as one plain table, section by section.</summary>
internal static class RatioTable
{
    public static void Print(IReadOnlyList<RatioRow> rows, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        string[] header = ["what", "ours", "peer or floor", "peer", "ratio", "bytes/op"];
        var lines = rows.Select(r => new[]
        {
            $"{r.Section}: {r.What}",
            string.Format(c, "{0} {1}", Number(r.Ours), r.Unit),
            r.PeerName,
            r.Peer is { } p ? string.Format(c, "{0} {1}", Number(p), r.Unit) : "",
            r.Ratio is { } x ? string.Format(c, "{0:F2}×", x) : "",
            r.BytesPerOp is { } b ? string.Format(c, "{0:F0}", b) : "",
        }).ToList();
        // The check for no lines is needed because Max throws on an empty sequence.
        var widths = header.Select((h, i) => Math.Max(h.Length, lines.Count == 0 ? 0 : lines.Max(l => l[i].Length))).ToArray();
        output.WriteLine(Row(header, widths));
        output.WriteLine(string.Join("-|-", widths.Select(w => new string('-', w))));
        foreach (var line in lines)
            output.WriteLine(Row(line, widths));
    }

    /// <summary>
    /// Keeps about three significant digits: 123.4 gives "123", 12.34 "12.3" and 1.234 "1.23".
    /// </summary>
    private static string Number(double v) => v switch
    {
        >= 100 => v.ToString("F0", CultureInfo.InvariantCulture),
        >= 10 => v.ToString("F1", CultureInfo.InvariantCulture),
        _ => v.ToString("F2", CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Text in the first column is aligned left, the other columns right.
    /// </summary>
    private static string Row(string[] cells, int[] widths)
        => string.Join(" | ", cells.Select((cell, i) => i == 0 ? cell.PadRight(widths[i]) : cell.PadLeft(widths[i])));
}
