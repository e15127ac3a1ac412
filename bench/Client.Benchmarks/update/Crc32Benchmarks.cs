using BenchmarkDotNet.Attributes;
using Ext;

namespace Client.Benchmarks.update;

/// <summary>
/// The download checksum over 20 MB, beside the vectorised common CRC-32 it runs on (its peer) and the
/// byte-at-a-time table rule it is defined by. Throughput = 20 MB / mean time.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class Crc32Benchmarks
{
    private const int SIZE = 20 * 1024 * 1024;

    private readonly uint[] _table = new uint[256];
    private byte[] _data = [];

    [GlobalSetup]
    public void Setup()
    {
        _data = new byte[SIZE];
        new Random(5).NextBytes(_data);
        for (uint i = 0; i < 256; i++)
        {
            uint value = i;
            for (int bit = 0; bit < 8; bit++)
                value = (value & 1) != 0 ? (value >> 1) ^ 0xEDB88320 : value >> 1;
            _table[i] = value;
        }
    }

    [Benchmark(Baseline = true)]
    public uint CommonCrc32() => System.IO.Hashing.Crc32.HashToUInt32(_data);

    [Benchmark]
    public uint DownloadChecksum() => CRC32.GetCrc32(_data);

    [Benchmark]
    public uint ByteTable()
    {
        uint crc = 0;
        foreach (byte b in _data)
            crc = _table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }
}
