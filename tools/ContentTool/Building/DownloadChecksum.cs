using System.IO.Hashing;

namespace ContentTool.Building;

/// <summary>
/// The checksum the downloader compares: the reflected CRC-32 polynomial, but starting from 0 and without the
/// final inversion. By the linearity of CRC it equals the standard CRC-32 of the data exclusive-or the standard
/// CRC-32 of as many zero bytes, so it runs on the vectorised standard implementation.
/// </summary>
public static class DownloadChecksum
{
    private static readonly byte[] Zeros = new byte[64 * 1024];

    public static uint Of(ReadOnlySpan<byte> data) => Crc32.HashToUInt32(data) ^ StandardOfZeros(data.Length);

    private static uint StandardOfZeros(int length)
    {
        var crc = new Crc32();
        while (length > 0)
        {
            var chunk = Math.Min(length, Zeros.Length);
            crc.Append(Zeros.AsSpan(0, chunk));
            length -= chunk;
        }
        return crc.GetCurrentHashAsUInt32();
    }
}
