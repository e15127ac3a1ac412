/*
 * Checks VLzmaUtil against the LZMA-alone layout: one properties byte, a four-byte dictionary
 * size, an eight-byte little-endian length, then the coded data. Compress supplies the streams of
 * known length, and LzmaLiteralEncoder those whose length field is -1, where the decoder has to
 * find an end marker. Incomplete input must raise InvalidDataException and not yield partial
 * content.
 */
using System.Buffers.Binary;
using System.Text;
using Vireo;

namespace Client.Tests.update;

public sealed class VLzmaUtilTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vireo-lzma-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void CompressFile_writes_the_lzma_alone_layout_that_decompresses_back()
    {
        var path = Path.Combine(_folder, "data.bin");
        var plain = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("spin the reels ", 500)));
        File.WriteAllBytes(path, plain);

        VLzmaUtil.CompressFile(path);
        var packed = File.ReadAllBytes(path);

        // The usual LZMA properties, lc 3, lp 0 and pb 2, packed as (2 * 5 + 0) * 9 + 3 = 93.
        Assert.Equal(0x5D, packed[0]);
        Assert.Equal(plain.LongLength, BinaryPrimitives.ReadInt64LittleEndian(packed.AsSpan(5)));
        Assert.True(packed.Length < plain.Length);
        Assert.Equal(plain, VLzmaUtil.Decompress(packed));
    }

    [Fact]
    public void Empty_input_round_trips()
    {
        Assert.Empty(VLzmaUtil.Decompress(VLzmaUtil.Compress([])));
    }

    /// <summary>
    /// Four bytes end inside the 13-byte header; twenty leave the header whole with seven bytes of
    /// coded data.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(20)]
    public void Truncated_data_raises(int keep)
    {
        var packed = VLzmaUtil.Compress(Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 2000).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)))));

        Assert.Throws<InvalidDataException>(() => VLzmaUtil.Decompress(packed[..keep]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5000)]
    public void A_stream_of_unknown_size_decodes_up_to_its_end_marker(int length)
    {
        var plain = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + i % 26))));
        var packed = LzmaLiteralEncoder.Encode(plain);
        Assert.Equal(-1, BinaryPrimitives.ReadInt64LittleEndian(packed.AsSpan(5)));

        Assert.Equal(plain, VLzmaUtil.Decompress(packed));
        Assert.Equal(plain, VLzmaUtil.Decompress([.. packed, 1, 2, 3]));   // bytes after the marker are not read
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_stream_of_unknown_size_cut_short_or_without_its_end_marker_raises(int cut)
    {
        var plain = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("spin ", 200)));
        Assert.Throws<InvalidDataException>(() => VLzmaUtil.Decompress(LzmaLiteralEncoder.Encode(plain)[..^cut]));
        // With no length in the header, the end of the input does not count as the end of the
        // content, so even fully coded data raises without its marker.
        Assert.Throws<InvalidDataException>(() => VLzmaUtil.Decompress(LzmaLiteralEncoder.Encode(plain, endMarker: false)));
    }
}
