/*
 * Checks the codec's integers and strings against known bytes and by a round trip. The integer
 * tests choose their values and leave the work to RunUnsigned or RunSigned; TestString goes
 * through the same steps itself. Those steps are to pack everything into a new codec, compare
 * getData with the expected bytes, call clear, and unpack in the same order. The read position
 * starts at -1 and must end at the length of the data. Check throws at the first mismatch, so a
 * test that returns has passed.
 */
using System.Text;

namespace Ext;

/// <summary>The codec's self-tests, run by the scripts for diagnosis; each raises "{name} failed" on a mismatch.</summary>
public sealed partial class MsgPack
{
    /// <summary>
    /// Order matters: the tests take the first 23, 25 or 31 items, and the encodings below follow
    /// the same sequence. Item 0 must be 0, because SignedList leaves it out when negating. Many
    /// values sit beside a change of encoded size, such as 127 (7F) and 128 (CC 80).
    /// </summary>
    private static readonly ulong[] s_unsignedValues =
    [
        0, 1, 31, 32, 33, 63, 64, 65, 126, 127, 128, 129, 192, 201, 254, 255, 256,
        32764, 32765, 32766, 65534, 65535, 65536, (1UL << 31) - 2, (1UL << 31) - 1, 21_474_836_478,
        (1UL << 32) - 2, (1UL << 32) - 1, 1UL << 32, (1UL << 63) - 2, (1UL << 63) - 1, 1UL << 63,
        ulong.MaxValue - 2, ulong.MaxValue - 1, ulong.MaxValue,
    ];

    // Expected encodings, written out by hand from the shortest-form tables.
    internal const string UInt64Encoding =
        "00011F20213F40417E7FCC80CC81CCC0CCC9CCFECCFFCD0001CDFC7FCDFD7FCDFE7FCDFEFFCDFFFFCE00000100" +
        "CEFEFFFF7FCEFFFFFF7FCFFEFFFFFF04000000CEFEFFFFFFCEFFFFFFFFCF0000000001000000CFFEFFFFFFFFFFFF7F" +
        "CFFFFFFFFFFFFFFF7FCF0000000000000080CFFDFFFFFFFFFFFFFFCFFEFFFFFFFFFFFFFFCFFFFFFFFFFFFFFFFF";

    /// <summary>
    /// Multi-byte values are stored low byte first: 256 is CD 00 01 and 65536 is CE 00 00 01 00.
    /// </summary>
    internal const string UInt32Encoding =
        "00011F20213F40417E7FCC80CC81CCC0CCC9CCFECCFFCD0001CDFC7FCDFD7FCDFE7FCDFEFFCDFFFFCE00000100" +
        "CEFEFFFF7FCEFFFFFF7FCEFEFFFFFFCEFFFFFFFF";

    /// <summary>
    /// Positives above 127 take signed forms here, so 128 is D1 80 00 and not CC 80. Among the
    /// negatives, -32 is the single byte E0, -33 is D0 DF and -129 is D1 7F FF.
    /// </summary>
    internal const string Int64Encoding =
        "00011F20213F40417E7FD18000D18100D1C000D1C900D1FE00D1FF00D10001D1FC7FD1FD7FD1FE7FD2FEFF0000" +
        "D2FFFF0000D200000100D2FEFFFF7FD2FFFFFF7FD3FEFFFFFF04000000D3FEFFFFFF00000000D3FFFFFFFF00000000" +
        "D30000000001000000D3FEFFFFFFFFFFFF7FD3FFFFFFFFFFFFFF7F00FFE1E0D0DFD0C1D0C0D0BFD082D081D080" +
        "D17FFFD140FFD137FFD102FFD101FFD100FFD10480D10380D10280D20200FFFFD20100FFFFD20000FFFFD2020000" +
        "80D201000080D302000000FBFFFFFFD302000000FFFFFFFFD301000000FFFFFFFFD300000000FFFFFFFFD302000000" +
        "00000080D30100000000000080";

    internal const string Int32Encoding =
        "00011F20213F40417E7FD18000D18100D1C000D1C900D1FE00D1FF00D10001D1FC7FD1FD7FD1FE7FD2FEFF0000" +
        "D2FFFF0000D200000100D2FEFFFF7FD2FFFFFF7F00FFE1E0D0DFD0C1D0C0D0BFD082D081D080D17FFFD140FFD1" +
        "37FFD102FFD101FFD100FFD10480D10380D10280D20200FFFFD20100FFFFD20000FFFFD202000080D201000080";

    public static void TestUInt64() => RunUnsigned(nameof(TestUInt64), s_unsignedValues, UInt64Encoding);

    /// <summary>
    /// The first 23 values end at 65536. The four limits are added by hand because 21,474,836,478,
    /// which stands among them in the list, needs more than 32 bits.
    /// </summary>
    public static void TestUInt32() =>
        RunUnsigned(nameof(TestUInt32),
            [.. s_unsignedValues[..23], (1UL << 31) - 2, (1UL << 31) - 1, (1UL << 32) - 2, (1UL << 32) - 1],
            UInt32Encoding);

    /// <summary>
    /// 31 values end at 2^63 - 1, the largest a long holds; the next one would turn negative in
    /// SignedList's cast.
    /// </summary>
    public static void TestInt64() => RunSigned(nameof(TestInt64), SignedList(31), Int64Encoding);

    /// <summary>
    /// 25 values end at 2^31 - 1, which keeps the list within int although packInt64 does the
    /// packing.
    /// </summary>
    public static void TestInt32() => RunSigned(nameof(TestInt32), SignedList(25), Int32Encoding);

    public static void TestString()
    {
        // The texts take 11, 520 and 18 bytes in UTF-8; the last has only 6 characters, so a
        // length counted in characters would fail.
        string[] texts = ["hello world", string.Concat(Enumerable.Repeat("abcdefghijklmnopqrstuvwxyz", 20)), "你好，世界！"];
        var expected = new List<byte>();
        foreach (string text in texts)
        {
            byte[] utf8 = Encoding.UTF8.GetBytes(text);
            // The expected header is built without packString: one byte that includes a short
            // length, else MP_RAW16 and two length bytes, low first, so 520 becomes 08 02.
            expected.AddRange(utf8.Length <= MAX_5BIT
                ? [(byte)(MP_FIXRAW + utf8.Length)]
                : [(byte)MP_RAW16, (byte)utf8.Length, (byte)(utf8.Length >> 8)]);
            expected.AddRange(utf8);
        }

        var codec = new MsgPack();
        foreach (string text in texts)
            codec.packString(text);
        byte[] data = codec.getData();
        Check(nameof(TestString), data.AsSpan().SequenceEqual(expected.ToArray()));

        codec.clear();
        int pos = -1;
        byte[] bytes = [];
        uint size = 0;
        foreach (string text in texts)
        {
            Check(nameof(TestString), codec.unpackRawBuffer(ref bytes, ref size, ref pos) == 0);
            Check(nameof(TestString), size == bytes.Length && Encoding.UTF8.GetString(bytes) == text);
        }
        Check(nameof(TestString), pos == data.Length);
    }

    /// <summary>The first n unsigned values, then 0, then the negatives of the n-1 non-zero ones.</summary>
    private static long[] SignedList(int n)
    {
        long[] positives = [.. s_unsignedValues[..n].Select(v => (long)v)];
        // Gives 2n values: SignedList(25) holds 25 + 1 + 24 = 50.
        return [.. positives, 0, .. positives[1..].Select(v => -v)];
    }

    private static void RunUnsigned(string name, ulong[] values, string encoding)
    {
        var codec = new MsgPack();
        foreach (ulong v in values)
            codec.packUInt64(v);
        byte[] data = codec.getData();
        // Exact bytes are compared because a round trip alone would pass if packing and unpacking
        // shared the same error.
        Check(name, data.AsSpan().SequenceEqual(Convert.FromHexString(encoding)));

        codec.clear();
        int pos = -1;
        ulong got = 0;
        foreach (ulong v in values)
            Check(name, codec.unpackUInt64(ref got, ref pos) == 0 && got == v);
        Check(name, pos == data.Length);
    }

    private static void RunSigned(string name, long[] values, string encoding)
    {
        var codec = new MsgPack();
        foreach (long v in values)
            codec.packInt64(v);
        byte[] data = codec.getData();
        Check(name, data.AsSpan().SequenceEqual(Convert.FromHexString(encoding)));

        codec.clear();
        int pos = -1;
        long got = 0;
        foreach (long v in values)
            Check(name, codec.unpackInt64(ref got, ref pos) == 0 && got == v);
        Check(name, pos == data.Length);
    }

    private static void Check(string name, bool ok)
    {
        if (!ok)
            throw new InvalidOperationException(name + " failed");
    }
}
