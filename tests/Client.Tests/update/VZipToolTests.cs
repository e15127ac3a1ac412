/*
 * Checks VZipTool, which keeps named entries in a zip archive that it creates on demand together
 * with a marker entry, .Vireo. Results are read back through VZipTool and also through the
 * platform's ZipFile, which shows the entries really stored.
 */
using System.IO.Compression;
using Vireo;

namespace Client.Tests.update;

public sealed class VZipToolTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vireo-zip-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void Reading_a_missing_archive_creates_it_with_only_the_marker_entry()
    {
        var path = Path.Combine(_folder, "store.zip");

        Assert.Null(VZipTool.GetFileBytesFromZip(path, "settings"));

        using var archive = ZipFile.OpenRead(path);
        var entry = Assert.Single(archive.Entries);
        Assert.Equal(".Vireo", entry.FullName);
    }

    [Fact]
    public void Entries_are_added_replaced_and_read_back_by_exact_name()
    {
        // Nothing here creates "sub", so the first SetZipFile has to.
        var path = Path.Combine(_folder, "sub", "store.zip");

        VZipTool.SetZipFile(path, "a.txt", "first");
        VZipTool.SetZipFile(path, "b.txt", "其他");
        // A zip archive can hold two entries of one name, so the list of names below also proves
        // that the old entry went.
        VZipTool.SetZipFile(path, "a.txt", "second");

        Assert.Equal("second", VZipTool.GetFileContentFromZip(path, "a.txt"));
        Assert.Equal("其他", VZipTool.GetFileContentFromZip(path, "b.txt"));
        Assert.Null(VZipTool.GetFileContentFromZip(path, "A.TXT"));
        using var archive = ZipFile.OpenRead(path);
        Assert.Equal([".Vireo", "a.txt", "b.txt"], archive.Entries.Select(e => e.FullName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_damaged_archive_raises()
    {
        var path = Path.Combine(_folder, "broken.zip");
        // An existing file that is no archive must raise, not be replaced as a missing one is
        // created.
        File.WriteAllText(path, "this is no zip archive");

        Assert.ThrowsAny<InvalidDataException>(() => VZipTool.GetFileBytesFromZip(path, "x"));
    }
}
