using System.IO.Compression;
using System.Text;
using Client.Tests.net;
using Ext;

namespace Client.Tests.update;

[Collection(nameof(DownloaderCollection))]
public class DownloaderDataTests
{
    private static byte[] Zlib(byte[] data)
    {
        using var output = new MemoryStream();
        using (var z = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true))
            z.Write(data);
        return output.ToArray();
    }

    [Fact]
    public void A_content_package_is_unpacked()
    {
        byte[] package = [0x70, 0x6B, 0x67, 0x00, 0, 0, 0, 0, .. Zlib("hello"u8.ToArray())];
        Assert.Equal("hello", Encoding.UTF8.GetString(Downloader.tryUncompressData(package)));
        var large = new byte[300_000];
        new Random(3).NextBytes(large);
        Assert.Equal(large, Downloader.tryUncompressData(ContentServers.Pack(large)));
    }

    public static TheoryData<byte[]> NotPackages() => new()
    {
        Array.Empty<byte>(),
        new byte[] { 0x70, 0x6B, 0x67, 0x00 },
        new byte[] { 0x70, 0x6B, 0x67, 0x00, 1, 2 },
        new byte[] { 0x70, 0x6B, 0x67, 0x01, 0, 0, 0, 0, 1, 2, 3 },
        new byte[] { 0x70, 0x6B, 0x67, 0x00, 0, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF },
        "plain text, not packed"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(NotPackages))]
    public void Anything_else_and_a_damaged_package_come_back_unchanged(byte[] data)
    {
        Assert.Same(data, Downloader.tryUncompressData(data));
    }

    [Fact]
    public void GetFileCRC32_is_false_for_a_missing_or_outside_file_and_the_checksum_for_a_file()
    {
        using var log = new ClientLogRecorder("getFileCRC32");
        using var h = new DownloaderHarness();
        uint ignored1 = 0;
        Assert.False(Downloader.getFileCRC32("nope.bin", ref ignored1));
        File.WriteAllText(Path.Combine(h.Root, "outside.txt"), "abc");
        uint ignored2 = 0;
        Assert.False(Downloader.getFileCRC32("../outside.txt", ref ignored2));
        Assert.Single(log.Messages);
        var data = new byte[200_001];
        new Random(8).NextBytes(data);
        Directory.CreateDirectory(Path.Combine(h.DataFolder, "sub"));
        File.WriteAllBytes(Path.Combine(h.DataFolder, "sub", "f.bin"), data);
        uint crc = 0;
        Assert.True(Downloader.getFileCRC32("sub/f.bin", ref crc));
        Assert.Equal(CRC32.GetCrc32(data), crc);
    }
}
