using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Platform.Content;

/// <summary>
/// The stored form of the kinds that carry settings beside a payload: a 4-byte little-endian length, that many
/// bytes of UTF-8 JSON settings, then the payload (encoded image, sound or font bytes).
/// </summary>
internal static class HeaderedData
{
    public static byte[] Write(object header, ReadOnlySpan<byte> payload)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(header, header.GetType(), ContentJson.Options);
        var output = new byte[4 + json.Length + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(output, json.Length);
        json.CopyTo(output, 4);
        payload.CopyTo(output.AsSpan(4 + json.Length));
        return output;
    }

    public static T ReadHeader<T>(in AssetDecodeContext context, out ReadOnlyMemory<byte> payload)
    {
        var data = context.Data;
        if (data.Length < 4)
            throw context.Error($"the data is {data.Length} bytes, too short for its settings length");
        var length = BinaryPrimitives.ReadInt32LittleEndian(data.Span);
        if (length < 2 || length > data.Length - 4)
            throw context.Error($"the settings length {length} does not fit the {data.Length} bytes of data");
        try
        {
            var header = JsonSerializer.Deserialize<T>(data.Span.Slice(4, length), ContentJson.Options)
                ?? throw context.Error("the settings are empty");
            payload = data[(4 + length)..];
            return header;
        }
        catch (Exception ex) when (ex is JsonException or DecoderFallbackException)
        {
            throw context.Error($"the settings are not readable: {ex.Message}", ex);
        }
    }
}
