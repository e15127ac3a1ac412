using System.IO.Compression;
using System.Text;
using ContentTool;
using ContentTool.Building;
using ContentTool.Importing;

namespace Client.Tests.resources;

/// <summary>A content folder built by the content tool into the bundle folder of one platform, at test time.</summary>
internal sealed class ContentFixture
{
    private readonly string _source;

    public ContentFixture(string root)
    {
        _source = Path.Combine(root, "source");
        Directory.CreateDirectory(_source);
    }

    /// <summary>The folder the content is written to and built from.</summary>
    public string Source => _source;

    public ContentFixture With(string path, string text) => With(path, Encoding.UTF8.GetBytes(text));

    public ContentFixture With(string path, byte[] bytes)
    {
        ClientEnvironment.WriteFile(_source, path, bytes);
        return this;
    }

    /// <summary>Builds into <paramref name="contentFolder"/>/Bundles/<paramref name="platform"/>; returns that folder.</summary>
    public string BuildInto(string contentFolder, string platform)
    {
        var output = Path.Combine(contentFolder, "Bundles", platform);
        new ContentBuilder(ImporterRegistry.CreateDefault(), new ToolOptions { Platform = platform }, TextWriter.Null)
            .Build(_source, output);
        return output;
    }

    /// <summary>Zips a content folder as the "assets/" folder of an install archive.</summary>
    public static void ZipAsAssets(string contentFolder, string archive)
    {
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        zip.CreateEntry("AndroidManifest.xml");
        foreach (var file in Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories))
        {
            var name = "assets/" + Path.GetRelativePath(contentFolder, file).Replace('\\', '/');
            zip.CreateEntryFromFile(file, name);
        }
    }
}
