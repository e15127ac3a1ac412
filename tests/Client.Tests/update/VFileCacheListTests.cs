/*
 * Exercises VFileCacheList, a set of texts kept in a file with one entry per line, and
 * VTool.MD5_16bit, whose digests it can store instead. The bool passed to the constructor picks
 * digests (true) or trimmed texts (false). Where a test checks what was saved, it disposes the
 * list before it reads the file.
 */
using System.Text;
using Vireo;

namespace Client.Tests.update;

public sealed class VFileCacheListTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vireo-list-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private string ListPath => Path.Combine(_folder, "list.txt");

    [Fact]
    public void A_partial_last_line_is_not_loaded_and_is_cut_from_the_file()
    {
        File.WriteAllText(ListPath, "a\nb\nc");

        using (var list = new VFileCacheList(ListPath, false))
        {
            Assert.Equal(2, list.Count);
            Assert.True(list.Contains("a"));
            Assert.True(list.Contains("b"));
            Assert.False(list.Contains("c"));
        }

        // Cutting back to the last newline lets the next entry start on a line of its own instead
        // of being joined to "c".
        Assert.Equal("a\nb\n", File.ReadAllText(ListPath));
    }

    [Fact]
    public void Plain_mode_stores_trimmed_texts_once_and_persists_them()
    {
        using (var list = new VFileCacheList(ListPath, false))
        {
            Assert.True(list.Add("  x  "));
            Assert.False(list.Add("x"));
            Assert.True(list.Contains(" x"));
        }

        Assert.Equal("x\n", File.ReadAllText(ListPath));
        using var reopened = new VFileCacheList(ListPath, false);
        Assert.True(reopened.Contains("x"));
    }

    [Fact]
    public void Md5_mode_stores_16_character_digests_of_the_untrimmed_text()
    {
        using (var list = new VFileCacheList(ListPath, true))
        {
            Assert.True(list.Add("bundle/a.k"));
            // The leading space makes another digest, so this counts as new, whereas plain mode
            // would trim it away.
            Assert.True(list.Add(" bundle/a.k"));
            Assert.True(list.Contains("bundle/a.k"));
        }

        var lines = File.ReadAllLines(ListPath);
        Assert.Equal([VTool.MD5_16bit("bundle/a.k"), VTool.MD5_16bit(" bundle/a.k")], lines);
    }

    [Fact]
    public void A_shared_set_is_filled_by_the_file()
    {
        File.WriteAllText(ListPath, "one\ntwo\n");
        var shared = new HashSet<string> { "zero" };

        using var list = new VFileCacheList(ListPath, false, shared);

        // The caller's set is used itself, not copied, so its "zero" counts along with the two
        // lines of the file.
        Assert.Same(shared, list.hashSet);
        Assert.Equal(3, list.Count);
    }

    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    public void MD5_16bit_takes_bytes_4_to_11_of_the_digest(string text, string fullDigest)
    {
        // Two hex digits stand for one byte, so bytes 4 to 11 are characters 8 to 23. For "abc"
        // that is 3CD24FB0D6963F7D.
        Assert.Equal(fullDigest.Substring(8, 16), VTool.MD5_16bit(text));
        Assert.Equal(fullDigest.Substring(8, 16), VTool.MD5_16bit(Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text))));
    }
}
