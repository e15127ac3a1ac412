namespace Vireo.Table;

/// <summary>How a typed table is read: its text, the cell separators and its own problem handler.</summary>
public sealed class TableFileConfig
{
    public string? Content { get; set; }

    /// <summary>Characters that end a cell; one tab by default.</summary>
    public char[] Separators { get; set; } = ['\t'];

    /// <summary>Told of this table's problems after <see cref="TableFileStaticConfig.GlobalExceptionEvent"/>.</summary>
    public TableFileExceptionDelegate? OnExceptionEvent { get; set; }

    /// <summary>Names the table in error texts (a file or settings path); "(text)" when the table was given as text.</summary>
    public string Name { get; set; } = "(text)";
}
