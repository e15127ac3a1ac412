namespace Vireo.Table;

/// <summary>
/// A table problem raised because no handler was set: the text is the problem's name, " - " and the argument
/// texts joined by "|".
/// </summary>
public sealed class TableFileException : Exception
{
    public TableFileException(TableFileExceptionType type, string[] args)
        : base($"{type} - {string.Join("|", args)}")
    {
        Type = type;
        Args = args;
    }

    public TableFileExceptionType Type { get; }

    public string[] Args { get; }
}
