using System.IO.Compression;
using System.Text;

namespace Vireo;

/// <summary>
/// A key-value store of named texts kept inside a zip archive. A missing archive is created with the
/// marker entry ".Vireo" on first use. Damaged archives raise to the caller. Not for concurrent use of one archive.
/// </summary>
public static class VZipTool
{
    /// <summary>Name of the entry every archive made here starts with.</summary>
    public const string MARKER_ENTRY = ".Vireo";

    private const string MARKER_TEXT = "Vireo framework key-value archive, created by VZipTool\n";

    /// <summary>Adds or replaces the entry <paramref name="entryName"/> with the UTF-8 bytes of <paramref name="text"/>.</summary>
    public static void SetZipFile(string zipPath, string entryName, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(entryName);
        ArgumentNullException.ThrowIfNull(text);
        EnsureArchive(zipPath);
        using var archive = ZipFile.Open(zipPath, ZipArchiveMode.Update);
        archive.GetEntry(entryName)?.Delete();
        var entry = archive.CreateEntry(entryName, CompressionLevel.Optimal);
        using var stream = entry.Open();
        stream.Write(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>The whole content of the entry, or null when the archive has no such entry.</summary>
    public static byte[]? GetFileBytesFromZip(string zipPath, string entryName)
    {
        EnsureArchive(zipPath);
        using var archive = ZipFile.OpenRead(zipPath);
        var entry = archive.GetEntry(entryName);
        if (entry is null)
            return null;
        if (entry.Length > Array.MaxLength)
            throw new InvalidDataException($"Zip entry '{entryName}' in '{zipPath}' records {entry.Length} bytes, more than can be read at once.");
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The entry's content decoded as UTF-8, or null when there is no such entry.</summary>
    public static string? GetFileContentFromZip(string zipPath, string entryName)
    {
        var bytes = GetFileBytesFromZip(zipPath, entryName);
        return bytes is null ? null : Encoding.UTF8.GetString(bytes);
    }

    private static void EnsureArchive(string zipPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(zipPath);
        if (File.Exists(zipPath))
            return;
        var folder = Path.GetDirectoryName(Path.GetFullPath(zipPath));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        using var archive = ZipFile.Open(zipPath, ZipArchiveMode.Create);
        using var stream = archive.CreateEntry(MARKER_ENTRY).Open();
        stream.Write(Encoding.UTF8.GetBytes(MARKER_TEXT));
    }
}
