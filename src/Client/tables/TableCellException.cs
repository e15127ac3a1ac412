namespace Vireo.Table;

/// <summary>A cell whose text its conversion cannot read; the text names the table, the row and the column.</summary>
public sealed class TableCellException : FormatException
{
    public TableCellException(string table, int rowNumber, string column, string problem, Exception? inner = null)
        : base($"{table}: row {rowNumber}, column '{column}': {problem}", inner)
    {
        Table = table;
        RowNumber = rowNumber;
        Column = column;
    }

    public string Table { get; }

    public int RowNumber { get; }

    public string Column { get; }
}
