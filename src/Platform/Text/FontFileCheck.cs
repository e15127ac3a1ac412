/*
 * Walks the header and table directory of a font's bytes and returns where the chosen face begins,
 * or throws an InvalidDataException that carries the font's name. FontFace calls CheckFace first
 * in its constructor and hands the returned offset to stb_truetype. The tests run in a fixed
 * order, because each one proves that the bytes read by the next step lie inside the data. No
 * state is kept between calls.
 */
using System.Buffers.Binary;

namespace Platform.Text;

/// <summary>
/// Checks the table directory of a font before stb_truetype reads it: stb trusts every offset,
/// so a broken or cut-off file would read outside its buffer instead of failing.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>
    /// An outline table is missing from this list because either of two tags will do; hasOutlines
    /// tracks that separately.
    /// </summary>
    private static readonly string[] s_required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Returns the byte offset of the face, or throws an error naming what is wrong.</summary>
    public static int CheckFace(ReadOnlySpan<byte> data, int faceIndex, string name)
    {
        var offset = 0;
        if (data.Length >= 12 && data[..4].SequenceEqual("ttcf"u8))
        {
            var count = BinaryPrimitives.ReadInt32BigEndian(data[8..]);
            // The offset list starts at byte 12 with four bytes per face, so face 1 needs 12 + 4 *
            // 2 = 20 bytes. The long arithmetic keeps a huge index from wrapping past this test.
            if (faceIndex < 0 || faceIndex >= count || 12 + 4L * (faceIndex + 1) > data.Length)
                throw Error(name, $"has no face {faceIndex} (the collection holds {Math.Max(count, 0)})");
            offset = BinaryPrimitives.ReadInt32BigEndian(data[(12 + 4 * faceIndex)..]);
        }
        else if (faceIndex != 0)
        {
            throw Error(name, $"is a single font and has no face {faceIndex}");
        }
        // An offset with its top bit set reads as a negative int, so it is refused here before it
        // can be used to slice.
        if (offset < 0 || offset + 12L > data.Length)
            throw Error(name, "is truncated before its table directory");

        var version = BinaryPrimitives.ReadUInt32BigEndian(data[offset..]);
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu))
            throw Error(name, "is not a TrueType or OpenType font");
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[(offset + 4)..]);
        if (offset + 12L + 16L * tables > data.Length)
            throw Error(name, "is truncated inside its table directory");

        var found = new HashSet<string>(StringComparer.Ordinal);
        var hasOutlines = false;
        for (var i = 0; i < tables; i++)
        {
            var record = data.Slice(offset + 12 + 16 * i, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var start = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Both values are unsigned 32-bit numbers, so they are added as long to keep the sum
            // from wrapping to a small one. Table starts count from the beginning of the data, not
            // from the face.
            if ((long)start + length > data.Length)
                throw Error(name, $"is truncated: its '{tag}' table runs past the end of the file");
            if ((tag == "head" && length < 54) || (tag == "hhea" && length < 36) || (tag == "maxp" && length < 6))
                throw Error(name, $"has a '{tag}' table too short to read");
            found.Add(tag);
            hasOutlines |= tag is "glyf" or "CFF ";
        }
        foreach (var tag in s_required)
        {
            if (!found.Contains(tag))
                throw Error(name, $"lacks its '{tag}' table");
        }
        if (!hasOutlines)
            throw Error(name, "has no glyph outlines ('glyf' or 'CFF ' table)");
        return offset;
    }

    private static InvalidDataException Error(string name, string what) => new($"Font '{name}' {what}.");
}
