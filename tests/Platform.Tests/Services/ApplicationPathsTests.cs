/*
 * Covers where the program keeps its files, from two sides. The default folders are computed by a
 * function that takes the system, an environment lookup and a home folder, so each desktop's
 * convention can be tested on any machine. The remaining tests read and set the process-wide
 * paths, which is why the class runs in the non-parallel collection. UseRoot redirects those paths
 * below a temporary folder until its scope is disposed.
 */
using Platform.Services;
using static Platform.Services.ApplicationPaths;

namespace Platform.Tests.Services;

[Collection(GlobalStateCollection.Name)]
public sealed class ApplicationPathsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Columns are the system, the data variable, XDG_CACHE_HOME, and the expected data and cache
    /// folders. The data variable is LOCALAPPDATA for Windows and XDG_DATA_HOME otherwise. On
    /// Windows the cache sits inside the data folder.
    /// </summary>
    public static TheoryData<string, string?, string?, string, string> Defaults => new()
    {
        { "linux", null, null, "/home/ann/.local/share/Vireo", "/home/ann/.cache/Vireo" },
        { "linux", "/data/xdg", "/data/cache", "/data/xdg/Vireo", "/data/cache/Vireo" },
        // Relative XDG values are not valid and fall back to the defaults.
        { "linux", "relative/data", "", "/home/ann/.local/share/Vireo", "/home/ann/.cache/Vireo" },
        { "mac", null, null, "/home/ann/Library/Application Support/Vireo", "/home/ann/Library/Caches/Vireo" },
        { "windows", "/profiles/ann/local", null, "/profiles/ann/local/Vireo", "/profiles/ann/local/Vireo/Cache" },
        { "windows", null, null, "/home/ann/AppData/Local/Vireo", "/home/ann/AppData/Local/Vireo/Cache" },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void Default_writable_folders_follow_the_desktop_conventions(string os, string? first, string? second, string data, string cache)
    {
        var environment = new Dictionary<string, string?>
        {
            [os == "windows" ? "LOCALAPPDATA" : "XDG_DATA_HOME"] = first,
            ["XDG_CACHE_HOME"] = second,
        };
        var system = os switch { "windows" => DesktopOs.Windows, "mac" => DesktopOs.Mac, _ => DesktopOs.Linux };

        // The lookup gives null for a name that is not in the dictionary, like an unset variable.
        var folders = DefaultFolders(system, name => environment.GetValueOrDefault(name), "/home/ann");

        // The separator depends on the machine running the test, so both kinds are brought to a
        // forward slash.
        Assert.Equal(data, folders.PersistentData.Replace('\\', '/'));
        Assert.Equal(cache, folders.Cache.Replace('\\', '/'));
    }

    [Fact]
    public void Writable_folders_are_created_on_first_read_and_the_old_paths_come_back_after_the_scope()
    {
        var before = (DataPath, StreamingAssetsPath, PersistentDataPath, TemporaryCachePath);
        using (UseRoot(_folder.Path))
        {
            Assert.Equal(Path.Combine(_folder.Path, "install"), DataPath);
            Assert.Equal(Path.Combine(_folder.Path, "install", "content"), Application.StreamingAssetsPath);
            // This must come before the first read of PersistentDataPath, because that read
            // creates the folder.
            Assert.False(Directory.Exists(Path.Combine(_folder.Path, "data")));

            Assert.Equal(Path.Combine(_folder.Path, "data"), Application.PersistentDataPath);
            Assert.Equal(Path.Combine(_folder.Path, "cache"), TemporaryCachePath);
            Assert.True(Directory.Exists(Path.Combine(_folder.Path, "data")));
            Assert.True(Directory.Exists(Path.Combine(_folder.Path, "cache")));
        }
        Assert.Equal(before, (DataPath, StreamingAssetsPath, PersistentDataPath, TemporaryCachePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void An_empty_path_is_refused_and_the_old_one_kept(string? path)
    {
        var before = PersistentDataPath;
        // Assert.Throws accepts ArgumentException itself but no derived type, so a null path must
        // not raise ArgumentNullException.
        var error = Assert.Throws<ArgumentException>(() => PersistentDataPath = path!);
        Assert.Contains("writable-data folder", error.Message, StringComparison.Ordinal);
        Assert.Equal(before, PersistentDataPath);
    }
}
