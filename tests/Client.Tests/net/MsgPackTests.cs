/*
 * Pins down the MsgPack codec: exact bytes for boundary values, buffer growth and sharing, failure
 * results, and seeded fuzz runs. One codec has one buffer and one position for both packing and
 * unpacking, so a test packs, calls clear to go back to the start, and then unpacks. An unpack
 * returns 0 or -1 and reports the codec's position through its ref argument. The helpers at the
 * end choose the call by a kind name, make random encodings, and place bytes at the very end of a
 * buffer.
 */
using Ext;

namespace Client.Tests.Net;

public class MsgPackTests
{
    [Theory]
    [InlineData(nameof(MsgPack.TestUInt64))]
    [InlineData(nameof(MsgPack.TestUInt32))]
    [InlineData(nameof(MsgPack.TestInt64))]
    [InlineData(nameof(MsgPack.TestInt32))]
    [InlineData(nameof(MsgPack.TestString))]
    public void Self_tests_pass(string name)
    {
        // Attribute arguments cannot hold delegates, so names are mapped to methods here. A name
        // without its own case would run TestString.
        Action run = name switch
        {
            nameof(MsgPack.TestUInt64) => MsgPack.TestUInt64,
            nameof(MsgPack.TestUInt32) => MsgPack.TestUInt32,
            nameof(MsgPack.TestInt64) => MsgPack.TestInt64,
            nameof(MsgPack.TestInt32) => MsgPack.TestInt32,
            _ => MsgPack.TestString,
        };
        run();
    }

    [Fact]
    public void Self_test_encodings_have_the_published_lengths()
    {
        Assert.Equal(137, Convert.FromHexString(MsgPack.UInt64Encoding).Length);
        Assert.Equal(65, Convert.FromHexString(MsgPack.UInt32Encoding).Length);
        Assert.Equal(243, Convert.FromHexString(MsgPack.Int64Encoding).Length);
        Assert.Equal(135, Convert.FromHexString(MsgPack.Int32Encoding).Length);

        var codec = new MsgPack();
        codec.packString("hello world");
        codec.packString(string.Concat(Enumerable.Repeat("abcdefghijklmnopqrstuvwxyz", 20)));
        codec.packString("你好，世界！");
        byte[] data = codec.getData();
        // The sum is 12 + 523 + 19: 11 letters with a 1-byte header, 520 letters with a 3-byte
        // header, and six characters of 3 UTF-8 bytes each with a 1-byte header.
        Assert.Equal(554, data.Length);
        // AB is A0 plus the length 11; after those 11 bytes comes DA with the length 520, which is
        // 0x0208, low byte first.
        Assert.Equal("AB68656C6C6F20776F726C64DA0802", Convert.ToHexString(data, 0, 15));
    }

    /// <summary>
    /// The values sit on both sides of each change of width: 255 still fits CC with one byte, while
    /// 256 needs CD with two, written 00 01. Standard MessagePack puts the high byte first, so its
    /// encodings differ from these.
    /// </summary>
    [Theory]
    [InlineData(0UL, "00")]
    [InlineData(127UL, "7F")]
    [InlineData(128UL, "CC80")]
    [InlineData(255UL, "CCFF")]
    [InlineData(256UL, "CD0001")]
    [InlineData(32764UL, "CDFC7F")]
    [InlineData(65535UL, "CDFFFF")]
    [InlineData(65536UL, "CE00000100")]
    [InlineData(4294967295UL, "CEFFFFFFFF")]
    [InlineData(4294967296UL, "CF0000000001000000")]
    [InlineData(ulong.MaxValue, "CFFFFFFFFFFFFFFFFF")]
    public void PackUInt64_writes_the_shortest_little_endian_form(ulong value, string hex)
    {
        var codec = new MsgPack();
        codec.packUInt64(value);
        Assert.Equal(hex, Convert.ToHexString(codec.getData()));

        // Rewinds without erasing, so the same codec can read back what it has just written.
        codec.clear();
        ulong back = 0;
        int pos = 0;
        Assert.Equal(0, codec.unpackUInt64(ref back, ref pos));
        Assert.Equal(value, back);
        // Two hex digits make one byte, so the position must equal the encoded length.
        Assert.Equal(hex.Length / 2, pos);
    }

    /// <summary>
    /// Positive values from 128 to 255 do not fit a signed byte and go straight to D1 with two
    /// bytes, unlike the unsigned packer's CC. Negatives down to -32 are a single byte; -33 is the
    /// first to need D0. For -129 the two bytes are 0xFF7F, written 7F FF.
    /// </summary>
    [Theory]
    [InlineData(0L, "00")]
    [InlineData(127L, "7F")]
    [InlineData(128L, "D18000")]
    [InlineData(255L, "D1FF00")]
    [InlineData(32767L, "D1FF7F")]
    [InlineData(32768L, "D200800000")]
    [InlineData(2147483647L, "D2FFFFFF7F")]
    [InlineData(2147483648L, "D30000008000000000")]
    [InlineData(-1L, "FF")]
    [InlineData(-32L, "E0")]
    [InlineData(-33L, "D0DF")]
    [InlineData(-128L, "D080")]
    [InlineData(-129L, "D17FFF")]
    [InlineData(-32768L, "D10080")]
    [InlineData(-32769L, "D2FF7FFFFF")]
    [InlineData(-2147483647L, "D201000080")]
    [InlineData(-2147483648L, "D200000080")]
    [InlineData(-2147483649L, "D3FFFFFF7FFFFFFFFF")]
    [InlineData(long.MinValue, "D30000000000000080")]
    public void PackInt64_writes_the_shortest_little_endian_form(long value, string hex)
    {
        var codec = new MsgPack();
        codec.packInt64(value);
        Assert.Equal(hex, Convert.ToHexString(codec.getData()));

        codec.clear();
        long back = 0;
        int pos = 0;
        Assert.Equal(0, codec.unpackInt64(ref back, ref pos));
        Assert.Equal(value, back);
        Assert.Equal(hex.Length / 2, pos);
    }

    /// <summary>
    /// There is no form with a one-byte length: 31 still fits in the header byte as BF, and 32
    /// already takes DA with two length bytes. From 65,536 on, DB carries four.
    /// </summary>
    [Theory]
    [InlineData(0, "A0")]
    [InlineData(31, "BF")]
    [InlineData(32, "DA2000")]
    [InlineData(65535, "DAFFFF")]
    [InlineData(65536, "DB00000100")]
    public void Byte_string_headers_carry_little_endian_lengths(int length, string header)
    {
        byte[] bytes = new byte[length];
        // Seeding with the length gives the same bytes on each run.
        new Random(length).NextBytes(bytes);
        var codec = new MsgPack();
        codec.packRawbuffer(bytes);
        byte[] data = codec.getData();
        Assert.Equal(header, Convert.ToHexString(data, 0, header.Length / 2));
        Assert.Equal(header.Length / 2 + length, data.Length);

        codec.clear();
        byte[] back = [];
        uint size = 0;
        int pos = 0;
        Assert.Equal(0, codec.unpackRawBuffer(ref back, ref size, ref pos));
        Assert.Equal(bytes, back);
        Assert.Equal((uint)length, size);
        Assert.Equal(data.Length, pos);
    }

    [Fact]
    public void Booleans_are_C3_and_C2()
    {
        var codec = new MsgPack();
        codec.packBool(true);
        codec.packBool(false);
        Assert.Equal("C3C2", Convert.ToHexString(codec.getData()));

        codec.clear();
        bool first = false;
        int pos = 0;
        Assert.Equal(0, codec.unpackBool(ref first, ref pos));
        Assert.True(first);
        Assert.Equal(1, pos);
        bool second = false;
        Assert.Equal(0, codec.unpackBool(ref second, ref pos));
        Assert.False(second);
        Assert.Equal(2, pos);
    }

    /// <summary>
    /// The failed call has moved past the type byte, so a caller cannot simply try another unpack
    /// on the same value.
    /// </summary>
    [Theory]
    [InlineData("CC80", "int")]   // an unsigned form is not a signed integer
    [InlineData("FF", "uint")]    // a negative fixnum is not an unsigned integer
    [InlineData("D0FF", "uint")]
    [InlineData("C0", "bool")]
    [InlineData("01", "bool")]
    [InlineData("C3", "raw")]
    [InlineData("90", "raw")]
    public void Wrong_type_byte_fails_with_the_type_byte_consumed(string hex, string kind)
    {
        var codec = new MsgPack();
        codec.setBuffer(Convert.FromHexString(hex));
        Assert.Equal(-1, Unpack(codec, kind, out int pos));
        Assert.Equal(1, pos);
    }

    [Fact]
    public void Packing_a_100000_byte_string_grows_the_buffer_once()
    {
        var codec = new MsgPack();
        codec.packString(new string('x', 100_000));
        // The string does not fit the initial 65,536 bytes, and the buffer grows by the string's
        // own 100,000. The packed length has 5 more bytes for the DB header.
        Assert.Equal(65_536 + 100_000, codec.Capacity);
        Assert.Equal(100_005, codec.getData().Length);
    }

    [Fact]
    public void Growth_keeps_what_was_packed_before()
    {
        var codec = new MsgPack();
        for (int i = 0; i < 30_000; i++)
            codec.packUInt64(300);   // 3 bytes each: 90,000 bytes, past the first 65,536
        // After 21,845 values 65,535 bytes are used, so the next value no longer fits and the
        // buffer grows by another 65,536. Reading back shows that values before and across that
        // point survive.
        Assert.Equal(131_072, codec.Capacity);
        codec.clear();
        for (int i = 0; i < 30_000; i++)
        {
            ulong v = 0;
            int ignored1 = 0;
            Assert.Equal(0, codec.unpackUInt64(ref v, ref ignored1));
            Assert.Equal(300UL, v);
        }
    }

    [Fact]
    public void Clear_empties_what_getData_returns_but_keeps_capacity()
    {
        var codec = new MsgPack();
        codec.packString(new string('x', 100_000));
        codec.clear();
        Assert.Empty(codec.getData());
        Assert.Equal(165_536, codec.Capacity);
    }

    [Fact]
    public void SetBuffer_with_a_shorter_array_copies_it_over_the_start()
    {
        var codec = new MsgPack();
        codec.packRawbuffer([1, 2, 3, 4, 5, 6]);    // A6 01 02 03 04 05 06 stays beyond the copy
        codec.clear();
        // The buffer now starts A2 09 09 03 04 05 06, so the byte string ends at index 3 and the
        // next read finds the old 03.
        codec.setBuffer([0xA2, 9, 9]);
        Assert.Equal(65_536, codec.Capacity);
        byte[] bytes = [];
        uint ignored2 = 0;
        int pos = 0;
        Assert.Equal(0, codec.unpackRawBuffer(ref bytes, ref ignored2, ref pos));
        Assert.Equal(new byte[] { 9, 9 }, bytes);
        // reading goes on into what the buffer held before: the scripts stop by the message's structure
        ulong stale = 0;
        Assert.Equal(0, codec.unpackUInt64(ref stale, ref pos));
        Assert.Equal(3UL, stale);
        Assert.Equal(4, pos);
    }

    [Fact]
    public void SetBuffer_with_an_array_at_least_as_long_shares_it()
    {
        var codec = new MsgPack();
        byte[] shared = new byte[70_000];
        // The array is longer than the initial 65,536-byte buffer, so the codec takes it over
        // instead of copying, and later packing writes into the caller's array.
        codec.setBuffer(shared);
        Assert.Equal(70_000, codec.Capacity);
        codec.packUInt64(7);
        Assert.Equal(7, shared[0]);
    }

    [Fact]
    public void SetBuffer_does_not_move_the_position()
    {
        var codec = new MsgPack();
        codec.packBool(true);
        // packBool left the position at 1, so the read below starts at 06 and skips 05. Although
        // pos goes in as 0 it comes out as 2: it reports the codec's position and does not set it.
        codec.setBuffer([0x05, 0x06]);
        ulong v = 0;
        int pos = 0;
        Assert.Equal(0, codec.unpackUInt64(ref v, ref pos));
        Assert.Equal(6UL, v);
        Assert.Equal(2, pos);
    }

    [Fact]
    public void Reading_past_the_end_of_the_buffer_fails()
    {
        // An empty tail puts the position exactly at the capacity, where not even a type byte can
        // be read.
        var codec = BufferEndingWith([]);
        ulong ignored3 = 0;
        int pos = 0;
        Assert.Equal(-1, codec.unpackUInt64(ref ignored3, ref pos));
        Assert.Equal(codec.Capacity, pos);
        byte[] bytes = [];
        uint size = 0;
        Assert.Equal(-1, codec.unpackRawBuffer(ref bytes, ref size, ref pos));
        Assert.Empty(bytes);
        Assert.Equal(0U, size);
    }

    [Fact]
    public void A_byte_string_longer_than_what_remains_fails_after_its_length_field()
    {
        // The header announces 16 bytes (10 00, low byte first) but 3 remain. The failure leaves
        // the position after the type byte and two length bytes, hence start + 3.
        var codec = BufferEndingWith([0xDA, 0x10, 0x00, 1, 2, 3]);
        int start = codec.Position;
        byte[] ignored4 = [];
        uint ignored5 = 0;
        int pos = 0;
        Assert.Equal(-1, codec.unpackRawBuffer(ref ignored4, ref ignored5, ref pos));
        Assert.Equal(start + 3, pos);
    }

    [Fact]
    public void Huge_raw32_length_fails_without_allocating_it()
    {
        var codec = new MsgPack();
        // The announced 4,294,967,295 bytes are far more than the buffer holds, so the call fails
        // with the position after the type byte and four length bytes.
        codec.setBuffer([0xDB, 0xFF, 0xFF, 0xFF, 0xFF]);
        byte[] ignored6 = [];
        uint ignored7 = 0;
        int pos = 0;
        Assert.Equal(-1, codec.unpackRawBuffer(ref ignored6, ref ignored7, ref pos));
        Assert.Equal(5, pos);
    }

    [Fact]
    public void Fuzz_truncated_values_at_the_buffer_end_fail_and_never_throw()
    {
        var random = new Random(1234);
        for (int i = 0; i < 3000; i++)
        {
            string kind = Kinds[random.Next(Kinds.Length)];
            byte[] whole = EncodeRandom(random, kind);
            int cut = random.Next(0, whole.Length);        // at least one byte short
            // The cut value must touch the buffer's end. In a larger buffer the bytes behind it
            // would count as readable, and the unpack could succeed.
            var codec = BufferEndingWith(whole.AsSpan(0, cut));
            int start = codec.Position;
            Assert.Equal(-1, Unpack(codec, kind, out int pos));
            Assert.InRange(pos, start, codec.Capacity);
        }
    }

    /// <summary>
    /// Reads random bytes with randomly chosen kinds until a read fails or the buffer ends. The
    /// position may never go back or pass the capacity.
    /// </summary>
    [Fact]
    public void Fuzz_random_bytes_into_every_unpack_never_throw()
    {
        var random = new Random(5678);
        for (int i = 0; i < 3000; i++)
        {
            byte[] garbage = new byte[random.Next(0, 40)];
            random.NextBytes(garbage);
            var codec = BufferEndingWith(garbage);
            int previous = codec.Position;
            while (true)
            {
                int status = Unpack(codec, Kinds[random.Next(Kinds.Length)], out int pos);
                Assert.True(status is 0 or -1);
                Assert.InRange(pos, previous, codec.Capacity);
                if (status != 0 || pos == codec.Capacity)
                    break;
                // A successful read has to consume something, or this loop would not end.
                Assert.True(pos > previous);
                previous = pos;
            }
        }
    }

    /// <summary>
    /// Encodes random values, decodes them one by one and packs them again into one codec. The
    /// result must equal the joined encodings byte for byte, so a value lost in decoding or packed
    /// in another width would show.
    /// </summary>
    [Fact]
    public void Fuzz_mixed_values_round_trip()
    {
        var random = new Random(42);
        var codec = new MsgPack();
        var kinds = new List<string>();
        var encodings = new List<byte[]>();
        for (int i = 0; i < 5000; i++)
        {
            string kind = Kinds[random.Next(Kinds.Length)];
            byte[] encoding = EncodeRandom(random, kind);
            kinds.Add(kind);
            encodings.Add(encoding);
            var single = new MsgPack();
            single.setBuffer(encoding);
            Repack(single, codec, kind);
        }
        byte[] all = codec.getData();
        Assert.Equal(encodings.SelectMany(e => e).ToArray(), all);
    }

    /// <summary>
    /// Names understood by Unpack, Repack and EncodeRandom. In each of them "raw" is the default
    /// branch, so a new name without its own case would be handled as a byte string.
    /// </summary>
    private static readonly string[] Kinds = ["uint", "int", "bool", "raw"];

    private static int Unpack(MsgPack codec, string kind, out int pos)
    {
        pos = 0;
        ulong u = 0;
        long s = 0;
        bool b = false;
        byte[] bytes = [];
        uint size = 0;
        return kind switch
        {
            "uint" => codec.unpackUInt64(ref u, ref pos),
            "int" => codec.unpackInt64(ref s, ref pos),
            "bool" => codec.unpackBool(ref b, ref pos),
            _ => codec.unpackRawBuffer(ref bytes, ref size, ref pos),
        };
    }

    /// <summary>Decodes one value from <paramref name="from"/> and packs it into <paramref name="to"/>.</summary>
    private static void Repack(MsgPack from, MsgPack to, string kind)
    {
        switch (kind)
        {
            case "uint":
                ulong u = 0;
                int ignored13 = 0;
                Assert.Equal(0, from.unpackUInt64(ref u, ref ignored13));
                to.packUInt64(u);
                break;
            case "int":
                long s = 0;
                int ignored14 = 0;
                Assert.Equal(0, from.unpackInt64(ref s, ref ignored14));
                to.packInt64(s);
                break;
            case "bool":
                bool b = false;
                int ignored15 = 0;
                Assert.Equal(0, from.unpackBool(ref b, ref ignored15));
                to.packBool(b);
                break;
            default:
                byte[] bytes = [];
                uint size = 0;
                int ignored16 = 0;
                Assert.Equal(0, from.unpackRawBuffer(ref bytes, ref size, ref ignored16));
                Assert.Equal((uint)bytes.Length, size);
                to.packRawbuffer(bytes);
                break;
        }
    }

    private static byte[] EncodeRandom(Random random, string kind)
    {
        var codec = new MsgPack();
        switch (kind)
        {
            case "uint":
                // The random number has 63 bits, and shifting it by 0 to 63 spreads values over
                // the widths: a shift of 56 leaves at most 127, a single byte. The top bit is
                // added after the shift in about half the cases and forces the nine-byte form.
                codec.packUInt64((ulong)random.NextInt64() >> random.Next(64) | (ulong)random.Next(2) << 63);
                break;
            case "int":
                // The shift keeps the sign, so small negative numbers occur as well as small
                // positive ones; a shift of 63 gives 0 or -1.
                codec.packInt64(random.NextInt64(long.MinValue, long.MaxValue) >> random.Next(64));
                break;
            case "bool":
                codec.packBool(random.Next(2) == 1);
                break;
            default:
                // The three ranges reach the three header forms: below 32 the length is in the
                // header byte, up to 299 it takes DA, and 65,000 to 65,999 lies across the change
                // from DA to DB at 65,536.
                byte[] bytes = new byte[random.Next(3) switch { 0 => random.Next(32), 1 => random.Next(32, 300), _ => random.Next(65_000, 66_000) }];
                random.NextBytes(bytes);
                codec.packRawbuffer(bytes);
                break;
        }
        return codec.getData();
    }

    /// <summary>A codec positioned so that exactly <paramref name="tail"/> remains before the end of its buffer.</summary>
    private static MsgPack BufferEndingWith(ReadOnlySpan<byte> tail)
    {
        // At 65,536 bytes or more the array is shared by setBuffer rather than copied, so the
        // tail's end is also the codec's end.
        byte[] buffer = new byte[65_536 + tail.Length];
        int skip = buffer.Length - tail.Length;
        // one byte string covers everything before the tail, so a single unpack moves there
        buffer[0] = 0xDB;
        // The length leaves out the 5 header bytes. With a 3-byte tail the buffer has 65,539
        // bytes, skip is 65,536 and the length is 65,531.
        BitConverter.TryWriteBytes(buffer.AsSpan(1), (uint)(skip - 5));
        tail.CopyTo(buffer.AsSpan(skip));
        var codec = new MsgPack();
        codec.setBuffer(buffer);
        byte[] ignored17 = [];
        uint ignored18 = 0;
        int pos = 0;
        Assert.Equal(0, codec.unpackRawBuffer(ref ignored17, ref ignored18, ref pos));
        Assert.Equal(skip, pos);
        return codec;
    }
}
