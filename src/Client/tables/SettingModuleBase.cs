namespace Vireo.Table;

/// <summary>The parsed settings tables by settings path, kept for the life of the process.</summary>
public abstract class SettingModuleBase
{
    protected readonly Dictionary<string, TableFile<TableRow>> _tableFilesCache = new(StringComparer.Ordinal);
}
