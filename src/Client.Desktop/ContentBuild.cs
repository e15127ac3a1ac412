using ContentTool;
using ContentTool.Building;
using ContentTool.Importing;

namespace Client.Desktop;

/// <summary>
/// Builds a content folder into the bundle folder of one platform when the build is missing, was made from
/// another folder, or is older than any file of the content folder. The build itself only rewrites what changed.
/// </summary>
internal static class ContentBuild
{
    private const string STAMP_FILE = ".built-from";

    private static readonly Lock s_building = new();

    /// <summary>True when a build ran; false when the output was up to date.</summary>
    /// <exception cref="ContentToolException">The content has a mistake; the message names the file.</exception>
    public static bool EnsureBuilt(string contentFolder, string bundleFolder, string platform, TextWriter progress)
    {
        // Building decodes templates into the one engine world: the game's build and the embedded server's run
        // one at a time.
        lock (s_building)
            return BuildIfStale(contentFolder, bundleFolder, platform, progress);
    }

    private static bool BuildIfStale(string contentFolder, string bundleFolder, string platform, TextWriter progress)
    {
        var stamp = Path.Combine(bundleFolder, STAMP_FILE);
        if (IsUpToDate(contentFolder, stamp))
            return false;
        var builder = new ContentBuilder(ImporterRegistry.CreateDefault(), new ToolOptions { Platform = platform }, progress);
        builder.Build(contentFolder, bundleFolder);
        File.WriteAllText(stamp, contentFolder);
        return true;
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
