/*
 * Gathers assets and dependency names, then lays them out as the bytes BundleReader.Read accepts.
 * The constructor and the add methods check names and string lengths up front, so ToArray can
 * write them without testing again. ToArray builds the table first, because the header needs its
 * length and checksum, then copies the asset bytes behind it. It changes no state, so more assets
 * can be added and ToArray called again.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Platform.Content;

/// <summary>
/// Writes a bundle: add assets by lower-cased name and kind, name its dependencies, then <see cref="ToArray"/>.
/// Used by the content tool and by tests. Not thread-safe.
/// </summary>
public sealed class BundleWriter
{
    /// <summary>
    /// ToArray walks this list twice, once for the offsets and once for the bytes, and the two
    /// agree only because the order is the same. The arrays are held, not copied, so a change the
    /// caller makes before ToArray ends up in the bundle.
    /// </summary>
    private readonly List<(string Name, string Kind, byte[] Bytes)> _assets = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);
    private readonly List<string> _dependencies = [];

    public BundleWriter(string bundleName)
    {
        ArgumentNullException.ThrowIfNull(bundleName);
        CheckString(bundleName, "bundle name");
        BundleName = bundleName;
    }

    public string BundleName { get; }

    /// <summary>Adds an asset's encoded bytes. The name must be lower case and unique in the bundle.</summary>
    public void Add(string name, string kind, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(kind);
        ArgumentNullException.ThrowIfNull(bytes);
        if (!string.Equals(name, name.ToLowerInvariant(), StringComparison.Ordinal))
            throw new ArgumentException($"Asset names in a bundle are lower case; '{name}' is not.", nameof(name));
        CheckString(name, "asset name");
        CheckString(kind, "kind id");
        // Comes after the other checks, so a refused asset does not leave its name reserved.
        if (!_names.Add(name))
            throw new ArgumentException($"The bundle '{BundleName}' already holds an asset named '{name}'.", nameof(name));
        _assets.Add((name, kind, bytes));
    }

    /// <summary>Adds an asset through its kind's encoder.</summary>
    public void Add(string name, IAssetKind kind, Scene.EngineObject asset)
    {
        ArgumentNullException.ThrowIfNull(kind);
        Add(name, kind.KindId, kind.Encode(asset));
    }

    /// <summary>
    /// Naming a dependency twice is accepted and stored once, unlike a repeated asset name; the
    /// list keeps the order of first mention.
    /// </summary>
    public void AddDependency(string bundleName)
    {
        ArgumentException.ThrowIfNullOrEmpty(bundleName);
        CheckString(bundleName, "dependency name");
        if (!_dependencies.Contains(bundleName, StringComparer.Ordinal))
            _dependencies.Add(bundleName);
    }

    public byte[] ToArray()
    {
        using var table = new MemoryStream();
        WriteString(table, BundleName);
        WriteUInt32(table, (uint)_assets.Count);
        // Counts from the start of the data section: assets of 10, 5 and 7 bytes get offsets 0, 10
        // and 15. The sum is a long, and the checked cast throws rather than storing a wrapped
        // offset.
        long offset = 0;
        foreach (var (name, kind, bytes) in _assets)
        {
            WriteString(table, name);
            WriteString(table, kind);
            WriteUInt32(table, checked((uint)offset));
            WriteUInt32(table, (uint)bytes.Length);
            WriteUInt32(table, Crc32.HashToUInt32(bytes));
            offset += bytes.Length;
        }
        WriteUInt32(table, (uint)_dependencies.Count);
        foreach (var dependency in _dependencies)
            WriteString(table, dependency);

        // GetBuffer returns the stream's whole backing array, including unused capacity, so it is
        // cut to the written length.
        var tableBytes = table.GetBuffer().AsSpan(0, (int)table.Length);
        // Throws OverflowException when the bundle would not fit an int-sized array.
        var total = checked(BundleFormat.HEADER_LENGTH + tableBytes.Length + (int)offset);
        var output = new byte[total];
        // Bytes 6 and 7, the reserved field, are not written and stay zero from the new array.
        BundleFormat.Signature.CopyTo(output);
        BinaryPrimitives.WriteUInt16LittleEndian(output.AsSpan(4), BundleFormat.VERSION);
        BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(8), (uint)tableBytes.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(12), Crc32.HashToUInt32(tableBytes));
        tableBytes.CopyTo(output.AsSpan(BundleFormat.HEADER_LENGTH));
        var position = BundleFormat.HEADER_LENGTH + tableBytes.Length;
        foreach (var (_, _, bytes) in _assets)
        {
            bytes.CopyTo(output, position);
            position += bytes.Length;
        }
        return output;
    }

    /// <summary>
    /// Counts encoded bytes, not characters, because the stored length is 16 bits. The cut to 40
    /// characters in the message cannot fail: a char takes at most 3 bytes, so a refused text has
    /// over 21,000 of them.
    /// </summary>
    private static void CheckString(string text, string what)
    {
        if (Encoding.UTF8.GetByteCount(text) > BundleFormat.MAX_STRING_BYTES)
            throw new ArgumentException($"The {what} '{text[..40]}...' is longer than {BundleFormat.MAX_STRING_BYTES} bytes.");
    }

    private static void WriteUInt32(Stream stream, uint value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(buffer, value);
        stream.Write(buffer);
    }

    /// <summary>
    /// The cast to ushort loses nothing because each string that gets here has passed CheckString.
    /// </summary>
    private static void WriteString(Stream stream, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> length = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(length, (ushort)bytes.Length);
        stream.Write(length);
        stream.Write(bytes);
    }
}
