using System.Buffers.Binary;
using System.IO.Compression;

namespace Ext;

/// <summary>
/// The zlib streams of content packages and packed scripts. Inflating checks what the inflater lets pass: a stream
/// cut short, one without its 4-byte checksum, or an empty one is refused, as is one whose Adler-32 checksum (the
/// last four bytes, big-endian) does not match what it inflated to. Deflating empty input still writes a whole
/// stream. Thread-safe.
/// </summary>
internal static class ZlibData
{
    // header 78 9C, one empty final fixed block, the checksum of nothing (1)
    private static readonly byte[] s_emptyZlib = [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    // header (no name, no time, unknown system), one empty final fixed block, CRC-32 0, length 0
    private static readonly byte[] s_emptyGzip = [0x1F, 0x8B, 0x08, 0x00, 0, 0, 0, 0, 0x00, 0xFF, 0x03, 0x00, 0, 0, 0, 0, 0, 0, 0, 0];

    private const int HeaderAndChecksum = 2 + 4;

    /// <summary>
    /// True with the inflated bytes when the bytes from <paramref name="offset"/> on are one whole zlib stream that
    /// inflates to at most <paramref name="maxBytes"/> (a small bomb must not take the memory).
    /// </summary>
    public static bool TryInflate(byte[] data, int offset, byte[] scratch, out byte[] inflated, long maxBytes = long.MaxValue) =>
        TryInflate(data, offset, scratch, out inflated, maxBytes, out _);

    /// <summary>As above; <paramref name="overCeiling"/> tells a stream refused for its size from a damaged one.</summary>
    public static bool TryInflate(byte[] data, int offset, byte[] scratch, out byte[] inflated, long maxBytes, out bool overCeiling)
    {
        inflated = [];
        overCeiling = false;
        int length = data.Length - offset;
        if (length < HeaderAndChecksum + 2)   // even an empty stream has a block
            return false;
        try
        {
            using var input = new MemoryStream(data, offset, length, writable: false);
            using var inflater = new ZLibStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream();
            int read;
            while ((read = inflater.Read(scratch, 0, scratch.Length)) > 0)
            {
                if (output.Length + read > maxBytes)
                {
                    overCeiling = true;
                    return false;
                }
                output.Write(scratch, 0, read);
            }
            var bytes = output.GetBuffer().AsSpan(0, (int)output.Length);
            if (Adler32(bytes) != BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(data.Length - 4)))
                return false;
            inflated = bytes.ToArray();
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>A whole zlib stream of <paramref name="plain"/>, written after what <paramref name="output"/> holds.</summary>
    public static void Deflate(ReadOnlySpan<byte> plain, MemoryStream output)
    {
        if (plain.IsEmpty)
        {
            output.Write(s_emptyZlib);
            return;
        }
        using var zlib = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true);
        zlib.Write(plain);
    }

    /// <summary>One whole gzip member of <paramref name="plain"/>.</summary>
    public static byte[] Gzip(ReadOnlySpan<byte> plain)
    {
        if (plain.IsEmpty)
            return (byte[])s_emptyGzip.Clone();
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(plain);
        return output.ToArray();
    }

    internal static uint Adler32(ReadOnlySpan<byte> bytes)
    {
        const uint Mod = 65521;
        uint a = 1, b = 0;
        while (!bytes.IsEmpty)
        {
            // 5552 is the longest run whose sums cannot overflow 32 bits before the modulo
            var run = bytes[..Math.Min(bytes.Length, 5552)];
            foreach (byte x in run)
            {
                a += x;
                b += a;
            }
            a %= Mod;
            b %= Mod;
            bytes = bytes[run.Length..];
        }
        return (b << 16) | a;
    }
}
