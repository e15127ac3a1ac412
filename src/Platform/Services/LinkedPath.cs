namespace Platform.Services;

/// <summary>
/// Follows symbolic links (and junctions) in a path, so a path that looks inside a folder can be checked for
/// leading out of it. Every existing component is resolved, also the last one and links that dangle; a part
/// of the path that does not exist yet is taken as written, since nothing below it can be a link.
/// </summary>
public static class LinkedPath
{
    // Beyond this many links a path is treated as a loop.
    private const int MAX_LINKS = 40;

    private static readonly StringComparison s_comparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>The path with every link followed, or null when links loop or cannot be read.</summary>
    public static string? Resolve(string path)
    {
        var current = Path.GetFullPath(path);
        for (var links = 0; links <= MAX_LINKS; links++)
        {
            var next = FollowFirstLink(current);
            if (next is null)
                return null;
            if (ReferenceEquals(next, current))
                return current;
            current = next;
        }
        return null;
    }

    /// <summary>
    /// True when <paramref name="path"/> lies strictly inside <paramref name="folder"/> once the links of both
    /// are followed.
    /// </summary>
    public static bool StaysInside(string folder, string path)
    {
        var realFolder = Resolve(folder);
        var realPath = Resolve(path);
        if (realFolder is null || realPath is null)
            return false;
        var prefix = Path.TrimEndingDirectorySeparator(realFolder) + Path.DirectorySeparatorChar;
        return realPath.Length > prefix.Length && realPath.StartsWith(prefix, s_comparison);
    }

    // The path with its first link replaced by the link's target; the same instance when it holds no link.
    private static string? FollowFirstLink(string full)
    {
        var root = Path.GetPathRoot(full) ?? "";
        var parts = full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        var current = root;
        for (var i = 0; i < parts.Length; i++)
        {
            var next = Path.Combine(current, parts[i]);
            string? target;
            try
            {
                target = new FileInfo(next).LinkTarget;
            }
            catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
            {
                return null;
            }
            if (target is not null)
            {
                var resolved = Path.GetFullPath(target, current);
                return i + 1 < parts.Length ? Path.Combine([resolved, .. parts[(i + 1)..]]) : resolved;
            }
            if (!File.Exists(next) && !Directory.Exists(next))
                return full;
            current = next;
        }
        return full;
    }
}
