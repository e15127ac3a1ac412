using System.Security.Cryptography;

namespace Client.Desktop;

/// <summary>
/// Bundles the content update saved in the writable-data folder belong to the package they updated. When the
/// package changes (a new build of the content), those copies are older than it and would still win over it at
/// every load, so they are removed; the next content update fetches what still differs. Main thread, before boot.
/// </summary>
internal static class DownloadedContent
{
    public const string INDEX_FILE = "contentindex.tsv";
    public const string STAMP_FILE = ".package-index";

    /// <summary>Removes the downloaded bundles when they were made for another package; true when it removed them.</summary>
    public static bool DropIfPackageChanged(string packageBundles, string downloadedBundles)
    {
        var index = Path.Combine(packageBundles, INDEX_FILE);
        var package = File.Exists(index) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(index))) : "";
        var stamp = Path.Combine(downloadedBundles, STAMP_FILE);
        var recorded = File.Exists(stamp) ? File.ReadAllText(stamp).Trim() : null;
        if (recorded == package)
            return false;
        var dropped = false;
        if (Directory.Exists(downloadedBundles))
        {
            Directory.Delete(downloadedBundles, true);
            dropped = true;
        }
        Directory.CreateDirectory(downloadedBundles);
        File.WriteAllText(stamp, package);
        return dropped;
    }
}
