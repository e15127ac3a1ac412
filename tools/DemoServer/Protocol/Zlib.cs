/*
 * Packs and unpacks whole byte arrays in memory, with compression set for speed over size.
 */
using System.IO.Compression;

namespace DemoServer.Protocol;

/// <summary>zlib streams (header, deflate data, Adler-32), the form in which compressed replies travel.</summary>
public static class Zlib
{
    public static byte[] Compress(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var output = new MemoryStream();
        // The inner using closes the zlib stream before ToArray, because closing writes the final
        // block and checksum; without it the result would be cut short.
        using (var zlib = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true))
            zlib.Write(data);
        return output.ToArray();
    }

    public static byte[] Decompress(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var zlib = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        zlib.CopyTo(output);
        return output.ToArray();
    }
}
