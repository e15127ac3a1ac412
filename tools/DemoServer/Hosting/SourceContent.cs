using ContentTool.Building;
using ContentTool.Importing;

namespace DemoServer.Hosting;

/// <summary>
/// The content the server offers is a folder of built bundles. A folder of content sources (scripts, templates,
/// pictures) is built first, with <c>&lt;folder&gt;-update</c> laid over it: the files placed there are the newer
/// ones the game's content update finds. The game's embedded server and the stand-alone one share this.
/// </summary>
public static class SourceContent
{
    public const string UPDATE_SUFFIX = "-update";

    /// <summary>True for a folder of sources rather than built bundles: it has no content index of a build.</summary>
    public static bool IsSource(string folder) =>
        !File.Exists(Path.Combine(folder, ContentIndex.FILE_NAME)) && Directory.Exists(folder)
        && Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Any(f => Path.GetExtension(f) is ".lua" or ".template" or ".ini");

    /// <summary>Copies <paramref name="contentFolder"/> and then its update folder, if any, into <paramref name="merged"/> (emptied first).</summary>
    /// <exception cref="IOException">A folder cannot be read or written.</exception>
    public static void Merge(string contentFolder, string merged)
    {
        if (Directory.Exists(merged))
            Directory.Delete(merged, true);
        CopyTree(contentFolder, merged);
        var update = Path.TrimEndingDirectorySeparator(contentFolder) + UPDATE_SUFFIX;
        if (Directory.Exists(update))
            CopyTree(update, merged);
    }

    /// <summary>Merges and builds the sources for <paramref name="platform"/> under <paramref name="work"/>; returns the bundle folder.</summary>
    /// <exception cref="ContentTool.ContentToolException">The content has a mistake; the message names the file.</exception>
    /// <exception cref="IOException">A folder cannot be read or written.</exception>
    public static string Build(string contentFolder, string platform, string work, TextWriter progress)
    {
        var merged = Path.Combine(work, "source");
        var output = Path.Combine(work, "Bundles", platform);
        Merge(contentFolder, merged);
        new ContentBuilder(ImporterRegistry.CreateDefault(), new ContentTool.ToolOptions { Platform = platform }, progress).Build(merged, output);
        return output;
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            File.Copy(file, target, true);
            File.SetLastWriteTimeUtc(target, File.GetLastWriteTimeUtc(file));
        }
    }
}
