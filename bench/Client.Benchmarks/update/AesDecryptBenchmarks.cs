using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Vireo;

namespace Client.Benchmarks.update;

/// <summary>
/// Deciphering 20 MB of bundle bytes with the content cipher, beside the bare one-shot AES-ECB call it wraps.
/// Throughput = 20 MB / mean time.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class AesDecryptBenchmarks
{
    private const int SIZE = 20 * 1024 * 1024;

    private byte[] _stored = [];
    private Aes _bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        var plain = new byte[SIZE];
        new Random(7).NextBytes(plain);
        _stored = AES.Encrypt(plain);
        _bare = Aes.Create();
        _bare.Key = Encoding.UTF8.GetBytes(CipherSettings.DEFAULT_AES_KEY_TEXT);
    }

    [GlobalCleanup]
    public void Cleanup() => _bare.Dispose();

    [Benchmark(Baseline = true)]
    public byte[] BareAesEcbDecrypt() => _bare.DecryptEcb(_stored.AsSpan(8), PaddingMode.PKCS7);

    [Benchmark]
    public byte[] ContentCipherDecrypt() => AES.Decrypt(_stored);
}
