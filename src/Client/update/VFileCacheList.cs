using System.Text;

namespace Vireo;

/// <summary>
/// A persistent set of strings backed by an append-only list file, one entry a line, flushed after every
/// line. In MD5 mode entries are stored as 16-character digests. A file cut off in the middle of a line
/// (an interrupted write) is cut back to its last complete line when opened. Not thread-safe.
/// </summary>
public sealed class VFileCacheList : IDisposable
{
    private static readonly Encoding Utf8NoBom = new UTF8Encoding(false);

    /// <param name="path">The list file; created when missing.</param>
    /// <param name="isMD5">Store digests of the texts instead of the texts.</param>
    /// <param name="hashSet">An existing set to fill and share, or null for a new one.</param>
    public VFileCacheList(string path, bool isMD5, HashSet<string>? hashSet = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.isMD5 = isMD5;
        this.hashSet = hashSet ?? new HashSet<string>(StringComparer.Ordinal);
        if (File.Exists(path))
            LoadAndRepair(path);
        appendStream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(appendStream, Utf8NoBom) { AutoFlush = true };
    }

    public HashSet<string> hashSet { get; }

    public bool isMD5 { get; }

    public StreamWriter writer { get; }

    public FileStream appendStream { get; }

    public int Count => hashSet.Count;

    /// <summary>True when the text (or its digest) was new and has been appended to the file.</summary>
    public bool Add(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var entry = EntryOf(text);
        if (!hashSet.Add(entry))
            return false;
        writer.Write(entry);
        writer.Write('\n');
        return true;
    }

    public bool Contains(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return hashSet.Contains(EntryOf(text));
    }

    public void Flush() => writer.Flush();

    public void Dispose()
    {
        writer.Dispose();
        appendStream.Dispose();
    }

    private string EntryOf(string text) => isMD5 ? VTool.MD5_16bit(text) : text.Trim();

    private void LoadAndRepair(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var lineStart = 0;
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] != (byte)'\n')
                continue;
            hashSet.Add(Utf8NoBom.GetString(bytes, lineStart, i - lineStart).Trim());
            lineStart = i + 1;
        }
        if (lineStart < bytes.Length)
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read);
            stream.SetLength(lineStart);
        }
    }
}
