namespace Vireo.Table;

/// <summary>
/// One data row of a typed table: its number (1 is the third line), the table's columns and its cell texts.
/// Row classes override <see cref="IsAutoParse"/> (fields filled from the columns of the same name),
/// <see cref="Parse"/> or <see cref="PrimaryKey"/>.
/// </summary>
public class TableRow : TableRowParser
{
    public int RowNumber { get; internal set; }

    public Dictionary<string, HeaderInfo> HeaderInfos { get; internal set; } = [];

    public string[] Values { get; set; } = [];

    /// <summary>The table's name, for error texts.</summary>
    public string TableName { get; internal set; } = "(text)";

    public virtual bool IsAutoParse => false;

    /// <summary>The key the table indexes this row under; the first cell unless a row class says otherwise.</summary>
    public virtual object? PrimaryKey => Values.Length > 0 ? Values[0] : null;

    public virtual void Parse(string[] cellStrs)
    {
    }

    public string this[int index]
    {
        get => Values[CheckIndex(index)];
        set => Values[CheckIndex(index)] = value;
    }

    public string this[string headerName]
    {
        get => this[ColumnOf(headerName)];
        set => this[ColumnOf(headerName)] = value;
    }

    /// <summary>
    /// The cell of column <paramref name="index"/> (empty when the line is shorter) read by <paramref name="convert"/>
    /// with <paramref name="defaultText"/>; a conversion failure names the table, the row and the column.
    /// </summary>
    public T ReadCell<T>(int index, Func<string, string, T> convert, string defaultText = "")
    {
        ArgumentNullException.ThrowIfNull(convert);
        var cell = index >= 0 && index < Values.Length ? Values[index] : "";
        try
        {
            return convert(cell, defaultText);
        }
        catch (FormatException e) when (e is not TableCellException)
        {
            throw new TableCellException(TableName, RowNumber, ColumnName(index), e.Message, e);
        }
    }

    private int CheckIndex(int index)
    {
        if (index < 0 || index >= Values.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Overflow index `{index}`");
        return index;
    }

    private int ColumnOf(string headerName) =>
        HeaderInfos.TryGetValue(headerName, out var header)
            ? header.ColumnIndex
            : throw new KeyNotFoundException("not found header: " + headerName);

    private string ColumnName(int index)
    {
        foreach (var header in HeaderInfos.Values)
        {
            if (header.ColumnIndex == index)
                return header.HeaderName;
        }
        return index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
