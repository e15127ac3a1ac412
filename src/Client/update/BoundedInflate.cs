using System.IO.Compression;

namespace Ext;

/// <summary>Inflates a zlib stream with a ceiling on its output, so a small bomb cannot take the memory.</summary>
internal static class BoundedInflate
{
    /// <summary>The inflated bytes.</summary>
    /// <exception cref="InvalidDataException">The stream is damaged or inflates past <paramref name="maxBytes"/>.</exception>
    public static byte[] Zlib(byte[] data, int offset, long maxBytes)
    {
        using var input = new MemoryStream(data, offset, data.Length - offset, writable: false);
        using var zlib = new ZLibStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream((int)Math.Min(maxBytes, (long)(data.Length - offset) * 3));
        var buffer = new byte[81920];
        int read;
        while ((read = zlib.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (output.Length + read > maxBytes)
                throw new InvalidDataException($"the data inflates past the ceiling of {maxBytes} bytes");
            output.Write(buffer, 0, read);
        }
        return output.ToArray();
    }
}
