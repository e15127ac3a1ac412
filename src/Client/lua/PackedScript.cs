using Ext;

namespace Verso;

/// <summary>
/// Packed content: an 8-byte header whose first four bytes are 'p', 'k', 'g', 0, then a zlib stream. The same
/// packing as downloaded content packages. Thread-safe.
/// </summary>
public static class PackedScript
{
    public const int HEADER_LENGTH = 8;

    /// <summary>True when the bytes are longer than 4 and begin with the tag.</summary>
    public static bool IsPacked(ReadOnlySpan<byte> bytes) =>
        bytes.Length > 4 && bytes[0] == (byte)'p' && bytes[1] == (byte)'k' && bytes[2] == (byte)'g' && bytes[3] == 0;

    /// <summary>Ceiling on what one packed script or content file may inflate to; a larger stream counts as damaged.</summary>
    public static long MaxUnpackedBytes { get; set; } = 16L * 1024 * 1024;

    /// <summary>
    /// The inflated content of packed bytes; other bytes, and packed bytes whose stream is damaged, cut short or
    /// missing its checksum, as they are.
    /// </summary>
    public static byte[] Unpack(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!IsPacked(bytes) || bytes.Length < HEADER_LENGTH)
            return bytes;
        return ZlibData.TryInflate(bytes, HEADER_LENGTH, new byte[81920], out var plain, MaxUnpackedBytes) ? plain : bytes;
    }

    /// <summary>Packs <paramref name="plain"/>: the tag, four zero bytes, the zlib stream.</summary>
    public static byte[] Pack(ReadOnlySpan<byte> plain)
    {
        using var output = new MemoryStream(plain.Length / 2 + 32);
        output.Write([(byte)'p', (byte)'k', (byte)'g', 0, 0, 0, 0, 0]);
        ZlibData.Deflate(plain, output);
        return output.ToArray();
    }
}
