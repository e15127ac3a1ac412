using System.Buffers.Binary;

namespace Ext;

/// <summary>
/// The checksum of downloads and of the content index: the reflected polynomial 0xEDB88320, table-driven,
/// but starting from 0 and without the final inversion, so it differs from the common CRC-32
/// (empty input gives 0, "abc" gives 0xCA6598D0). Peers and the content tool compute this same variant.
/// Eight bytes are taken per step through tables derived from the byte table; the result is the same
/// as the byte-at-a-time rule. Thread-safe.
/// </summary>
public static class CRC32
{
    private const uint POLYNOMIAL = 0xEDB88320;

    private static readonly uint[][] s_tables = BuildTables();

    public static uint GetCrc32(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Append(0, data);
    }

    /// <summary>Continues <paramref name="crc"/> over <paramref name="data"/> (start from 0).</summary>
    internal static uint Append(uint crc, ReadOnlySpan<byte> data)
    {
        var t0 = s_tables[0];
        var t1 = s_tables[1];
        var t2 = s_tables[2];
        var t3 = s_tables[3];
        var t4 = s_tables[4];
        var t5 = s_tables[5];
        var t6 = s_tables[6];
        var t7 = s_tables[7];
        while (data.Length >= 8)
        {
            uint one = BinaryPrimitives.ReadUInt32LittleEndian(data) ^ crc;
            uint two = BinaryPrimitives.ReadUInt32LittleEndian(data[4..]);
            crc = t7[one & 0xFF] ^ t6[(one >> 8) & 0xFF] ^ t5[(one >> 16) & 0xFF] ^ t4[one >> 24]
                ^ t3[two & 0xFF] ^ t2[(two >> 8) & 0xFF] ^ t1[(two >> 16) & 0xFF] ^ t0[two >> 24];
            data = data[8..];
        }
        foreach (byte b in data)
            crc = t0[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[][] BuildTables()
    {
        var tables = new uint[8][];
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint value = i;
            for (int bit = 0; bit < 8; bit++)
                value = (value & 1) != 0 ? (value >> 1) ^ POLYNOMIAL : value >> 1;
            table[i] = value;
        }
        tables[0] = table;
        for (int k = 1; k < 8; k++)
        {
            tables[k] = new uint[256];
            for (int i = 0; i < 256; i++)
                tables[k][i] = (tables[k - 1][i] >> 8) ^ table[tables[k - 1][i] & 0xFF];
        }
        return tables;
    }
}
