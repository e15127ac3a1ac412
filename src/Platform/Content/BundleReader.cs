/*
 * Parses the front of a bundle, its header and table, into a Table; the data section is only
 * measured, not hashed. Read checks size, signature, version, table length and table checksum in
 * that order, so a Cursor walks only bytes whose CRC-32 matched. The Cursor moves forward field by
 * field in the order BundleWriter.ToArray writes them, so a change to one side needs the same
 * change to the other. Bad input ends in an AssetBundleException that carries the bundle's name.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Platform.Content;

/// <summary>Parses and checks a bundle's header and table; every read is bounds-checked.</summary>
internal static class BundleReader
{
    /// <summary>
    /// The second argument makes malformed bytes throw DecoderFallbackException, which ReadString
    /// turns into a bundle error; the default decoder would put replacement characters into names
    /// instead.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>
    /// DataStart is an index into the whole file, while entry offsets count from it: with a
    /// 100-byte table, an entry at offset 10 begins at 16 + 100 + 10 = 126.
    /// </summary>
    internal sealed record Table(string BundleName, BundleEntry[] Entries, string[] Dependencies, int DataStart);

    public static Table Read(ReadOnlySpan<byte> data, string sourceName)
    {
        if (data.Length < BundleFormat.HEADER_LENGTH)
        {
            throw new AssetBundleException(sourceName, data.Length == 0
                ? "the data is empty"
                : $"the data is {data.Length} bytes long, shorter than the {BundleFormat.HEADER_LENGTH}-byte bundle header (truncated)");
        }
        if (!BundleFormat.HasSignature(data))
        {
            throw new AssetBundleException(sourceName,
                $"not a content bundle: it starts with {Convert.ToHexString(data[..4])} instead of the signature 'VBND' " +
                "(still enciphered, enciphered with another key, or not a bundle)");
        }
        var version = BinaryPrimitives.ReadUInt16LittleEndian(data[4..]);
        if (version != BundleFormat.VERSION)
            throw new AssetBundleException(sourceName, $"format version {version} is not supported (this build reads version {BundleFormat.VERSION})");
        var tableLength = BinaryPrimitives.ReadUInt32LittleEndian(data[8..]);
        var tableChecksum = BinaryPrimitives.ReadUInt32LittleEndian(data[12..]);
        // The subtraction cannot go below zero because the header length was checked first.
        // Comparing unsigned, before the cast to int, keeps a huge length from turning negative in
        // Slice. A 20-byte file can hold a table of at most 4 bytes.
        if (tableLength > (uint)(data.Length - BundleFormat.HEADER_LENGTH))
            throw new AssetBundleException(sourceName, $"the table of {tableLength} bytes runs past the end of the {data.Length}-byte data (truncated)");
        var table = data.Slice(BundleFormat.HEADER_LENGTH, (int)tableLength);
        if (Crc32.HashToUInt32(table) != tableChecksum)
            throw new AssetBundleException(sourceName, "the table's checksum does not match (the file is damaged)");

        var cursor = new Cursor(table, sourceName);
        var bundleName = cursor.ReadString("bundle name");
        // A bundle with an empty stored name goes by its source name, both in later errors and in
        // the returned Table.
        var name = string.IsNullOrEmpty(bundleName) ? sourceName : bundleName;
        cursor.SourceName = name;
        var dataStart = BundleFormat.HEADER_LENGTH + (int)tableLength;
        var dataLength = data.Length - dataStart;

        // An entry takes at least 16 bytes: two 2-byte string lengths and three 4-byte numbers.
        // With 40 bytes left, a count of 3 is refused before the array is allocated.
        var entryCount = cursor.ReadCount("entry count", minimumBytesEach: 16);
        var entries = new BundleEntry[entryCount];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < entryCount; i++)
        {
            var entryName = cursor.ReadString($"name of entry {i}");
            var kind = cursor.ReadString($"kind of entry '{entryName}'");
            var offset = cursor.ReadUInt32($"offset of entry '{entryName}'");
            var length = cursor.ReadUInt32($"length of entry '{entryName}'");
            var checksum = cursor.ReadUInt32($"checksum of entry '{entryName}'");
            if (entryName.Length == 0 || !string.Equals(entryName, entryName.ToLowerInvariant(), StringComparison.Ordinal))
                throw new AssetBundleException(name, $"entry {i} has the name '{entryName}', which is not a lower-case asset name");
            if (!seen.Add(entryName))
                throw new AssetBundleException(name, $"the asset '{entryName}' is listed twice");
            if (kind.Length == 0)
                throw new AssetBundleException(name, $"the asset '{entryName}' has no kind");
            // Adding as ulong keeps the sum from wrapping past 32 bits. Passing also proves that
            // both values fit an int, since dataLength is one, so the casts below lose nothing. An
            // empty asset may sit exactly at the end of the section.
            if ((ulong)offset + length > (ulong)dataLength)
                throw new AssetBundleException(name, $"the bytes of asset '{entryName}' ({offset}+{length}) run past the end of the {dataLength}-byte data section (truncated)");
            entries[i] = new BundleEntry(entryName, kind, (int)offset, (int)length, checksum);
        }

        var dependencyCount = cursor.ReadCount("dependency count", minimumBytesEach: 2);
        var dependencies = new string[dependencyCount];
        for (var i = 0; i < dependencyCount; i++)
            dependencies[i] = cursor.ReadString($"dependency {i}");
        if (!cursor.AtEnd)
            throw new AssetBundleException(name, $"the table has {cursor.Remaining} unexpected bytes after its last field (damaged)");
        return new Table(name, entries, dependencies, dataStart);
    }

    /// <summary>
    /// Reading position over the table. It is a mutable struct, so it must stay in one local
    /// variable: a copy would advance on its own and leave the first one behind.
    /// </summary>
    private ref struct Cursor(ReadOnlySpan<byte> table, string sourceName)
    {
        private readonly ReadOnlySpan<byte> _table = table;
        private int _position;

        public string SourceName { get; set; } = sourceName;

        public readonly bool AtEnd => _position == _table.Length;

        public readonly int Remaining => _table.Length - _position;

        public uint ReadUInt32(string what)
        {
            Need(4, what);
            var value = BinaryPrimitives.ReadUInt32LittleEndian(_table[_position..]);
            _position += 4;
            return value;
        }

        /// <summary>
        /// Refuses a count whose items could not fit in the rest of the table even at their
        /// smallest size, which bounds the allocation the caller makes from it.
        /// </summary>
        public int ReadCount(string what, int minimumBytesEach)
        {
            var count = ReadUInt32(what);
            if (count > (uint)(Remaining / minimumBytesEach))
                throw new AssetBundleException(SourceName, $"the {what} {count} cannot fit in the {Remaining} remaining bytes of the table (damaged)");
            return (int)count;
        }

        /// <summary>
        /// Reads a 2-byte length, then that many UTF-8 bytes; a length of zero gives an empty
        /// string, which the caller must judge.
        /// </summary>
        public string ReadString(string what)
        {
            Need(2, what);
            var length = BinaryPrimitives.ReadUInt16LittleEndian(_table[_position..]);
            _position += 2;
            Need(length, what);
            string text;
            try
            {
                text = StrictUtf8.GetString(_table.Slice(_position, length));
            }
            catch (DecoderFallbackException ex)
            {
                throw new AssetBundleException(SourceName, $"the {what} is not valid UTF-8 (damaged)", ex);
            }
            _position += length;
            return text;
        }

        /// <summary>
        /// Called before each read. It compares with Remaining rather than adding to _position, so
        /// the test cannot overflow and _position never passes the end of the table.
        /// </summary>
        private readonly void Need(int count, string what)
        {
            if (count > Remaining)
                throw new AssetBundleException(SourceName, $"the table ends in the middle of the {what} (damaged)");
        }
    }
}
