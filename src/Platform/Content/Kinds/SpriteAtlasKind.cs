/*
 * Unpacks a stored atlas into one texture and the sprites cut from it, and tears both down again.
 * Decode reads the header, decodes the image behind it once, and has SpriteKind.Make build a
 * sprite per entry over that shared texture. Destroy depends on the sharing, since it reaches the
 * texture through the first sprite.
 */
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Kind "atlas": <see cref="SpriteAtlasData"/>, then the packed texture as PNG (the content tool packs it from a
/// folder of images). Loading gives a <see cref="SpriteAtlas"/> whose sprites share one texture.
/// </summary>
public sealed class SpriteAtlasKind : IAssetKind
{
    public static SpriteAtlasKind Instance { get; } = new();

    public string KindId => "atlas";

    public Type AssetType => typeof(SpriteAtlas);

    public EngineObject Decode(in AssetDecodeContext context)
    {
        var data = HeaderedData.ReadHeader<SpriteAtlasData>(context, out var image);
        var texture = TextureKind.DecodeImage(context, image.Span);
        var sprites = new List<Sprite>(data.Sprites.Count);
        foreach (var entry in data.Sprites)
        {
            // Check has to come before Make, which indexes the rect, pivot and border arrays
            // without testing their lengths.
            if (entry.Settings?.Check() is { } problem)
                throw context.Error($"sprite '{entry.Name}': {problem}");
            try
            {
                sprites.Add(SpriteKind.Make(texture, entry.Settings!, entry.Name));
            }
            catch (ArgumentOutOfRangeException ex)
            {
                // An ArgumentOutOfRangeException puts the actual value on a second line, so
                // keeping the first gives a one-line message.
                throw context.Error($"sprite '{entry.Name}': {ex.Message.Split(Environment.NewLine)[0]}", ex);
            }
        }
        try
        {
            return new SpriteAtlas(context.AssetName, sprites, string.IsNullOrEmpty(data.Tag) ? null : data.Tag);
        }
        catch (ArgumentException ex)
        {
            throw context.Error(ex.Message.Split(Environment.NewLine)[0], ex);
        }
    }

    public byte[] Encode(EngineObject asset) => throw new NotSupportedException(
        "An atlas is stored from its packed PNG; use EncodePacked.");

    public static byte[] EncodePacked(ReadOnlySpan<byte> png, SpriteAtlasData data) => HeaderedData.Write(data, png);

    public void Destroy(EngineObject asset)
    {
        if (asset is SpriteAtlas atlas && atlas.spriteCount > 0)
        {
            // The texture is fetched while the first sprite is still alive, and destroyed once,
            // after the sprites that use it.
            var texture = atlas.GetSprites()[0].texture;
            foreach (var sprite in atlas.GetSprites())
                EngineObject.DestroyImmediate(sprite);
            EngineObject.DestroyImmediate(texture);
        }
        EngineObject.DestroyImmediate(asset);
    }
}
