namespace Ext;

/// <summary>
/// The checksum of downloads and of the content index: the reflected polynomial 0xEDB88320, table-driven,
/// but starting from 0 and without the final inversion, so it differs from the common CRC-32
/// (empty input gives 0, "abc" gives 0xCA6598D0). Peers and the content tool compute this same variant.
/// <para>
/// Long inputs run on the vectorised common CRC-32: the two differ only in the start value and the final
/// inversion, and CRC is linear, so one is turned into the other by shifting the start value over the input's
/// length (a multiplication modulo the polynomial). The same shift joins the checksums of two pieces into the
/// checksum of both, so a download is checked from its pieces' checksums. Thread-safe.
/// </para>
/// </summary>
public static class CRC32
{
    private const uint POLYNOMIAL = 0xEDB88320;

    // Below this the shift costs more than the table.
    private const int VECTOR_THRESHOLD = 64;

    // The polynomial 1 (x^0) in the reflected form: the highest bit.
    private const uint ONE = 1u << 31;

    private static readonly uint[] s_table = BuildTable();

    // x^(2^k) modulo the polynomial, for k = 0..31; beyond, x^(2^k) repeats with a period of 32.
    private static readonly uint[] s_powers = BuildPowers();

    public static uint GetCrc32(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Append(0, data);
    }

    /// <summary>Continues <paramref name="crc"/> over <paramref name="data"/> (start from 0).</summary>
    internal static uint Append(uint crc, ReadOnlySpan<byte> data)
    {
        if (data.Length < VECTOR_THRESHOLD)
        {
            foreach (byte b in data)
                crc = s_table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }
        // common = variant from ~0, inverted; the variant from crc = variant from ~0 xor shift(~0 xor crc)
        return System.IO.Hashing.Crc32.HashToUInt32(data) ^ ~0u ^ Shift(~crc, data.Length);
    }

    /// <summary>The checksum of <c>first</c> followed by <c>second</c>, from their checksums and the second one's length.</summary>
    internal static uint Combine(uint first, uint second, long secondLength) => Shift(first, secondLength) ^ second;

    // The register after running over `length` zero bytes from `crc`: crc times x^(8 length).
    private static uint Shift(uint crc, long length)
    {
        uint power = ONE;
        int k = 3;   // 8 length = length × 2^3
        for (long n = length; n != 0; n >>= 1, k++)
        {
            if ((n & 1) != 0)
                power = Multiply(s_powers[k & 31], power);
        }
        return Multiply(power, crc);
    }

    // a × b modulo the polynomial, both in the reflected form.
    private static uint Multiply(uint a, uint b)
    {
        uint product = 0;
        for (uint bit = ONE; a != 0; bit >>= 1)
        {
            if ((a & bit) != 0)
            {
                product ^= b;
                a ^= bit;
            }
            b = (b & 1) != 0 ? (b >> 1) ^ POLYNOMIAL : b >> 1;
        }
        return product;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint value = i;
            for (int bit = 0; bit < 8; bit++)
                value = (value & 1) != 0 ? (value >> 1) ^ POLYNOMIAL : value >> 1;
            table[i] = value;
        }
        return table;
    }

    private static uint[] BuildPowers()
    {
        var powers = new uint[32];
        powers[0] = ONE >> 1;   // x^1
        for (int k = 1; k < powers.Length; k++)
            powers[k] = Multiply(powers[k - 1], powers[k - 1]);
        return powers;
    }
}
