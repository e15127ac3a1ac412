using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Kind "sprite": <see cref="SpriteSettings"/>, then the encoded image. Loading decodes the image into the
/// sprite's own texture (on a worker thread when loaded asynchronously; nothing shared is touched).
/// </summary>
public sealed class SpriteKind : IAssetKind
{
    public static SpriteKind Instance { get; } = new();

    public string KindId => "sprite";

    public Type AssetType => typeof(Sprite);

    public EngineObject Decode(in AssetDecodeContext context)
    {
        var settings = HeaderedData.ReadHeader<SpriteSettings>(context, out var image);
        if (settings.Check() is { } problem)
            throw context.Error(problem);
        var texture = TextureKind.DecodeImage(context, image.Span);
        texture.filterMode = settings.FilterMode;
        try
        {
            return Make(texture, settings, context.AssetName);
        }
        catch (ArgumentOutOfRangeException ex)
        {
            throw context.Error(ex.Message.Split(Environment.NewLine)[0], ex);
        }
    }

    public byte[] Encode(EngineObject asset) => throw new NotSupportedException(
        "A sprite is stored from its encoded image; use EncodeImage with the image bytes.");

    /// <summary>The stored form of an encoded image with its sprite settings.</summary>
    public static byte[] EncodeImage(ReadOnlySpan<byte> encodedImage, SpriteSettings settings) =>
        HeaderedData.Write(settings, encodedImage);

    /// <summary>The sprite <paramref name="settings"/> describe over <paramref name="texture"/>.</summary>
    public static Sprite Make(Texture2D texture, SpriteSettings settings, string name)
    {
        var rect = settings.Rect is { } r ? new Rect(r[0], r[1], r[2], r[3]) : new Rect(0, 0, texture.width, texture.height);
        var border = new Vector4(settings.Border[0], settings.Border[1], settings.Border[2], settings.Border[3]);
        return Sprite.Create(texture, rect, new Vector2(settings.Pivot[0], settings.Pivot[1]), settings.PixelsPerUnit, border, name);
    }

    /// <summary>Destroys the sprite and the texture it alone owns.</summary>
    public void Destroy(EngineObject asset)
    {
        if (asset is Sprite sprite)
            EngineObject.DestroyImmediate(sprite.texture);
        EngineObject.DestroyImmediate(asset);
    }
}
