using System.Globalization;
using System.Text;

namespace ContentTool.Building;

/// <summary>
/// The downloader's list of built files, "contentindex.tsv" in the output folder: a header line
/// "path	size	crc", then one line per file, sorted by path; paths relative to the output folder with
/// forward slashes, the size in bytes and the downloader's checksum in decimal.
/// </summary>
public static class ContentIndex
{
    public const string FILE_NAME = "contentindex.tsv";

    public const string HEADER = "path\tsize\tcrc";

    public readonly record struct Line(string Path, long Size, uint Crc);

    public static string Format(IEnumerable<Line> lines)
    {
        var text = new StringBuilder(HEADER).Append('\n');
        foreach (var line in lines.OrderBy(l => l.Path, StringComparer.Ordinal))
            text.Append(CultureInfo.InvariantCulture, $"{line.Path}\t{line.Size}\t{line.Crc}\n");
        return text.ToString();
    }

    public static List<Line> Parse(string path)
    {
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0 || lines[0] != HEADER)
            throw new ContentToolException($"{path}: the first line is not the header '{HEADER.Replace("\t", "\\t", StringComparison.Ordinal)}'.");
        var result = new List<Line>();
        for (var i = 1; i < lines.Length; i++)
        {
            var fields = lines[i].Split('\t');
            if (fields.Length != 3
                || !long.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var size)
                || !uint.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out var crc))
            {
                throw new ContentToolException($"{path}: line {i + 1} is not 'path<TAB>size<TAB>crc'.");
            }
            result.Add(new Line(fields[0], size, crc));
        }
        return result;
    }
}
