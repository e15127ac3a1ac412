/*
 * Compares two MessagePack implementations on identical input. Setup draws the values from a fixed
 * seed into parallel arrays, and _kinds[i] decides which array position i takes its value from.
 * Each benchmark writes the whole sequence and then reads it back with a second pass over _kinds,
 * so both switches must treat each kind alike or the reader loses its place. The returned sum
 * depends on the values read, so the decoding cannot be optimised away.
 */
using System.Buffers;
using BenchmarkDotNet.Attributes;
using Ext;
using MessagePack;

namespace Client.Benchmarks.Net;

/// <summary>
/// Packs and then unpacks one million mixed values (small and large integers, booleans, 20-byte strings)
/// with our codec and with MessagePack-CSharp's writer and reader. Both read each string into a new byte array.
/// </summary>
[MemoryDiagnoser]
public class MsgPackBenchmarks
{
    private const int ValueCount = 1_000_000;

    private readonly MsgPack _codec = new();
    private readonly ArrayBufferWriter<byte> _peerBuffer = new(16 * 1024 * 1024);
    private byte[] _kinds = [];
    private ulong[] _unsigned = [];
    private long[] _signed = [];
    /// <summary>
    /// A pool of 64 strings shared by all positions; the size must stay a power of two because the
    /// index is taken with i &amp; 63.
    /// </summary>
    private byte[][] _strings = [];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(2024);
        _kinds = new byte[ValueCount];
        _unsigned = new ulong[ValueCount];
        _signed = new long[ValueCount];
        _strings = new byte[64][];
        for (int i = 0; i < _strings.Length; i++)
        {
            _strings[i] = new byte[20];
            random.NextBytes(_strings[i]);
        }
        for (int i = 0; i < ValueCount; i++)
        {
            // Five kinds, 0 to 4, in roughly equal shares: unsigned, signed, boolean, string, and
            // an unsigned value cut down to seven bits.
            _kinds[i] = (byte)random.Next(5);
            // Half the values are 0 to 199, which MessagePack stores in one byte up to 127 and in
            // two above; the other half are mostly eight-byte numbers. NextInt64 is never
            // negative, so each value also fits a long when it is summed.
            _unsigned[i] = random.Next(2) == 0 ? (ulong)random.Next(200) : (ulong)random.NextInt64();
            // The small half runs from -100 to 99, so it covers both signs and several encoded
            // lengths.
            _signed[i] = random.Next(2) == 0 ? random.Next(-100, 100) : random.NextInt64(long.MinValue, long.MaxValue);
        }
    }

    [Benchmark(Baseline = true)]
    public long Ours()
    {
        var codec = _codec;
        codec.clear();
        for (int i = 0; i < ValueCount; i++)
        {
            switch (_kinds[i])
            {
                case 0: codec.packUInt64(_unsigned[i]); break;
                case 1: codec.packInt64(_signed[i]); break;
                case 2: codec.packBool((i & 1) == 0); break;
                case 3: codec.packRawbuffer(_strings[i & 63]); break;
                // The mask leaves 0 to 127, the range that MessagePack encodes in a single byte.
                default: codec.packUInt64(_unsigned[i] & 0x7F); break;
            }
        }

        // Called between packing and unpacking with nothing packed in between, so the reads below
        // rely on the packed bytes still being there after it.
        codec.clear();
        // The sum may wrap around in C#'s default unchecked arithmetic, which does no harm as only
        // its dependence on the data counts.
        long check = 0;
        for (int i = 0; i < ValueCount; i++)
        {
            switch (_kinds[i])
            {
                // Kinds 0 and 4 differ only in the size of the number written, so one unsigned
                // read serves both.
                case 0:
                case 4:
                    ulong u = 0;
                    int ignored1 = 0;
                    codec.unpackUInt64(ref u, ref ignored1);
                    check += (long)u;
                    break;
                case 1:
                    long s = 0;
                    int ignored2 = 0;
                    codec.unpackInt64(ref s, ref ignored2);
                    check += s;
                    break;
                case 2:
                    bool b = false;
                    int ignored3 = 0;
                    codec.unpackBool(ref b, ref ignored3);
                    check += b ? 1 : 0;
                    break;
                default:
                    byte[] bytes = [];
                    uint size = 0;
                    int ignored4 = 0;
                    codec.unpackRawBuffer(ref bytes, ref size, ref ignored4);
                    // Reading the first byte is valid because each string in the pool has 20
                    // bytes.
                    check += size + bytes[0];
                    break;
            }
        }
        return check;
    }

    [Benchmark]
    public long MessagePackCSharp()
    {
        // Keeps the allocated memory and rewinds it. The data comes to about 7 MB, so the 16 MB
        // buffer does not have to grow during the measurement.
        _peerBuffer.ResetWrittenCount();
        var writer = new MessagePackWriter(_peerBuffer);
        for (int i = 0; i < ValueCount; i++)
        {
            switch (_kinds[i])
            {
                case 0: writer.Write(_unsigned[i]); break;
                case 1: writer.Write(_signed[i]); break;
                case 2: writer.Write((i & 1) == 0); break;
                case 3: writer.WriteString(_strings[i & 63]); break;
                default: writer.Write(_unsigned[i] & 0x7F); break;
            }
        }
        // The writer hands its last bytes to the buffer only on Flush; without it WrittenMemory
        // would end too early for the reader.
        writer.Flush();

        var reader = new MessagePackReader(_peerBuffer.WrittenMemory);
        long check = 0;
        for (int i = 0; i < ValueCount; i++)
        {
            switch (_kinds[i])
            {
                case 0:
                case 4:
                    check += (long)reader.ReadUInt64();
                    break;
                case 1:
                    check += reader.ReadInt64();
                    break;
                case 2:
                    check += reader.ReadBoolean() ? 1 : 0;
                    break;
                default:
                    // The result is null only for a nil value, and none is written. ToArray makes
                    // the copy that matches the other codec's new array per string.
                    byte[] bytes = reader.ReadStringSequence()!.Value.ToArray();
                    check += bytes.Length + bytes[0];
                    break;
            }
        }
        return check;
    }
}
