/*
 * Feeds damaged datagrams to `Kcp.Input` and expects an error code, not an exception. One test
 * checks chosen datagrams against exact codes, the other sends 5000 random ones and requires each
 * code to turn up. The codes are 0 for accepted, -1 for too short or another conversation, -2 for
 * a bad length and -3 for an unknown command.
 */
using System.Buffers.Binary;
using Platform.Net;

namespace Platform.Tests.Net;

public class KcpBadInputTests
{
    /// <summary>
    /// Stored little-endian, so it appears as FECA0000 at the start of the hex strings.
    /// </summary>
    private const uint Conv = 0xCAFE;

    [Theory]
    [InlineData("", -1)]
    [InlineData("FECA0000510080", -1)]                                                    // shorter than a header
    [InlineData("FECA00005100800000000000000000000000000000000000", -1 + 1)]              // a 24-byte empty push is fine
    [InlineData("EFBE0000510080000000000000000000000000000000000000", -1)]                 // another conversation
    [InlineData("FECA00005100800000000000000000000000000005000000414243", -2)]            // longer than the datagram
    [InlineData("FECA0000510080000000000000000000000000000000008041", -2)]                // negative length
    [InlineData("FECA00005000800000000000000000000000000000000000", -3)]                  // command 80
    [InlineData("FECA00005500800000000000000000000000000000000000", -3)]                  // command 85
    public void Bad_datagrams_give_an_error_code(string hex, int expected)
    {
        using var kcp = new Kcp(Conv, (_, _) => { });
        kcp.Update(0);
        Assert.Equal(expected, kcp.Input(Convert.FromHexString(hex)));
    }

    [Fact]
    public void Fuzz_garbage_and_truncated_datagrams_never_throw()
    {
        // A fixed seed repeats the same datagrams on each run, so a failure can be reproduced.
        var random = new Random(99);
        var sent = new List<byte[]>();
        // The range on an array makes a copy, so the stored datagram stays intact if the sender
        // reuses its buffer.
        using var sender = new Kcp(Conv, (d, n) => sent.Add(d[..n]));
        // Negative values leave a setting as it is; the final 1 turns congestion control off, so
        // more of the queued data goes out at once.
        sender.NoDelay(-1, -1, -1, 1);
        sender.Update(0);
        for (int i = 0; i < 50; i++)
            sender.Send(new byte[random.Next(1, 3000)]);
        sender.Update(100);
        Assert.NotEmpty(sent);

        using var kcp = new Kcp(Conv, (_, _) => { });
        byte[] buffer = new byte[200_000];
        var results = new HashSet<int>();
        for (uint t = 0; t < 5000; t++)
        {
            kcp.Update(t);
            byte[] datagram;
            switch (random.Next(3))
            {
                case 0:   // a real datagram cut short
                    byte[] real = sent[random.Next(sent.Count)];
                    // The upper bound is exclusive, so at least one byte is missing and the result
                    // can be empty.
                    datagram = real[..random.Next(real.Length)];
                    break;
                case 1:   // random bytes of the right conversation
                    datagram = new byte[random.Next(24, 200)];
                    random.NextBytes(datagram);
                    BinaryPrimitives.WriteUInt32LittleEndian(datagram, Conv);
                    if (random.Next(2) == 0)
                    {
                        // a command near the known ones, with a length that fits
                        datagram[4] = (byte)(80 + random.Next(6));
                        BinaryPrimitives.WriteUInt32LittleEndian(datagram.AsSpan(20), (uint)random.Next(datagram.Length - 20));
                    }
                    break;
                default:  // random bytes
                    datagram = new byte[random.Next(0, 100)];
                    random.NextBytes(datagram);
                    break;
            }
            int result = kcp.Input(datagram, regular: random.Next(2) == 0, ackNoDelay: random.Next(2) == 0);
            Assert.InRange(result, -3, 0);
            results.Add(result);
            // The results do not matter here; the calls check that the state left by bad input can
            // still be read without throwing.
            kcp.PeekSize();
            kcp.Recv(buffer);
            kcp.Check(t);
        }
        // Guards the test itself: if the generator stopped reaching one of the outcomes, this
        // would fail.
        Assert.Equal([-3, -2, -1, 0], results.Order());
    }
}
