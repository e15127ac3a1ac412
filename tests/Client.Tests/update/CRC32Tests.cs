/*
 * Compares CRC32 with ByteAtATime, a plain bit-by-bit calculation, over many lengths and over
 * pieces that are continued with Append or joined with Combine. Random data comes from fixed
 * seeds, so a failure can be repeated.
 */
using System.Text;
using Ext;

namespace Client.Tests.update;

public class CRC32Tests
{
    /// <summary>
    /// Starting at 0 makes the checksum of empty input 0. The common CRC-32, which inverts at start
    /// and end, gives 0x352441C2 for "abc", so the two can't be exchanged.
    /// </summary>
    [Theory]
    [InlineData("", 0u)]
    [InlineData("abc", 0xCA6598D0u)]
    public void Known_values_of_the_variant_starting_at_0_without_inversion(string text, uint expected)
    {
        Assert.Equal(expected, CRC32.GetCrc32(Encoding.ASCII.GetBytes(text)));
    }

    [Fact]
    public void Eight_bytes_at_a_time_gives_the_byte_at_a_time_result_for_every_length_and_alignment()
    {
        var random = new Random(11);
        // Lengths 0 to 69 give every remainder of a division by 8, so whole 8-byte steps and
        // left-over tails both occur.
        for (int length = 0; length < 70; length++)
        {
            var data = new byte[length + 3];
            random.NextBytes(data);
            for (int offset = 0; offset < 3; offset++)
            {
                var slice = data.AsSpan(offset, length).ToArray();
                Assert.Equal(ByteAtATime(slice), CRC32.GetCrc32(slice));
            }
        }
    }

    [Theory]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(4096 + 7)]
    [InlineData(3 * 1024 * 1024 + 1)]
    public void Long_inputs_give_the_byte_at_a_time_result(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);
        Assert.Equal(ByteAtATime(data), CRC32.GetCrc32(data));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(63, 200)]
    [InlineData(64, 64)]
    [InlineData(5000, 70_001)]
    [InlineData(524_289, 151_422)]
    public void Continuing_and_joining_pieces_give_the_checksum_of_the_whole(int first, int second)
    {
        var data = new byte[first + second];
        new Random(first ^ second).NextBytes(data);
        uint whole = ByteAtATime(data);
        uint head = CRC32.Append(0, data.AsSpan(0, first));
        // The tail is computed from 0, as if it stood alone. Combine therefore needs the tail's
        // length to move the head past it, while Append simply carries on from the head.
        uint tail = CRC32.Append(0, data.AsSpan(first));

        Assert.Equal(whole, CRC32.Append(head, data.AsSpan(first)));
        Assert.Equal(whole, CRC32.Combine(head, tail, second));
    }

    private static uint ByteAtATime(byte[] data)
    {
        uint crc = 0;
        foreach (byte b in data)
        {
            // The low byte of the state, mixed with the input byte, goes through eight shifts with
            // the reflected polynomial; the remaining state moves down by 8 bits and is XORed in.
            uint value = (crc ^ b) & 0xFF;
            for (int bit = 0; bit < 8; bit++)
                value = (value & 1) != 0 ? (value >> 1) ^ 0xEDB88320 : value >> 1;
            crc = value ^ (crc >> 8);
        }
        return crc;
    }
}
