using Platform.Rendering;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Kind "texture": settings, then the image kept encoded (PNG or JPEG, as the content has it), so bundles stay
/// small; it is decoded into a <see cref="Texture2D"/> at load. The decode touches nothing shared, so it may
/// run on a worker thread.
/// </summary>
public sealed class TextureKind : IAssetKind
{
    public static TextureKind Instance { get; } = new();

    public string KindId => "texture";

    public Type AssetType => typeof(Texture2D);

    public EngineObject Decode(in AssetDecodeContext context)
    {
        var settings = HeaderedData.ReadHeader<TextureSettings>(context, out var image);
        var texture = DecodeImage(context, image.Span);
        texture.filterMode = settings.FilterMode;
        texture.wrapMode = settings.WrapMode;
        return texture;
    }

    public byte[] Encode(EngineObject asset) => throw new NotSupportedException(
        "A texture is stored from its encoded image; use EncodeImage with the image bytes.");

    /// <summary>The stored form of an encoded image with its settings.</summary>
    public static byte[] EncodeImage(ReadOnlySpan<byte> encodedImage, TextureSettings settings) =>
        HeaderedData.Write(settings, encodedImage);

    internal static Texture2D DecodeImage(in AssetDecodeContext context, ReadOnlySpan<byte> image)
    {
        try
        {
            return Texture2D.Decode(image, context.AssetName);
        }
        catch (InvalidDataException ex)
        {
            throw context.Error(ex.Message, ex);
        }
    }

    public void Destroy(EngineObject asset) => EngineObject.DestroyImmediate(asset);
}
