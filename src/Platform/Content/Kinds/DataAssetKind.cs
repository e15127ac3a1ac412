/*
 * Turns stored UTF-8 JSON into a DataAsset and back. The DataAsset constructor does the parsing,
 * so malformed text fails at decode and not at first use.
 */
using System.Text;
using System.Text.Json;
using Platform.Scene;

namespace Platform.Content;

/// <summary>Kind "data": JSON text in UTF-8, checked when read.</summary>
public sealed class DataAssetKind : IAssetKind
{
    /// <summary>
    /// Throws on invalid bytes instead of substituting U+FFFD, which is how bad UTF-8 reaches the
    /// catch in Decode.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public static DataAssetKind Instance { get; } = new();

    public string KindId => "data";

    public Type AssetType => typeof(DataAsset);

    public EngineObject Decode(in AssetDecodeContext context)
    {
        try
        {
            var span = context.Data.Span;
            // GetString would keep a byte-order mark as U+FEFF, which the JSON parser rejects.
            if (span.StartsWith(Encoding.UTF8.Preamble))
                span = span[Encoding.UTF8.Preamble.Length..];
            return new DataAsset(StrictUtf8.GetString(span));
        }
        catch (Exception ex) when (ex is JsonException or DecoderFallbackException)
        {
            throw context.Error($"the data is not valid JSON: {ex.Message}", ex);
        }
    }

    public byte[] Encode(EngineObject asset) => Encoding.UTF8.GetBytes(((DataAsset)asset).text);
}
