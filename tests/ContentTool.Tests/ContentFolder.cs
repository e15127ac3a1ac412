/*
 * Gives each test its own directory tree, so tests can write, build and damage files without
 * touching one another. Chained With calls fill the content folder; Build then calls
 * ContentBuilder directly, while Run goes through the command line. OpenBundle, Manifest and
 * OutputTimes read the output folder, so they need a build first. The test that creates the object
 * must dispose it, which deletes the tree.
 */
using System.Text;
using ContentTool.Building;
using ContentTool.Importing;
using Platform.Content;
using Vireo;

namespace ContentTool.Tests;

/// <summary>A content folder and an output folder in a temporary directory, with helpers to build and read back.</summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("vireo-content-").FullName;

    public ContentFolder()
    {
        Directory.CreateDirectory(Content);
    }

    public string Content => Path.Combine(_root, "content");

    public string Output => Path.Combine(_root, "out");

    public ContentFolder With(string path, string text) => With(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Creates missing subfolders and overwrites an existing file, so a second call with the same
    /// path acts as an edit between two builds.
    /// </summary>
    public ContentFolder With(string path, byte[] bytes)
    {
        var full = Path.Combine(Content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return this;
    }

    public BuildResult Build(TextWriter? progress = null) =>
        new ContentBuilder(ImporterRegistry.CreateDefault(), new ToolOptions { Platform = "Linux" }, progress ?? TextWriter.Null)
            .Build(Content, Output);

    public (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = ContentToolCommand.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    public string OutputPath(string bundleName) => Path.Combine(Output, bundleName);

    /// <summary>
    /// Bundles are enciphered on disk and must be decrypted before loading; the manifest is written
    /// plain and is loaded straight from its file.
    /// </summary>
    public AssetBundle OpenBundle(string bundleName) =>
        AssetBundle.LoadFromMemory(AES.Decrypt(File.ReadAllBytes(OutputPath(bundleName))));

    public AssetBundleManifest Manifest() =>
        AssetBundle.LoadFromFile(OutputPath("Linux")).LoadAsset<AssetBundleManifest>("assetbundlemanifest")!;

    public Dictionary<string, DateTime> OutputTimes() =>
        Directory.EnumerateFiles(Output, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.GetLastWriteTimeUtc);

    public void Dispose() => Directory.Delete(_root, true);
}
