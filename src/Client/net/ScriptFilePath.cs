namespace Ext;

/// <summary>
/// Turns a file name given by a script into a path inside one folder. A name that is rooted, holds a
/// ".." step, or otherwise resolves outside the folder (also through a symbolic link) is refused with a reason.
/// </summary>
internal static class ScriptFilePath
{
    public static bool TryResolve(string folder, string? name, out string path, out string error)
    {
        path = "";
        if (string.IsNullOrEmpty(name))
        {
            error = "the file name is empty";
            return false;
        }
        if (name.IndexOf('\0') >= 0)
        {
            error = $"the file name '{name.Replace("\0", "\\0", StringComparison.Ordinal)}' holds a NUL character";
            return false;
        }
        if (Path.IsPathRooted(name) || name.StartsWith('~'))
        {
            error = $"the file name '{name}' is an absolute path; names are relative to the data folder";
            return false;
        }
        if (name.Split('/', '\\').Any(step => step == ".."))
        {
            error = $"the file name '{name}' steps up with \"..\" out of the data folder";
            return false;
        }
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        string full = Path.GetFullPath(Path.Combine(root, name));
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, comparison))
        {
            error = $"the file name '{name}' resolves outside the data folder";
            return false;
        }
        if (!Platform.Services.LinkedPath.StaysInside(root, full))
        {
            error = $"the file name '{name}' resolves outside the data folder through a link";
            return false;
        }
        path = full;
        error = "";
        return true;
    }
}
