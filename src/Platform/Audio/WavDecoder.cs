/*
 * Decodes a WAVE file held in memory by walking its chunks from offset 12. Decode keeps the fields
 * of the latest format chunk, skips unknown chunks, and returns at the first data chunk, so
 * whatever follows that chunk is not read. CheckFormat must accept the fields before Convert turns
 * the bytes into floats, since Convert relies on its limits. Refusals go through Error, which
 * builds an InvalidDataException naming the clip.
 */
using System.Buffers.Binary;

namespace Platform.Audio;

/// <summary>
/// Reads RIFF WAVE data: integer PCM of 8 (unsigned), 16, 24 or 32 bits and IEEE float of 32
/// bits, plain or in the extensible format header. Anything else is refused with an error that
/// says what the file holds.
/// </summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static DecodedAudio Decode(ReadOnlySpan<byte> bytes, string name)
    {
        // The length test comes first so that the slices stay in range. The RIFF size in bytes 4
        // to 7 is not consulted; bounds come from the span itself.
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw Error(name, "is not a RIFF WAVE file");

        ushort format = 0, channels = 0, bits = 0, blockAlign = 0;
        var frequency = 0;
        var haveFormat = false;
        var position = 12;
        while (true)
        {
            if (position + 8 > bytes.Length)
                throw Error(name, haveFormat ? "is truncated: it ends before its data chunk" : "is truncated: it ends before its format chunk");
            var id = bytes.Slice(position, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(position + 4, 4));
            var body = position + 8;

            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > bytes.Length)
                    throw Error(name, "is truncated: its format chunk is incomplete");
                // Clipped to the bytes present, so an oversized declared length cannot overrun the
                // span here; the check on the next chunk's position refuses it afterwards.
                var fmt = bytes.Slice(body, (int)Math.Min(size, (uint)(bytes.Length - body)));
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (format == FormatExtensible)
                {
                    if (fmt.Length < 40)
                        throw Error(name, "is truncated: its extensible format chunk is incomplete");
                    // The sub-format GUID starts with the plain format code.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                    throw Error(name, "has its data chunk before any format chunk");
                // Must precede the remainder below: it guarantees a blockAlign of at least 1,
                // which rules out division by zero.
                CheckFormat(name, format, channels, frequency, bits, blockAlign);
                var available = bytes.Length - body;
                // Once this passes, size fits an int, which the cast in the slice needs.
                if (size > available)
                    throw Error(name, $"is truncated: its data chunk declares {size} bytes but only {available} follow");
                if (size % blockAlign != 0)
                    throw Error(name, $"is truncated: its data chunk of {size} bytes ends inside a sample frame of {blockAlign} bytes");
                var samples = Convert(bytes.Slice(body, (int)size), format, bits);
                return new DecodedAudio(samples, channels, frequency);
            }

            // Chunks are padded to an even size.
            var next = (long)body + size + (size & 1);
            // The sum is a long because size can approach 4 GB and would wrap an int. A body at 20
            // with size 5 puts the next chunk at 26.
            if (next > bytes.Length)
                throw Error(name, $"is truncated inside its '{System.Text.Encoding.ASCII.GetString(id)}' chunk");
            position = (int)next;
        }
    }

    private static void CheckFormat(string name, ushort format, ushort channels, int frequency, ushort bits, ushort blockAlign)
    {
        if (format != FormatPcm && format != FormatFloat)
            throw Error(name, $"uses WAVE format code {format}; only PCM (1) and IEEE float (3) are supported");
        if (format == FormatPcm && bits is not (8 or 16 or 24 or 32))
            throw Error(name, $"has {bits}-bit PCM samples; 8, 16, 24 and 32 bits are supported");
        if (format == FormatFloat && bits != 32)
            throw Error(name, $"has {bits}-bit float samples; only 32-bit float is supported");
        if (channels is < 1 or > 8)
            throw Error(name, $"has {channels} channels; 1 to 8 are supported");
        if (frequency is < 1000 or > 384000)
            throw Error(name, $"has a sample rate of {frequency} Hz, which is not supported");
        // Samples must be tightly packed, as Convert steps by bits / 8. Two channels of 24 bits
        // need 6 bytes; a file declaring 8 is refused.
        if (blockAlign != channels * (bits / 8))
            throw Error(name, $"declares {blockAlign} bytes per frame, but {channels} channels of {bits} bits take {channels * (bits / 8)}");
    }

    /// <summary>
    /// Scales integers by their negative limit, so the lowest value becomes -1 and silence 0. Float
    /// samples pass through unclamped.
    /// </summary>
    private static float[] Convert(ReadOnlySpan<byte> data, ushort format, ushort bits)
    {
        var bytesPerSample = bits / 8;
        var result = new float[data.Length / bytesPerSample];
        for (var i = 0; i < result.Length; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            // The last arm means 32-bit PCM, the only case CheckFormat leaves. 8-bit data is
            // unsigned, so 128 is silence and 0 gives -1. For 24 bits, shifting left then right by
            // 8 copies the sign bit down: bytes FF FF FF become -1 rather than 16777215.
            result[i] = (format, bits) switch
            {
                (FormatFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return result;
    }

    private static InvalidDataException Error(string name, string what) => new($"WAV clip '{name}' {what}.");
}
