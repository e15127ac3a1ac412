namespace Vireo.Table;

/// <summary>Receives a problem of a typed table with its argument texts; parsing goes on after it returns.</summary>
public delegate void TableFileExceptionDelegate(TableFileExceptionType type, string[] args);
