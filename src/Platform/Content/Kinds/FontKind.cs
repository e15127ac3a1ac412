using Platform.Scene;
using Platform.Text;

namespace Platform.Content;

/// <summary>Kind "font": the TrueType or OpenType file's bytes, read into a <see cref="Font"/> at load.</summary>
public sealed class FontKind : IAssetKind
{
    public static FontKind Instance { get; } = new();

    public string KindId => "font";

    public Type AssetType => typeof(Font);

    public EngineObject Decode(in AssetDecodeContext context)
    {
        try
        {
            return Font.Load(context.Data.ToArray(), context.AssetName);
        }
        catch (Exception ex) when (ex is InvalidDataException or ArgumentException or IndexOutOfRangeException)
        {
            throw context.Error($"not a readable font: {ex.Message}", ex);
        }
    }

    /// <summary>Fonts are stored as the file's bytes; the tool writes those directly.</summary>
    public byte[] Encode(EngineObject asset) => throw new NotSupportedException("A font is stored as its file's bytes.");

    public void Destroy(EngineObject asset)
    {
        if (asset is Font font)
            font.Dispose();
        EngineObject.DestroyImmediate(asset);
    }
}
