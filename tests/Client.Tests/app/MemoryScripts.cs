/*
 * Stands in for the script reader with two dictionaries, one for bundle texts and one for package
 * files. Both read methods count the request first and then look it up, so failed reads are
 * counted as well.
 */
using Verso;

namespace Client.Tests.app;

/// <summary>Scripts and package files kept in memory, with a count of every read.</summary>
internal sealed class MemoryScripts : ILuaScriptReader
{
    private readonly Dictionary<string, byte[]> _bundles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> _package = new(StringComparer.Ordinal);

    public Dictionary<string, int> Reads { get; } = new(StringComparer.Ordinal);

    public int TotalReads => Reads.Values.Sum();

    /// <summary>
    /// "Main" is stored as "main.txt". Reads lower-case their path too, but they must bring the
    /// ".txt" themselves.
    /// </summary>
    public void Add(string name, byte[] bytes) => _bundles[(name + ".txt").ToLowerInvariant()] = bytes;

    public void AddPackageFile(string relativePath, byte[] bytes) => _package[relativePath] = bytes;

    public byte[] ReadPackageFile(string relativePath)
    {
        // The prefix keeps package counts apart from bundle counts. Package paths are matched with
        // exact case.
        Count("package:" + relativePath);
        return _package.TryGetValue(relativePath, out var bytes)
            ? bytes
            : throw new FileNotFoundException("Not exist StreamingAssets path: " + relativePath);
    }

    public byte[] ReadBundleText(string assetPath)
    {
        var key = assetPath.ToLowerInvariant();
        Count(key);
        return _bundles.TryGetValue(key, out var bytes)
            ? bytes
            : throw new FileNotFoundException($"No content bundle '{key}.k'.");
    }

    /// <summary>
    /// An unknown key counts as 0, so its first read stores 1.
    /// </summary>
    private void Count(string key) => Reads[key] = Reads.GetValueOrDefault(key) + 1;
}
