using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Vireo;

/// <summary>
/// LZMA compression in the LZMA-alone layout: 5 bytes of coder properties, the uncompressed length as a
/// signed 64-bit little-endian number (all bits set, -1, for a length not known when the stream was written:
/// the stream then ends with its end marker), then the LZMA stream. Damaged input raises to the caller.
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

    /// <summary>
    /// Decodes bytes in the LZMA-alone layout: exactly the recorded number of bytes, or, for the length -1, every
    /// byte up to the stream's end marker.
    /// </summary>
    public static byte[] Decompress(byte[] packed)
    {
        ArgumentNullException.ThrowIfNull(packed);
        if (packed.Length < HEADER_LENGTH)
            throw new InvalidDataException($"LZMA data is {packed.Length} bytes long, shorter than its {HEADER_LENGTH}-byte header.");
        var length = BinaryPrimitives.ReadInt64LittleEndian(packed.AsSpan(PROPERTIES_LENGTH));
        bool untilEndMarker = length == -1;
        if (!untilEndMarker && (length < 0 || length > Array.MaxLength))
            throw new InvalidDataException($"LZMA data records an uncompressed length of {length}, which cannot be decoded.");

        if (length == 0)
            return [];

        // the decoder reads past the end of its input as if more bytes followed; a stream cut short must fail instead
        using var input = new EndCheckedStream(packed.AsMemory(HEADER_LENGTH));
        using var sink = new MemoryStream(untilEndMarker ? Math.Min(packed.Length * 4, 1 << 20) : (int)length);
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
        if (!untilEndMarker && sink.Length < length)
            throw new InvalidDataException($"LZMA data is truncated: decoded {sink.Length} of {length} bytes.");
        var buffer = sink.GetBuffer();
        return buffer.Length == sink.Length ? buffer : buffer[..(int)sink.Length];
    }

    /// <summary>A read-only stream over bytes that throws, naming the data as truncated, when read past its end.</summary>
    private sealed class EndCheckedStream(ReadOnlyMemory<byte> data) : Stream
    {
        private int _position;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => data.Length;

        public override long Position
        {
            get => _position;
            set => throw new NotSupportedException();
        }

        public override int ReadByte() =>
            _position < data.Length ? data.Span[_position++] : throw new InvalidDataException("LZMA data is truncated: the stream ends before its end marker.");

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            if (buffer.Length > 0 && _position >= data.Length)
                throw new InvalidDataException("LZMA data is truncated: the stream ends before its end marker.");
            int n = Math.Min(buffer.Length, data.Length - _position);
            data.Span.Slice(_position, n).CopyTo(buffer);
            _position += n;
            return n;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
