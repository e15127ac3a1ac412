/*
 * Holds Downloader.tryUncompressData and PackedScript.Unpack to one package format: HEADER_LENGTH
 * bytes, then a zlib stream. PackedScript.Pack makes the packages, Damage cuts or alters them, and
 * each theory row picks a reader by its index in s_readers. The writers and the checksum are
 * checked by independent means: the platform's ZLibStream and GZipStream, and the slow sum in
 * Reference.
 */
using System.IO.Compression;
using System.Text;
using Ext;
using Verso;

namespace Client.Tests.update;

/// <summary>Content packages and packed scripts: damaged streams come back unchanged, empty input packs whole.</summary>
public class PackageStreamTests
{
    private static readonly byte[] s_plain = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("return 'spin' -- ", 400)));

    /// <summary>
    /// The reader numbers in the test rows index this array, so reordering it changes what a row
    /// tests.
    /// </summary>
    private static readonly Func<byte[], byte[]>[] s_readers = [Downloader.tryUncompressData, PackedScript.Unpack];

    public static TheoryData<string, int> Damaged => new()
    {
        // what is wrong, which reader (0: downloader, 1: packed scripts)
        { "cut in the middle", 0 }, { "cut in the middle", 1 },
        { "no checksum", 0 }, { "no checksum", 1 },
        { "wrong checksum", 0 }, { "wrong checksum", 1 },
        { "nothing after the header", 0 }, { "nothing after the header", 1 },
        { "only the zlib header", 0 }, { "only the zlib header", 1 },
    };

    /// <summary>
    /// A zlib stream ends in a four-byte checksum, so [..^4] leaves complete compressed data with
    /// no check, and XOR 1 on the last byte leaves a check that disagrees. A misspelled row text
    /// falls to the last arm.
    /// </summary>
    private static byte[] Damage(byte[] package, string how) => how switch
    {
        "cut in the middle" => package[..(package.Length / 2)],
        "no checksum" => package[..^4],
        "wrong checksum" => [.. package[..^1], (byte)(package[^1] ^ 1)],
        "nothing after the header" => package[..PackedScript.HEADER_LENGTH],
        _ => package[..(PackedScript.HEADER_LENGTH + 2)],
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_stream_comes_back_unchanged(string how, int reader)
    {
        var damaged = Damage(PackedScript.Pack(s_plain), how);
        // Failure is signalled by returning the argument itself, so an equal copy would not do.
        Assert.Same(damaged, s_readers[reader](damaged));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_whole_package_unpacks_to_its_content(int reader)
    {
        Assert.Equal(s_plain, s_readers[reader](PackedScript.Pack(s_plain)));
        Assert.Empty(s_readers[reader](PackedScript.Pack([])));
    }

    [Fact]
    public void Packing_nothing_writes_a_zlib_stream_that_a_zlib_reader_accepts()
    {
        var package = PackedScript.Pack([]);
        // Checked separately, because reading zero bytes below could not tell an empty zlib stream
        // from no stream.
        Assert.True(package.Length > PackedScript.HEADER_LENGTH);
        using var zlib = new ZLibStream(new MemoryStream(package, PackedScript.HEADER_LENGTH, package.Length - PackedScript.HEADER_LENGTH), CompressionMode.Decompress);
        var back = new MemoryStream();
        zlib.CopyTo(back);
        Assert.Equal(0, back.Length);
    }

    [Theory]
    [InlineData("")]
    [InlineData("one line of the remote log")]
    public void ZlibZipData_writes_a_gzip_member_that_a_gzip_reader_accepts(string text)
    {
        var member = Helper.ZlibZipData(text);
        Assert.NotEmpty(member);
        using var gzip = new GZipStream(new MemoryStream(member), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        Assert.Equal(text, reader.ReadToEnd());
    }

    [Fact]
    public void Adler32_matches_the_published_example()
    {
        Assert.Equal(0x11E60398u, ZlibData.Adler32("Wikipedia"u8));
        Assert.Equal(1u, ZlibData.Adler32([]));
        var large = new byte[100_000];
        Array.Fill(large, (byte)0xFF);   // long runs of the largest byte: the sums must not overflow
        Assert.Equal(Reference(large), ZlibData.Adler32(large));
    }

    /// <summary>
    /// Reduces after each byte, so neither sum can grow large. The single byte 97 gives a = 98 and
    /// b = 98, hence 0x00620062.
    /// </summary>
    private static uint Reference(byte[] bytes)
    {
        ulong a = 1, b = 0;
        foreach (byte x in bytes)
        {
            a = (a + x) % 65521;
            b = (b + a) % 65521;
        }
        return (uint)((b << 16) | a);
    }
}
