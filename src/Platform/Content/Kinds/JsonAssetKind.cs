using System.Text;
using System.Text.Json;
using Platform.Scene;

namespace Platform.Content;

/// <summary>Base of the kinds stored as UTF-8 JSON and read by one of <see cref="JsonValues"/>' readers.</summary>
public abstract class JsonAssetKind : IAssetKind
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public abstract string KindId { get; }

    public abstract Type AssetType { get; }

    public EngineObject Decode(in AssetDecodeContext context) => DecodeJson(context, Read);

    /// <summary>
    /// Parses the stored UTF-8 JSON (a byte-order mark skipped) and builds the asset with <paramref name="read"/>;
    /// bad JSON, bad UTF-8 and a bad shape become the context's error naming the asset.
    /// </summary>
    public static EngineObject DecodeJson(in AssetDecodeContext context, Func<JsonElement, EngineObject> read)
    {
        try
        {
            var span = context.Data.Span;
            if (span.StartsWith(Encoding.UTF8.Preamble))
                span = span[Encoding.UTF8.Preamble.Length..];
            using var document = JsonDocument.Parse(StrictUtf8.GetString(span), ContentJson.DocumentOptions);
            return read(document.RootElement);
        }
        catch (JsonException ex)
        {
            throw context.Error($"not valid JSON at line {ex.LineNumber + 1}: {ex.Message}", ex);
        }
        catch (DecoderFallbackException ex)
        {
            throw context.Error("not valid UTF-8 text", ex);
        }
        catch (FormatException ex)
        {
            throw context.Error(ex.Message, ex);
        }
    }

    /// <summary>Stored as the JSON the content has; the tool checks it with <see cref="Read"/>.</summary>
    public byte[] Encode(EngineObject asset) => throw new NotSupportedException($"A {KindId} is stored as its JSON text.");

    /// <summary>Builds the asset; throws <see cref="FormatException"/> on a bad shape.</summary>
    public abstract EngineObject Read(JsonElement root);
}
