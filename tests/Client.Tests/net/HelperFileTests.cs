/*
 * Checks how Helper reads and writes files below a temporary root that holds a writable data
 * folder and a package folder. Most tests pair a call with a look at the disk and at the root's
 * list of recorded errors, because a refused or failed call must return a plain value, leave the
 * disk alone and log its reason. The last tests cover the hashing and gzip helpers, which touch no
 * files.
 */
using System.IO.Compression;
using System.Text;
using Ext;
using Vireo;

namespace Client.Tests.Net;

public sealed class HelperFileTests : IDisposable
{
    private readonly TempRoot _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public void Saved_text_reads_back_as_utf8_without_a_byte_order_mark()
    {
        Assert.True(Helper.SaveText("saves/slot 1.txt", "金币 1500"));

        Assert.Equal("金币 1500", Helper.LoadText("saves/slot 1.txt"));
        // Comparing raw bytes is what would reveal a byte order mark, since a text read can
        // swallow one silently. GetBytes itself adds none.
        Assert.Equal(Encoding.UTF8.GetBytes("金币 1500"), File.ReadAllBytes(Path.Combine(_root.Data, "saves", "slot 1.txt")));
    }

    [Fact]
    public void The_writable_copy_wins_over_the_package_copy()
    {
        Directory.CreateDirectory(_root.Package);
        File.WriteAllText(Path.Combine(_root.Package, "config.txt"), "package");
        // Nothing has been saved yet, so the read falls back to the package folder. After the save
        // below, the same name must give the data folder's copy.
        Assert.Equal("package", Helper.LoadText("config.txt"));
        Assert.Equal("package"u8.ToArray(), Helper.LoadBytes("config.txt"));

        Helper.SaveText("config.txt", "updated");

        Assert.Equal("updated", Helper.LoadText("config.txt"));
    }

    [Fact]
    public void Missing_files_give_none_and_empty_text()
    {
        Assert.Null(Helper.LoadBytes("nothing.bin"));
        Assert.Equal("", Helper.LoadText("nothing.txt"));
        // A missing file is an ordinary answer and logs nothing, unlike the refused names further
        // down.
        Assert.Empty(_root.Errors);
    }

    [Fact]
    public void A_name_ending_in_track_is_read_from_the_bundle_folder_in_lower_case()
    {
        // The file is saved under the bundle folder in lower case and asked for as a bare
        // "Reel_track", so the read has to add the folder and lower the case to find it.
        Helper.SaveText(VResourceModule.BundlesPathRelative + "reel_track", "t");

        Assert.Equal("t"u8.ToArray(), Helper.LoadBytes("Reel_track"));
    }

    /// <summary>
    /// The rows cover parent steps at the start and in the middle, a backslash, an absolute path, a
    /// home prefix, an empty name and an embedded NUL.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("saves/../../outside.txt")]
    [InlineData("..\\outside.txt")]
    [InlineData("/tmp/outside.txt")]
    [InlineData("~/outside.txt")]
    [InlineData("")]
    [InlineData("a\0b")]
    public void Names_that_leave_the_data_folder_are_refused(string name)
    {
        Assert.False(Helper.SaveText(name, "x"));
        Assert.Null(Helper.LoadBytes(name));
        Assert.Equal("", Helper.LoadText(name));

        Assert.False(File.Exists(Path.Combine(_root.Folder, "outside.txt")));
        // Each of the three calls logs one error. The save ran first, so its message is at index
        // 0.
        Assert.Equal(3, _root.Errors.Count);
        Assert.Contains("Helper.SaveText failed:", _root.Errors[0], StringComparison.Ordinal);
        Assert.Contains("nothing was written", _root.Errors[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("dirlink/escaped.txt")]
    [InlineData("filelink")]
    [InlineData("etclink/passwd")]
    [InlineData("dangling")]
    [InlineData("inner/up/outside.txt")]
    public void Links_planted_in_the_data_folder_lead_nowhere_outside(string name)
    {
        var outside = Path.Combine(_root.Folder, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "outside.txt"), "secret");
        File.WriteAllText(Path.Combine(outside, "passwd"), "root:x:0:0");
        Directory.CreateDirectory(Path.Combine(_root.Data, "inner"));
        Directory.CreateSymbolicLink(Path.Combine(_root.Data, "dirlink"), outside);
        File.CreateSymbolicLink(Path.Combine(_root.Data, "filelink"), Path.Combine(outside, "outside.txt"));
        Directory.CreateSymbolicLink(Path.Combine(_root.Data, "etclink"), outside);
        // The target does not exist, so a check that only looks for an existing file would miss
        // it, while a write through the link would create new.txt outside.
        File.CreateSymbolicLink(Path.Combine(_root.Data, "dangling"), Path.Combine(outside, "new.txt"));
        // The relative target climbs from inner past the data folder to its parent, so this link
        // escapes without naming an absolute path.
        Directory.CreateSymbolicLink(Path.Combine(_root.Data, "inner", "up"), "../..");

        Assert.False(Helper.SaveText(name, "overwritten"));
        Assert.Null(Helper.LoadBytes(name));
        Assert.Equal("", Helper.LoadText(name));

        Assert.Equal("secret", File.ReadAllText(Path.Combine(outside, "outside.txt")));
        // Listing the folder catches newly created files, such as escaped.txt through dirlink,
        // which the content check above cannot see.
        Assert.Equal(["outside.txt", "passwd"], Directory.GetFiles(outside).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All(_root.Errors, e => Assert.Contains("through a link", e, StringComparison.Ordinal));
        Assert.Equal(3, _root.Errors.Count);
    }

    [Fact]
    public void Resource_reads_and_json_files_of_the_data_folder_do_not_follow_links_out_of_it()
    {
        var outside = Path.Combine(_root.Folder, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "passwd"), "root:x:0:0");
        Directory.CreateDirectory(_root.Data);
        Directory.CreateSymbolicLink(Path.Combine(_root.Data, "etclink"), outside);

        Assert.False(VResourceModule.IsPersistentDataExist("etclink/passwd"));
        Assert.False(VResourceModule.IsPersistentDataExist("../outside/passwd"));
        // A path that leaves through a link fails in the same way as a file that is absent.
        Assert.Throws<FileNotFoundException>(() => VResourceModule.LoadSyncFromPersistentDataPath("etclink/passwd"));
        Assert.Null(Platform.Lua.Json.RapidJsonModule.DataFolderResolver(_root.Data)("etclink/passwd"));
        // This file was never created, so a null from the resolver means a refused path and not a
        // missing file.
        Assert.NotNull(Platform.Lua.Json.RapidJsonModule.DataFolderResolver(_root.Data)("saves/state.json"));
    }

    [Fact]
    public void A_link_that_stays_inside_the_data_folder_is_followed()
    {
        Directory.CreateDirectory(Path.Combine(_root.Data, "saves"));
        // The target is relative to the link's own folder, so current/slot.txt ends up as
        // saves/slot.txt inside the data folder.
        Directory.CreateSymbolicLink(Path.Combine(_root.Data, "current"), "saves");

        Assert.True(Helper.SaveText("current/slot.txt", "ok"));

        Assert.Equal("ok", File.ReadAllText(Path.Combine(_root.Data, "saves", "slot.txt")));
        Assert.Empty(_root.Errors);
    }

    [Fact]
    public void A_write_that_fails_logs_and_returns_false()
    {
        // A folder already holds the name, so writing a file there must fail even though the name
        // itself is allowed.
        Directory.CreateDirectory(Path.Combine(_root.Data, "taken"));

        Assert.False(Helper.SaveText("taken", "x"));

        Assert.Contains("Helper.SaveText failed:", Assert.Single(_root.Errors), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("what do ya want for nothing?", "Jefe", "5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843")]
    [InlineData("", "", "b613679a0814d9ec772f95d778c35fc5ff1697c493715653c6c712144292c5ad")]
    public void Hmac_sha256_as_lower_case_hex(string message, string key, string expected)
    {
        // The message comes first and the key second, the reverse of the order in .NET's
        // HMACSHA256.HashData.
        Assert.Equal(expected, Helper.HmacSHA256(message, key));
    }

    [Fact]
    public void Gzip_is_one_member_of_the_utf8_bytes()
    {
        var zipped = Helper.ZlibZipData("héllo");

        // 1F 8B marks gzip and 08 the deflate method, so the result is gzip and not the zlib
        // format the method's name suggests.
        Assert.Equal([0x1F, 0x8B, 0x08], zipped[..3]);
        using var gunzip = new GZipStream(new MemoryStream(zipped), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        gunzip.CopyTo(plain);
        Assert.Equal(Encoding.UTF8.GetBytes("héllo"), plain.ToArray());
    }
}
