using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Kind "template": a ".template" JSON object tree. Loading builds it (on the calling thread: it makes scene objects)
/// into an inactive root <see cref="SceneObject"/> kept out of the loaded scenes, named after the asset, for
/// <see cref="EngineObject.Instantiate{T}(T)"/>. Templates that refer to each other in a cycle fail, naming the cycle.
/// </summary>
public sealed class TemplateKind : IAssetKind
{
    [ThreadStatic]
    private static List<string>? t_loading;

    public static TemplateKind Instance { get; } = new();

    public string KindId => "template";

    public Type AssetType => typeof(SceneObject);

    public bool DecodesOnAnyThread => false;

    public EngineObject Decode(in AssetDecodeContext context)
    {
        var key = $"{context.BundleName}:{context.AssetName}";
        var loading = t_loading ??= [];
        if (loading.Contains(key))
        {
            var cycle = string.Join(" -> ", loading.SkipWhile(k => k != key).Append(key));
            throw context.Error($"templates refer to each other in a cycle: {cycle}");
        }
        loading.Add(key);
        try
        {
            var document = TemplateDocument.Parse(context.AssetName, context.Data.Span, isScene: false);
            var resolver = context.Assets;
            var rootName = ShortName(context.AssetName);
            return TemplateBuilder.BuildTemplate(document, rootName, (reference, type) => Resolve(resolver, reference, type));
        }
        catch (TemplateException ex)
        {
            throw context.Error(ex.Message, ex);
        }
        finally
        {
            loading.RemoveAt(loading.Count - 1);
        }
    }

    /// <summary>Templates are stored as their JSON text.</summary>
    public byte[] Encode(EngineObject asset) => throw new NotSupportedException("A template is stored as its JSON text.");

    public void Destroy(EngineObject asset) => EngineObject.DestroyImmediate(asset);

    internal static EngineObject? Resolve(IAssetResolver? resolver, AssetReference reference, Type type)
    {
        if (resolver is null)
            throw new AssetBundleException(reference.Bundle ?? "(no bundle)", "the template was not loaded from a bundle, so it has no assets to refer to");
        return resolver.ResolveAsset(reference.Bundle ?? "", reference.Name, type);
    }

    private static string ShortName(string assetName)
    {
        var fileName = assetName[(assetName.LastIndexOf('/') + 1)..];
        var dot = fileName.LastIndexOf('.');
        return dot > 0 ? fileName[..dot] : fileName;
    }
}
