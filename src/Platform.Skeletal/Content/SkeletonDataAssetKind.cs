using Platform.Content;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Skeletal;

/// <summary>
/// Kind "skeleton": a <see cref="SkeletonDataAsset"/>, stored as settings holding the skeleton JSON and its file
/// name, then the stored form of its sprite atlas (kind "atlas"). A skeleton that does not load, or an attachment
/// whose picture the atlas lacks, is the asset's error naming the file and the JSON path.
/// </summary>
public sealed class SkeletonDataAssetKind : IAssetKind
{
    public static SkeletonDataAssetKind Instance { get; } = new();

    public string KindId => "skeleton";

    public Type AssetType => typeof(SkeletonDataAsset);

    /// <summary>Adds the kind to <paramref name="registry"/> (the default one when null); a second call changes nothing.</summary>
    public static void Register(AssetKindRegistry? registry = null) => (registry ?? AssetKindRegistry.Default).Register(Instance);

    public static byte[] EncodeStored(string json, string fileName, byte[] storedAtlas) =>
        HeaderedData.Write(new SkeletonHeader(fileName, json), storedAtlas);

    public EngineObject Decode(in AssetDecodeContext context)
    {
        var header = HeaderedData.ReadHeader<SkeletonHeader>(context, out var atlasBytes);
        SkeletonData data;
        try
        {
            data = SkeletonJson.Parse(header.Json, header.File);
        }
        catch (SkeletonLoadException ex)
        {
            throw context.Error(ex.Message, ex);
        }

        var atlas = (SpriteAtlas)SpriteAtlasKind.Instance.Decode(new AssetDecodeContext(context.BundleName, context.AssetName, atlasBytes, context.Assets));
        try
        {
            return new SkeletonDataAsset(data, atlas) { Name = context.AssetName };
        }
        catch (SkeletonLoadException ex)
        {
            SpriteAtlasKind.Instance.Destroy(atlas);
            throw context.Error(ex.Message, ex);
        }
    }

    public byte[] Encode(EngineObject asset) => throw new NotSupportedException(
        "A skeleton is stored from its JSON and packed atlas; use EncodeStored.");

    public void Destroy(EngineObject asset)
    {
        if (asset is SkeletonDataAsset skeleton)
            SpriteAtlasKind.Instance.Destroy(skeleton.Atlas);
        EngineObject.DestroyImmediate(asset);
    }

    private sealed record SkeletonHeader(string File, string Json);
}
