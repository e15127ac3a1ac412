/*
 * Covers what happens to downloaded data once it has arrived: unpacking packages, checking and
 * saving a file from its pieces, and keeping saves and checksum reads inside the data folder. The
 * unpacking tests work on byte arrays alone, while the file tests go through DownloaderHarness and
 * look at its folders and recorded calls. Expected complaints are read from a ClientLogRecorder.
 * Some tests change static limits, which is one reason the collection must not run in parallel
 * with others.
 */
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
        // Disposing the zlib stream writes its end, so it has to happen before ToArray.
        using (var z = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true))
            z.Write(data);
        return output.ToArray();
    }

    [Fact]
    public void A_content_package_is_unpacked()
    {
        byte[] package = [0x70, 0x6B, 0x67, 0x00, 0, 0, 0, 0, .. Zlib("hello"u8.ToArray())];
        Assert.Equal("hello", Encoding.UTF8.GetString(Downloader.tryUncompressData(package)));
        // Random bytes hardly compress, so this package is about as large as its content.
        var large = new byte[300_000];
        new Random(3).NextBytes(large);
        Assert.Equal(large, Downloader.tryUncompressData(ContentServers.Pack(large)));
    }

    /// <summary>
    /// The cases in order: no data, the mark alone, a header cut off after 6 of its 8 bytes, a
    /// wrong fourth byte, a full header followed by bytes that are no zlib stream, and plain text.
    /// </summary>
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
        // Same asks for the very array passed in, so a copy with equal bytes would fail.
        Assert.Same(data, Downloader.tryUncompressData(data));
    }

    [Fact]
    public void A_zlib_bomb_is_damaged_data_for_the_downloader_and_for_packed_scripts()
    {
        using var log = new ClientLogRecorder("Downloader");
        // 8 MiB of zeros pack into a small fraction of that size, so only the unpacked length
        // shows that the 1 MiB ceiling is passed.
        byte[] bomb = [0x70, 0x6B, 0x67, 0x00, 0, 0, 0, 0, .. Zlib(new byte[8 * 1024 * 1024])];
        // Both limits are static. They are kept here and restored in the finally block, or later
        // tests would run with a ceiling of 1 MiB.
        var (downloads, scripts) = (Downloader.MaxUnpackedBytes, Verso.PackedScript.MaxUnpackedBytes);
        try
        {
            Downloader.MaxUnpackedBytes = Verso.PackedScript.MaxUnpackedBytes = 1024 * 1024;
            Assert.Same(bomb, Downloader.tryUncompressData(bomb));
            Assert.Same(bomb, Verso.PackedScript.Unpack(bomb));
            Assert.Contains("past the ceiling of 1048576 bytes", Assert.Single(log.Messages), StringComparison.Ordinal);
            // Exactly 1 MiB must still unpack: the ceiling itself is allowed, only going past it
            // is not.
            byte[] fits = [0x70, 0x6B, 0x67, 0x00, 0, 0, 0, 0, .. Zlib(new byte[1024 * 1024])];
            Assert.Equal(1024 * 1024, Downloader.tryUncompressData(fits).Length);
            Assert.Equal(1024 * 1024, Verso.PackedScript.Unpack(fits).Length);
        }
        finally
        {
            (Downloader.MaxUnpackedBytes, Verso.PackedScript.MaxUnpackedBytes) = (downloads, scripts);
        }
    }

    /// <summary>
    /// The cuts are offsets into the received bytes. No cuts give one piece; 3, 5 and 6 split a
    /// package inside its mark and again inside the rest of its 8-byte header, so neither can be
    /// read from the first piece alone.
    /// </summary>
    [Theory]
    [InlineData(false, new int[0])]
    [InlineData(false, new[] { 1, 70_000 })]
    [InlineData(true, new int[0])]
    [InlineData(true, new[] { 1 })]   // the package's mark split across pieces
    [InlineData(true, new[] { 3, 5, 6 })]
    [InlineData(true, new[] { 4, 100_000 })]
    public void The_update_handler_checks_and_saves_a_file_from_its_pieces_wherever_they_split(bool packed, int[] cuts)
    {
        using var h = new DownloaderHarness();
        var content = new byte[200_000];
        new Random(cuts.Length).NextBytes(content);
        var received = packed ? ContentServers.Pack(content) : content;
        // The task is made from the bytes as received, packed or not, while the file saved at the
        // end must hold the unpacked content.
        var task = DownloaderHarness.NewTask(1, "http://unused/", received, "u/f.bin");
        // With cuts 1 and 70,000 in 200,000 bytes the bounds are 0, 1, 70,000 and 200,000, which
        // gives three pieces.
        int[] bounds = [0, .. cuts, received.Length];
        for (int i = 0; i + 1 < bounds.Length; i++)
        {
            var piece = received[bounds[i]..bounds[i + 1]];
            // the first piece as a download adds it, with its checksum; the others as a script would
            if (i == 0)
                task.AddPiece(piece, CRC32.GetCrc32(piece));
            else
                task.chunks.AddLast(piece);
        }

        Assert.True(h.UpdateHandler().Handle(null, task));
        Assert.Equal(["OK  1"], h.Calls);
        Assert.Equal(content, h.Saved("u/f.bin"));
    }

    [Fact]
    public void Temporary_files_of_a_killed_save_are_removed_at_the_next_start_but_not_one_being_written()
    {
        using var h = new DownloaderHarness();
        var folder = Path.Combine(h.DataFolder, "bundles");
        Directory.CreateDirectory(folder);
        // Temporary names consist of a dot, the file name, a GUID and .part. The file .notes.part
        // has no GUID, so the clean-up must leave it alone.
        var killed = Path.Combine(folder, $".big.bin.{Guid.NewGuid():N}.part");
        var writing = Path.Combine(folder, $".other.bin.{Guid.NewGuid():N}.part");
        var unrelated = Path.Combine(folder, ".notes.part");
        File.WriteAllBytes(killed, new byte[100_000]);
        File.WriteAllText(unrelated, "kept");
        // The open handle with FileShare.None stands for a save still in progress, so the checks
        // have to run before it is closed.
        using (var held = new FileStream(writing, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            // Constructing the Downloader is what triggers the clean-up; the instance itself isn't
            // used.
            _ = new Downloader([], 1, h.FileHandler(), 1, 0);

            Assert.False(File.Exists(killed));
            Assert.True(File.Exists(writing));
            Assert.True(File.Exists(unrelated));
        }
    }

    [Fact]
    public void A_download_is_not_saved_through_a_link_out_of_the_data_folder()
    {
        using var log = new ClientLogRecorder("Downloader");
        using var h = new DownloaderHarness();
        var outside = Path.Combine(h.Root, "outside");
        Directory.CreateDirectory(outside);
        Directory.CreateDirectory(h.DataFolder);
        // The path bundles/a.bin looks as if it lies inside the data folder; only following the
        // link shows that it ends up outside.
        Directory.CreateSymbolicLink(Path.Combine(h.DataFolder, "bundles"), outside);

        Assert.False(Downloader.SaveFile(DownloaderHarness.NewTask(0, "http://unused/", null, "bundles/a.bin"), ["x"u8.ToArray()]));

        // Not even a temporary file may be left in the link's target.
        Assert.Empty(Directory.GetFileSystemEntries(outside));
        Assert.Contains("through a link", Assert.Single(log.Messages), StringComparison.Ordinal);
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
        // The missing file and the path outside the folder both return false, but the two calls
        // together log just one message.
        Assert.Single(log.Messages);
        var data = new byte[200_001];
        new Random(8).NextBytes(data);
        Directory.CreateDirectory(Path.Combine(h.DataFolder, "sub"));
        File.WriteAllBytes(Path.Combine(h.DataFolder, "sub", "f.bin"), data);
        uint crc = 0;
        // The checksum comes back through the ref argument and must equal the one computed over
        // the whole array in memory.
        Assert.True(Downloader.getFileCRC32("sub/f.bin", ref crc));
        Assert.Equal(CRC32.GetCrc32(data), crc);
    }
}
