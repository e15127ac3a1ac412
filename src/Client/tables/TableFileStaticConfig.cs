namespace Vireo.Table;

/// <summary>Settings shared by every typed table.</summary>
public static class TableFileStaticConfig
{
    /// <summary>Told of every table's problems before the table's own handler; unset by default.</summary>
    public static TableFileExceptionDelegate? GlobalExceptionEvent { get; set; }
}
