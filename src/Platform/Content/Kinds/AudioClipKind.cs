using Platform.Audio;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Kind "audio": the WAV or Ogg Vorbis file's bytes, decoded into an <see cref="AudioClip"/> at load (on a
/// worker thread when loaded asynchronously; decoding touches nothing shared).
/// </summary>
public sealed class AudioClipKind : IAssetKind
{
    public static AudioClipKind Instance { get; } = new();

    public string KindId => "audio";

    public Type AssetType => typeof(AudioClip);

    public EngineObject Decode(in AssetDecodeContext context)
    {
        try
        {
            return AudioClip.Decode(context.Data.Span, context.AssetName);
        }
        catch (Exception ex) when (ex is InvalidDataException or ArgumentException or EndOfStreamException or InvalidOperationException)
        {
            throw context.Error($"not a readable sound: {ex.Message}", ex);
        }
    }

    public byte[] Encode(EngineObject asset) => throw new NotSupportedException("A sound is stored as its file's bytes.");

    public void Destroy(EngineObject asset) => EngineObject.DestroyImmediate(asset);
}
