/*
 * Generates the test contents from fixed seeds and, when nginx starts, writes them into the folder
 * it serves. The arrays stay available as properties, so a test can compare a download with what
 * was served. As a collection fixture, one instance is shared by the downloader tests and disposed
 * after them.
 */
using System.IO.Compression;

namespace Client.Tests.update;

/// <summary>
/// The servers the downloader tests fetch from, started once for the collection: nginx (when installed)
/// serving generated files, and the tests' own faulty server.
/// </summary>
public sealed class ContentServers : IDisposable
{
    public const int BIG_SIZE = 5 * 1024 * 1024;
    public const int PIECES_SIZE = 1_300_000;

    public ContentServers()
    {
        Big = RandomBytes(1, BIG_SIZE);
        Pieces = [RandomBytes(2, PIECES_SIZE), RandomBytes(3, PIECES_SIZE), RandomBytes(4, PIECES_SIZE)];
        Ranged = RandomBytes(5, 1_200_000);
        // The line is 24 bytes long, so this makes 120,000 bytes that compress very well.
        Unpacked = System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("print('updated script')\n", 5000)));
        Packed = Pack(Unpacked);
        Nginx = NginxServer.TryStart();
        if (Nginx is not null)
        {
            File.WriteAllBytes(Path.Combine(Nginx.Files, "big.bin"), Big);
            for (int i = 0; i < Pieces.Length; i++)
                File.WriteAllBytes(Path.Combine(Nginx.Files, $"piece{i}.bin"), Pieces[i]);
            File.WriteAllBytes(Path.Combine(Nginx.Files, "ranged.bin"), Ranged);
            File.WriteAllBytes(Path.Combine(Nginx.Files, "packed.pkg"), Packed);
        }
    }

    internal NginxServer? Nginx { get; }

    /// <summary>
    /// The initializer runs before the constructor body, so this server exists whether or not nginx
    /// starts.
    /// </summary>
    internal FaultyHttpServer Faulty { get; } = new();

    public byte[] Big { get; }

    public byte[][] Pieces { get; }

    public byte[] Ranged { get; }

    public byte[] Unpacked { get; }

    public byte[] Packed { get; }

    /// <summary>
    /// Turns a missing nginx into a clear exception instead of a null reference later in a test.
    /// </summary>
    internal NginxServer RequireNginx() => Nginx ?? throw new InvalidOperationException("nginx is not installed");

    /// <summary>
    /// A package is a 4-byte mark, 4 more bytes and then a zlib stream.
    /// </summary>
    public static byte[] Pack(byte[] data)
    {
        using var packed = new MemoryStream();
        packed.Write([0x70, 0x6B, 0x67, 0x00, 1, 2, 3, 4]);
        // The stream must be closed before ToArray, because its last bytes are written on
        // disposal; leaveOpen keeps the memory stream usable.
        using (var deflate = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            deflate.Write(data);
        return packed.ToArray();
    }

    public void Dispose()
    {
        Nginx?.Dispose();
        Faulty.Dispose();
    }

    private static byte[] RandomBytes(int seed, int size)
    {
        var bytes = new byte[size];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
