using Platform.Content;

namespace ContentTool.Importing;

/// <summary>
/// ".template" templates and ".scene" scenes, stored as their JSON. Importing checks the shape and the component
/// types; fields, values and references are checked against the whole build by <see cref="Building.TemplateChecker"/>.
/// </summary>
public sealed class TemplateImporter(bool scenes) : IContentImporter
{
    public string Id => scenes ? "scene/1" : "template/1";

    public IAssetKind Kind => scenes ? SceneKind.Instance : TemplateKind.Instance;

    public IReadOnlyList<string> Extensions { get; } = [scenes ? ".scene" : ".template"];

    public bool IsScene => scenes;

    public byte[] ImportStored(string sourcePath, byte[] bytes)
    {
        Parse(sourcePath, bytes);
        return bytes;
    }

    /// <summary>The parsed file; a mistake becomes a <see cref="ContentToolException"/> naming the file, object and field.</summary>
    public TemplateDocument Parse(string sourcePath, byte[] bytes)
    {
        try
        {
            return TemplateDocument.Parse(sourcePath, bytes, scenes);
        }
        catch (TemplateException ex)
        {
            throw new ContentToolException(ex.Message, ex);
        }
    }
}
