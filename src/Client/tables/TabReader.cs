using System.Globalization;

namespace Vireo.Table;

/// <summary>
/// The simple field table: UTF-8 lines; "#" starts a comment line, "$" a header line (trimmed, the "$" removed,
/// the rest split on tabs, each name mapped to its index), every other line is a data row split on tabs without
/// trimming. A field name given twice ends loading with an error. Reads trim the cell.
/// </summary>
public sealed class TabReader
{
    private readonly Dictionary<string, int> _fields = new(StringComparer.Ordinal);
    private readonly List<string[]> _rows;

    private TabReader(int expectedRows)
    {
        _rows = new List<string[]>(expectedRows);
    }

    /// <summary>Number of data rows.</summary>
    public int Count => _rows.Count;

    /// <summary>Whether a header names the field.</summary>
    public bool HasField(string fieldName) => _fields.ContainsKey(fieldName);

    /// <summary>Reads the table from its bytes (a UTF-8 byte order mark is skipped).</summary>
    /// <exception cref="FormatException">A field name appears twice; the text names it and its line.</exception>
    public static TabReader Load(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ReadOnlySpan<byte> text = bytes;
        var reader = new TabReader(text.Count((byte)'\n') + 1);
        if (text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            text = text[3..];
        var position = 0;
        var lineNumber = 0;
        while (TabText.NextLine(text, ref position, (byte)'\r', (byte)'\n', out var line))
        {
            lineNumber++;
            if (line.StartsWith("#"u8))
                continue;
            if (line.StartsWith("$"u8))
                reader.ReadHeader(System.Text.Encoding.UTF8.GetString(line).Trim()[1..], lineNumber);
            else
                reader._rows.Add(TabText.SplitUtf8Cells(line));
        }
        return reader;
    }

    /// <summary>The cell trimmed; "" past the last row.</summary>
    /// <exception cref="KeyNotFoundException">The field is not in the header.</exception>
    public string ReadString(int row, string fieldName)
    {
        if (!_fields.TryGetValue(fieldName, out var index))
            throw new KeyNotFoundException($"The field '{fieldName}' is not in the table's header (fields: {string.Join(", ", _fields.Keys)}).");
        return Cell(row, index);
    }

    /// <summary>As <see cref="ReadString"/>, but "" also for a field that is not in the header.</summary>
    public string TryReadString(int row, string fieldName) =>
        _fields.TryGetValue(fieldName, out var index) ? Cell(row, index) : "";

    /// <exception cref="FormatException">The cell is not a whole number.</exception>
    public long ReadLong(int row, string fieldName) =>
        long.Parse(ReadString(row, fieldName), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The cell is not a number.</exception>
    public double ReadDouble(int row, string fieldName) =>
        double.Parse(ReadString(row, fieldName), NumberStyles.Float, CultureInfo.InvariantCulture);

    public long TryReadLong(int row, string fieldName, long defaultValue) =>
        long.TryParse(TryReadString(row, fieldName), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public double TryReadDouble(int row, string fieldName, double defaultValue) =>
        double.TryParse(TryReadString(row, fieldName), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    private string Cell(int row, int index)
    {
        if (row < 0 || row >= _rows.Count)
            return "";
        var cells = _rows[row];
        return index < cells.Length ? cells[index].Trim() : "";
    }

    private void ReadHeader(string names, int lineNumber)
    {
        var index = 0;
        foreach (var name in names.Split('\t'))
        {
            if (!_fields.TryAdd(name, index++))
                throw new FormatException($"line {lineNumber}: the field name '{name}' appears twice in the table's header");
        }
    }
}
