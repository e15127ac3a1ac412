using System.Security.Cryptography;
using System.Text;
using ContentTool;
using ContentTool.Building;
using ContentTool.Importing;

namespace Client.Desktop;

/// <summary>
/// Builds a content folder into the bundle folder of one platform when the build is missing, was made from
/// another folder, or is older than any file of the content folder. The build itself only rewrites what changed.
/// Each content folder has a build place of its own (<see cref="PlaceFor"/>), and a build holds a lock on its
/// output, so programs running at the same time never share or tear a build.
/// </summary>
internal static class ContentBuild
{
    private const string STAMP_FILE = ".built-from";

    private static readonly Lock s_building = new();

    /// <summary>How long a program waits for another one's build of the same content.</summary>
    internal static TimeSpan LockTimeout { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>A folder under <paramref name="parent"/> that belongs to the content folder alone (named by a hash of its full path).</summary>
    public static string PlaceFor(string parent, string contentFolder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder));
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(full));
        return Path.Combine(parent, Convert.ToHexStringLower(hash.AsSpan(0, 8)));
    }

    /// <summary>True when a build ran; false when the output was up to date.</summary>
    /// <exception cref="ContentToolException">The content has a mistake; the message names the file.</exception>
    /// <exception cref="IOException">Another program held the build's lock longer than <see cref="LockTimeout"/>.</exception>
    public static bool EnsureBuilt(string contentFolder, string bundleFolder, string platform, TextWriter progress)
    {
        // Building decodes templates into the one engine world: the game's build and the embedded server's run
        // one at a time in this program, and a lock file keeps other programs off the same output.
        lock (s_building)
            return BuildIfStale(contentFolder, bundleFolder, platform, progress);
    }

    private static bool BuildIfStale(string contentFolder, string bundleFolder, string platform, TextWriter progress)
    {
        using var buildLock = TakeLock(bundleFolder + ".lock");
        var stamp = Path.Combine(bundleFolder, STAMP_FILE);
        if (IsUpToDate(contentFolder, stamp))
            return false;
        var builder = new ContentBuilder(ImporterRegistry.CreateDefault(), new ToolOptions { Platform = platform }, progress);
        builder.Build(contentFolder, bundleFolder);
        File.WriteAllText(stamp, contentFolder);
        return true;
    }

    /// <summary>Waits for and takes the lock file at <paramref name="path"/>; an exclusive open the system drops when its holder ends, also when it is killed.</summary>
    public static IDisposable TakeLock(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < LockTimeout)
            {
#pragma warning disable RS0030 // start-up, before the first frame: waiting here stalls nothing
                Thread.Sleep(50);
#pragma warning restore RS0030
            }
        }
    }

    private static bool IsUpToDate(string contentFolder, string stamp)
    {
        if (!File.Exists(stamp) || File.ReadAllText(stamp) != contentFolder)
            return false;
        var built = File.GetLastWriteTimeUtc(stamp);
        var folder = new DirectoryInfo(contentFolder);
        if (folder.LastWriteTimeUtc > built)
            return false;
        foreach (var entry in folder.EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            if (entry.LastWriteTimeUtc > built)
                return false;
        }
        return true;
    }
}
