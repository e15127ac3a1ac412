/*
 * Checks when downloaded bundle copies are thrown away, using a temporary folder with a package
 * index and one downloaded file. DropIfPackageChanged returns true when it drops the copies and
 * false when they still belong to the package. The steps build on each other, since each call
 * depends on the package recorded by an earlier one.
 */
namespace Client.Desktop.Tests;

public sealed class DownloadedContentTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("vireo-downloaded-").FullName;

    private string Package => Path.Combine(_root, "package");
    private string Downloaded => Path.Combine(_root, "data", "Bundles", "Linux");
    private string Copy => Path.Combine(Downloaded, "game", "news.txt.k");

    private void WritePackageIndex(string text)
    {
        Directory.CreateDirectory(Package);
        File.WriteAllText(Path.Combine(Package, DownloadedContent.INDEX_FILE), text);
    }

    private void WriteCopy()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Copy)!);
        File.WriteAllText(Copy, "downloaded");
    }

    [Fact]
    public void Copies_made_for_this_package_stay_and_a_new_package_drops_them()
    {
        WritePackageIndex("main.txt.k\t10\t1\n");
        WriteCopy();
        // Copies without a record of their package cannot be trusted to be newer.
        Assert.True(DownloadedContent.DropIfPackageChanged(Package, Downloaded));
        Assert.False(File.Exists(Copy));

        WriteCopy();
        // The call above recorded this index, so a copy written since then is kept.
        Assert.False(DownloadedContent.DropIfPackageChanged(Package, Downloaded));
        Assert.True(File.Exists(Copy));

        WritePackageIndex("main.txt.k\t11\t2\n");
        Assert.True(DownloadedContent.DropIfPackageChanged(Package, Downloaded));
        Assert.False(File.Exists(Copy));
        // The drop recorded the new index too, so the same package does not cause a second one.
        Assert.False(DownloadedContent.DropIfPackageChanged(Package, Downloaded));
    }

    public void Dispose() => Directory.Delete(_root, true);
}
