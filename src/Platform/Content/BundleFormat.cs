namespace Platform.Content;

/// <summary>
/// Layout of a bundle file, all numbers little-endian:
/// <code>
/// 0   4  signature "VBND"
/// 4   2  format version
/// 6   2  reserved, zero
/// 8   4  table length T
/// 12  4  CRC-32 of the table
/// 16  T  table: bundle name; entry count; per entry name, kind, offset, length, CRC-32 of its bytes;
///        dependency count; dependency names (strings are a 16-bit byte count and UTF-8)
/// 16+T   data section; entry offsets count from here
/// </code>
/// </summary>
public static class BundleFormat
{
    public const int VERSION = 1;

    public const int HEADER_LENGTH = 16;

    /// <summary>Longest name or kind id, in UTF-8 bytes.</summary>
    public const int MAX_STRING_BYTES = ushort.MaxValue;

    public static ReadOnlySpan<byte> Signature => "VBND"u8;

    /// <summary>True when <paramref name="data"/> starts with the bundle signature.</summary>
    public static bool HasSignature(ReadOnlySpan<byte> data) => data.Length >= 4 && data[..4].SequenceEqual(Signature);
}
