using Platform.Content;
using Platform.Scene;

namespace ContentTool.Importing;

/// <summary>
/// Base of importers that write the stored form directly (encoded images, sounds, fonts, JSON). <see cref="Import"/>
/// decodes that stored form with the runtime kind, so every asset is proven loadable at build time.
/// </summary>
public abstract class StoredFormImporter : IContentImporter
{
    public abstract string Id { get; }

    public abstract IAssetKind Kind { get; }

    public abstract IReadOnlyList<string> Extensions { get; }

    public abstract byte[] ImportStored(string sourcePath, byte[] bytes);

    public virtual IReadOnlyList<string> ExtraInputs(string sourcePath) => [];

    public EngineObject Import(string sourcePath, byte[] bytes) => Decode(sourcePath, ImportStored(sourcePath, bytes));

    /// <summary>Proves the stored form loads: decodes it with the runtime kind and lets the asset go again.</summary>
    public void CheckStored(string sourcePath, byte[] stored) => Kind.Destroy(Decode(sourcePath, stored));

    private EngineObject Decode(string sourcePath, byte[] stored)
    {
        try
        {
            return Kind.Decode(new AssetDecodeContext("(build)", Path.GetFileName(sourcePath), stored));
        }
        catch (AssetBundleException ex)
        {
            throw new ContentToolException($"{sourcePath}: {ex.Problem}", ex);
        }
    }

    /// <summary>Reads a JSON sidecar into <typeparamref name="T"/>, or null when the file does not exist.</summary>
    protected static T? ReadSidecar<T>(string path)
        where T : class => SidecarFile.Read<T>(path);

    /// <summary>"art/cherry.png" -> "art/cherry" + suffix.</summary>
    protected static string SidecarOf(string sourcePath, string suffix) =>
        Path.Combine(Path.GetDirectoryName(sourcePath) ?? "", Path.GetFileNameWithoutExtension(sourcePath) + suffix);
}
