namespace Platform.Services;

/// <summary>
/// The four folders of the program: install folder, package content folder, writable-data folder
/// and cache folder. Defaults follow the user's platform conventions under the folder name "Vireo";
/// every path can be set (the desktop program points the content folder at its build, tests at a
/// temporary folder with <see cref="UseRoot"/>). The writable folders are created the first time
/// their path is read. Thread-safe.
/// </summary>
public static class ApplicationPaths
{
    /// <summary>Folder name of the program's own data and cache folders.</summary>
    public const string AppFolderName = "Vireo";

    private static readonly Lock s_lock = new();
    private static readonly WritableFolder s_persistentData = new("writable-data folder", DefaultPersistentDataPath());
    private static readonly WritableFolder s_temporaryCache = new("cache folder", DefaultTemporaryCachePath());
    private static string s_dataPath = DefaultDataPath();
    private static string s_streamingAssetsPath = DefaultStreamingAssetsPath(s_dataPath);

    /// <summary>The install folder: where the program's files are.</summary>
    public static string DataPath
    {
        get
        {
            lock (s_lock)
                return s_dataPath;
        }
        set
        {
            var path = CheckFolder(value, "install folder");
            lock (s_lock)
                s_dataPath = path;
        }
    }

    /// <summary>The package content folder: read-only content shipped with the program.</summary>
    public static string StreamingAssetsPath
    {
        get
        {
            lock (s_lock)
                return s_streamingAssetsPath;
        }
        set
        {
            var path = CheckFolder(value, "package content folder");
            lock (s_lock)
                s_streamingAssetsPath = path;
        }
    }

    /// <summary>The writable-data folder (downloads, preferences, logs); created on first read.</summary>
    public static string PersistentDataPath
    {
        get => s_persistentData.Path;
        set => s_persistentData.Path = value;
    }

    /// <summary>The cache folder, whose content may be thrown away; created on first read.</summary>
    public static string TemporaryCachePath
    {
        get => s_temporaryCache.Path;
        set => s_temporaryCache.Path = value;
    }

    /// <summary>
    /// Points all four folders into <paramref name="root"/> (install, install/content, data, cache)
    /// until the result is disposed, which restores the previous paths.
    /// </summary>
    public static IDisposable UseRoot(string root)
    {
        var full = CheckFolder(root, "root folder");
        var previous = (DataPath, StreamingAssetsPath, s_persistentData.PathAsSet, s_temporaryCache.PathAsSet);
        DataPath = Path.Combine(full, "install");
        StreamingAssetsPath = DefaultStreamingAssetsPath(DataPath);
        PersistentDataPath = Path.Combine(full, "data");
        TemporaryCachePath = Path.Combine(full, "cache");
        return new ScopeRestore(() =>
        {
            DataPath = previous.Item1;
            StreamingAssetsPath = previous.Item2;
            PersistentDataPath = previous.Item3;
            TemporaryCachePath = previous.Item4;
        });
    }

    /// <summary>Puts every path back to its default.</summary>
    public static void ResetToDefaults()
    {
        DataPath = DefaultDataPath();
        StreamingAssetsPath = DefaultStreamingAssetsPath(DataPath);
        PersistentDataPath = DefaultPersistentDataPath();
        TemporaryCachePath = DefaultTemporaryCachePath();
    }

    internal static string CheckFolder(string? value, string description)
    {
        if (string.IsNullOrWhiteSpace(value))
            throw new ArgumentException($"The {description} must be a folder path, not an empty text.", nameof(value));
        try
        {
            return Path.TrimEndingDirectorySeparator(Path.GetFullPath(value));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ArgumentException($"The {description} '{value}' is not a valid path: {e.Message}", nameof(value), e);
        }
    }

    private static string DefaultDataPath() => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

    private static string DefaultStreamingAssetsPath(string dataPath) => Path.Combine(dataPath, "content");

    private static string DefaultPersistentDataPath() => DefaultFolders(CurrentOs(), ReadEnvironment, UserHome()).PersistentData;

    private static string DefaultTemporaryCachePath() => DefaultFolders(CurrentOs(), ReadEnvironment, UserHome()).Cache;

    /// <summary>Per-user data and cache folders by desktop convention (XDG on Linux).</summary>
    internal static (string PersistentData, string Cache) DefaultFolders(
        DesktopOs os, Func<string, string?> environment, string home)
    {
        switch (os)
        {
            case DesktopOs.Windows:
                var local = environment("LOCALAPPDATA");
                var localRoot = IsAbsolute(local) ? local! : Path.Combine(home, "AppData", "Local");
                return (Path.Combine(localRoot, AppFolderName), Path.Combine(localRoot, AppFolderName, "Cache"));
            case DesktopOs.Mac:
                var library = Path.Combine(home, "Library");
                return (Path.Combine(library, "Application Support", AppFolderName), Path.Combine(library, "Caches", AppFolderName));
            default:
                // Relative XDG values are invalid and must be ignored.
                var data = environment("XDG_DATA_HOME");
                var cache = environment("XDG_CACHE_HOME");
                var dataRoot = IsAbsolute(data) ? data! : Path.Combine(home, ".local", "share");
                var cacheRoot = IsAbsolute(cache) ? cache! : Path.Combine(home, ".cache");
                return (Path.Combine(dataRoot, AppFolderName), Path.Combine(cacheRoot, AppFolderName));
        }
    }

    internal static DesktopOs CurrentOs() =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.Mac : DesktopOs.Linux;

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);

    private static string? ReadEnvironment(string name) => Environment.GetEnvironmentVariable(name);

    private static string UserHome()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Service accounts and bare containers may have no home folder.
        return IsAbsolute(home) ? home : Path.GetTempPath();
    }

    internal enum DesktopOs
    {
        Linux,
        Windows,
        Mac,
    }
}
