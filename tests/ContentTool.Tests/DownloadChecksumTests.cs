/*
 * Compares DownloadChecksum.Of with a separate table-driven CRC written here, over several
 * lengths, and with one fixed value for "abc".
 */
using ContentTool.Building;

namespace ContentTool.Tests;

public sealed class DownloadChecksumTests
{
    /// <summary>
    /// The CRC starts at 0 and is not inverted at the end, unlike the common CRC-32, so empty input
    /// gives 0.
    /// </summary>
    private static uint TableDriven(byte[] data)
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var c = i;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? (c >> 1) ^ 0xEDB88320 : c >> 1;
            table[i] = c;
        }
        uint crc = 0;
        foreach (var b in data)
            crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(70_000)]
    [InlineData(200_001)]
    public void Matches_the_downloaders_table_driven_checksum(int length)
    {
        var data = new byte[length];
        // Seeding with the length makes a failing case repeatable.
        new Random(length).NextBytes(data);

        Assert.Equal(TableDriven(data), DownloadChecksum.Of(data));
    }

    [Fact]
    public void Abc_gives_the_known_value()
    {
        Assert.Equal(0xCA6598D0u, DownloadChecksum.Of("abc"u8));
    }
}
