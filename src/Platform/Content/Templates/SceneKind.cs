using Platform.Scene;

namespace Platform.Content;

/// <summary>Kind "scene": a ".scene" JSON file <c>{"roots": [objects]}</c>, parsed at load (any thread) into a <see cref="SceneAsset"/>.</summary>
public sealed class SceneKind : IAssetKind
{
    public static SceneKind Instance { get; } = new();

    public string KindId => "scene";

    public Type AssetType => typeof(SceneAsset);

    public EngineObject Decode(in AssetDecodeContext context)
    {
        try
        {
            return new SceneAsset(TemplateDocument.Parse(context.AssetName, context.Data.Span, isScene: true), context.Assets);
        }
        catch (TemplateException ex)
        {
            throw context.Error(ex.Message, ex);
        }
    }

    public byte[] Encode(EngineObject asset) => throw new NotSupportedException("A scene is stored as its JSON text.");
}
