using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Vireo;

/// <summary>
/// LZMA compression in the LZMA-alone layout: 5 bytes of coder properties, the uncompressed length as a
/// signed 64-bit little-endian number, then the LZMA stream. Damaged input raises to the caller.
/// </summary>
public static class VLzmaUtil
{
    private const int PROPERTIES_LENGTH = 5;
    private const int HEADER_LENGTH = PROPERTIES_LENGTH + 8;

    /// <summary>Replaces the file by its LZMA-alone form, made with the encoder's default settings.</summary>
    public static void CompressFile(string path)
    {
        var plain = File.ReadAllBytes(path);
        var packed = Compress(plain);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read);
        stream.Write(packed);
        stream.SetLength(packed.Length);
    }

    /// <summary>The LZMA-alone form of <paramref name="plain"/>.</summary>
    public static byte[] Compress(byte[] plain)
    {
        ArgumentNullException.ThrowIfNull(plain);
        using var body = new MemoryStream();
        byte[] properties;
        using (var encoder = LzmaStream.Create(LzmaEncoderProperties.Default, false, body))
        {
            properties = encoder.Properties;
            encoder.Write(plain, 0, plain.Length);
        }
        var output = new byte[HEADER_LENGTH + body.Length];
        properties.AsSpan(0, PROPERTIES_LENGTH).CopyTo(output);
        BinaryPrimitives.WriteInt64LittleEndian(output.AsSpan(PROPERTIES_LENGTH), plain.LongLength);
        body.GetBuffer().AsSpan(0, (int)body.Length).CopyTo(output.AsSpan(HEADER_LENGTH));
        return output;
    }

    /// <summary>Decodes bytes in the LZMA-alone layout and returns exactly the recorded number of bytes.</summary>
    public static byte[] Decompress(byte[] packed)
    {
        ArgumentNullException.ThrowIfNull(packed);
        if (packed.Length < HEADER_LENGTH)
            throw new InvalidDataException($"LZMA data is {packed.Length} bytes long, shorter than its {HEADER_LENGTH}-byte header.");
        var length = BinaryPrimitives.ReadInt64LittleEndian(packed.AsSpan(PROPERTIES_LENGTH));
        if (length < 0 || length > Array.MaxLength)
            throw new InvalidDataException($"LZMA data records an uncompressed length of {length}, which cannot be decoded.");

        if (length == 0)
            return [];

        using var input = new MemoryStream(packed, HEADER_LENGTH, packed.Length - HEADER_LENGTH, false);
        using var sink = new MemoryStream((int)length);
        try
        {
            using var decoder = new Decoder();
            decoder.SetDecoderProperties(packed[..PROPERTIES_LENGTH]);
            decoder.Code(input, sink, input.Length, length, null);
        }
        catch (Exception ex) when (ex is not InvalidDataException)
        {
            throw new InvalidDataException($"LZMA data is damaged: {ex.Message}", ex);
        }
        if (sink.Length < length)
            throw new InvalidDataException($"LZMA data is truncated: decoded {sink.Length} of {length} bytes.");
        var buffer = sink.GetBuffer();
        return buffer.Length == length ? buffer : buffer[..(int)length];
    }
}
