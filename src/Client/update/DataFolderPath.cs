using Platform.Services;

namespace Ext;

/// <summary>Turns a path given by the scripts into a full path inside the writable-data folder, or refuses it.</summary>
internal static class DataFolderPath
{
    /// <summary>True with the full path when <paramref name="relative"/> names a file inside the folder; else the reason.</summary>
    public static bool TryResolve(string? relative, out string full, out string problem)
    {
        full = "";
        if (string.IsNullOrWhiteSpace(relative))
        {
            problem = "the path is empty";
            return false;
        }
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(ApplicationPaths.PersistentDataPath));
        try
        {
            full = Path.GetFullPath(Path.Combine(root, relative));
        }
        catch (Exception bad) when (bad is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"'{relative}' is not a valid path: {bad.Message}";
            return false;
        }
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, comparison) || full.Length <= root.Length + 1)
        {
            problem = $"'{relative}' leads outside the writable-data folder '{root}'";
            return false;
        }
        if (!LinkedPath.StaysInside(root, full))
        {
            problem = $"'{relative}' leads outside the writable-data folder '{root}' through a link";
            return false;
        }
        problem = "";
        return true;
    }
}
