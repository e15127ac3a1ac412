using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// A content scene (kind "scene"): the parsed ".scene" file, built into a scene when it is loaded through
/// <see cref="SceneManager.LoadScene"/> once <see cref="ContentScenes"/> is installed. Building runs on the main thread.
/// </summary>
public sealed class SceneAsset : ContentAsset
{
    private readonly TemplateDocument _document;
    private readonly IAssetResolver? _assets;

    internal SceneAsset(TemplateDocument document, IAssetResolver? assets)
    {
        _document = document;
        _assets = assets;
    }

    /// <summary>The names of the scene's root objects, in order.</summary>
    public IReadOnlyList<string> RootNames => [.. _document.Roots.Select(r => r.Name)];

    /// <summary>
    /// Builds the scene's objects into the active scene; on a mistake nothing is left behind and an
    /// <see cref="AssetBundleException"/> names the file, the object and the field.
    /// </summary>
    public IReadOnlyList<SceneObject> Build()
    {
        ThrowIfDestroyed();
        try
        {
            return TemplateBuilder.BuildScene(_document, (reference, type) => TemplateKind.Resolve(_assets, reference, type));
        }
        catch (TemplateException ex)
        {
            throw new AssetBundleException(_assets is AssetBundle bundle ? bundle.Name : "(no bundle)", ex.Message, ex);
        }
    }
}
