/*
 * Runs two KCP engines against each other over a simulated path and checks what the receiver
 * reads, how a closed receive window is probed and when a lost segment is resent. KcpLink joins
 * engines A and B through a LossyRelay; a test queues data on A, calls Step once per simulated
 * millisecond and reads from B. The last two tests hook the relay's Tap and parse datagrams with
 * Segments to note send times. Fixed seeds and the simulated clock make the runs repeatable.
 */
using System.Buffers.Binary;
using Platform.Net;

namespace Platform.Tests.Net;

public class KcpDeliveryTests
{
    // The clock starts just before the 32-bit wrap so every run crosses it.
    private const uint StartTime = uint.MaxValue - 20_000;
    private const int MessageCount = 1000;

    public static TheoryData<bool, int, int, int, int> Settings => new()
    {
        // stream, no-delay, interval, fast resend, no congestion window
        { false, 0, 30, 2, 1 },
        { false, 1, 10, 2, 1 },
        { false, 0, 100, 0, 0 },
        { true, 0, 30, 2, 1 },
        { true, 1, 10, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Messages_arrive_once_whole_and_in_order_through_a_lossy_path(
        bool stream, int noDelay, int interval, int resend, int noCongestionWindow)
    {
        var relay = new LossyRelay(seed: 7, dropRate: 0.2, duplicateRate: 0.05, minDelay: 5, maxDelay: 60);
        using var link = new KcpLink(relay, StartTime, kcp =>
        {
            kcp.WndSize(128, 128);
            kcp.NoDelay(noDelay, interval, resend, noCongestionWindow);
            kcp.StreamMode = stream;
        });

        var random = new Random(11);
        var messages = new byte[MessageCount][];
        for (int i = 0; i < MessageCount; i++)
        {
            // Lengths run from 1 to 5999; an empty message would look like "nothing to read" to
            // the drain loop below.
            messages[i] = new byte[random.Next(1, 6000)];
            random.NextBytes(messages[i]);
        }

        var received = new List<byte[]>();
        var streamBytes = new List<byte>();
        byte[] buffer = new byte[256 * 1024];
        int sent = 0;
        for (int tick = 0; received.Count < MessageCount; tick++)
        {
            // A stalled transfer fails after 600,000 simulated milliseconds instead of looping
            // forever.
            Assert.True(tick < 600_000, $"only {received.Count} of {MessageCount} messages arrived");
            while (sent < MessageCount && link.A.WaitSnd < 256)
                Assert.True(Send(link.A, messages[sent++], stream) > 0);
            link.Step();
            int n;
            while ((n = link.B.Recv(buffer)) > 0)
            {
                // Stream mode keeps no message boundaries: one read may hold several messages or
                // part of one, so the bytes go through the length framing. Otherwise one read is
                // one message.
                if (stream)
                    TakeFramed(streamBytes, buffer.AsSpan(0, n), received);
                else
                    received.Add(buffer[..n]);
            }
        }

        for (int i = 0; i < MessageCount; i++)
            Assert.True(messages[i].AsSpan().SequenceEqual(received[i]), $"message {i} differs");
        Assert.True(relay.Dropped > relay.Offered / 10);   // the path really lost datagrams
        // Two more seconds exceed the longest delay of 60 ms many times over, so late copies reach
        // B and the last acknowledgements reach A before the three checks.
        for (int i = 0; i < 2000; i++)
            link.Step();
        Assert.Equal(-1, link.B.Recv(buffer));           // and nothing arrives twice
        Assert.Empty(streamBytes);
        Assert.Equal(0, link.A.WaitSnd);
    }

    [Fact]
    public void A_zero_receive_window_is_probed_and_sending_resumes_when_it_opens()
    {
        var relay = new LossyRelay(seed: 1, dropRate: 0, duplicateRate: 0, minDelay: 10, maxDelay: 10);
        uint? zeroWindowSince = null, askAt = null, tellAt = null;
        // Tap runs as a datagram is offered, before its 10 ms of travel, so these are send times.
        // Only the first of each is kept, and a window tell counts only once an ask has been seen.
        relay.Tap = (from, datagram, now) =>
        {
            foreach (var (cmd, wnd) in Headers(datagram.Span))
            {
                if (from == 1 && wnd == 0)
                    zeroWindowSince ??= now;
                if (from == 0 && cmd == KcpCommand.WindowAsk)
                    askAt ??= now;
                if (from == 1 && cmd == KcpCommand.WindowTell && askAt is not null)
                    tellAt ??= now;
            }
        };
        using var link = new KcpLink(relay, 0, kcp =>
        {
            kcp.WndSize(256, 128);
            kcp.NoDelay(1, 10, 2, 1);
        });

        for (int i = 0; i < 200; i++)
            link.A.Send(BitConverter.GetBytes(i));

        // the receiver reads nothing: its queue fills to its 128-segment window
        while (tellAt is null)
        {
            Assert.True(link.Now < 30_000, "no window probe answered");
            link.Step();
        }
        Assert.Equal(0, link.A.RemoteWindow);
        Assert.NotNull(zeroWindowSince);
        // The wait is measured from the datagram in which B first advertised 0, so the range also
        // takes in its 10 ms trip to A and the flush interval.
        Assert.InRange(askAt!.Value - zeroWindowSince!.Value, 5000u, 5100u);
        // The ask takes 10 ms to arrive and B answers in that same millisecond, because Step
        // delivers before it updates the engines.
        Assert.Equal(askAt + 10, tellAt);
        // A's own window of 256 would let all 200 segments out, so B's 128 is the limit and 72
        // stay behind.
        Assert.Equal(72, link.A.WaitSnd);

        var got = new List<int>();
        byte[] buffer = new byte[16];
        while (got.Count < 200)
        {
            Assert.True(link.Now < 40_000, "sending did not resume");
            int n;
            while ((n = link.B.Recv(buffer)) > 0)
                got.Add(BinaryPrimitives.ReadInt32LittleEndian(buffer));
            link.Step();
        }
        Assert.Equal(Enumerable.Range(0, 200), got);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void A_lost_segment_is_resent_early_after_duplicate_acknowledgements(int resend, bool early)
    {
        var relay = new LossyRelay(seed: 1, dropRate: 0, duplicateRate: 0, minDelay: 5, maxDelay: 5);
        var pushesOfSn1 = new List<uint>();
        bool droppedOnce = false;
        // Records the dropped transmission too, since the relay calls Tap before Filter; the first
        // two entries therefore span the loss and its resend.
        relay.Tap = (from, datagram, now) =>
        {
            if (from == 0 && Segments(datagram.Span).Any(s => s.Cmd == KcpCommand.Push && s.Sn == 1))
                pushesOfSn1.Add(now);
        };
        relay.Filter = (from, datagram) =>
        {
            if (droppedOnce || from != 0 || !Segments(datagram.Span).Any(s => s.Cmd == KcpCommand.Push && s.Sn == 1))
                return false;
            droppedOnce = true;
            return true;
        };
        using var link = new KcpLink(relay, 1000, kcp =>
        {
            kcp.WndSize(64, 128);
            kcp.NoDelay(0, 10, resend, 1);   // normal mode: the time-out is at least 100 ms
        });

        // one message per flush, so each later segment is acknowledged in a datagram of its own
        byte[] buffer = new byte[2000];
        int sent = 0, received = 0;
        while (received < 8)
        {
            Assert.True(link.Now < 5000);
            if (sent < 8 && link.Now % 12 == 0)
            {
                link.A.Send(new byte[1000]);
                sent++;
            }
            link.Step();
            while (link.B.Recv(buffer) > 0)
                received++;
        }

        Assert.True(pushesOfSn1.Count >= 2);
        // With resend 2, the acknowledgements of segments 2 and 3 are enough: those segments leave
        // about 12 and 24 ms after segment 1 and the round trip is 10 ms, well under the 80 ms
        // limit. With 0 the segment waits for its time-out.
        uint gap = pushesOfSn1[1] - pushesOfSn1[0];
        if (early)
            Assert.True(gap < 80, $"resent after {gap} ms");
        else
            Assert.True(gap >= 100, $"resent after {gap} ms, before the time-out");
    }

    /// <summary>
    /// Stream mode puts a 4-byte little-endian length first, which TakeFramed needs to find the
    /// message again. The result is that of sending the message itself.
    /// </summary>
    private static int Send(Kcp kcp, byte[] message, bool stream)
    {
        if (!stream)
            return kcp.Send(message);
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, message.Length);
        kcp.Send(length);
        return kcp.Send(message);
    }

    /// <summary>Splits the stream at its 4-byte length fields; a partial message stays in <paramref name="pending"/>.</summary>
    private static void TakeFramed(List<byte> pending, ReadOnlySpan<byte> piece, List<byte[]> messages)
    {
        pending.AddRange(piece);
        while (pending.Count >= 4)
        {
            // A 5-byte message takes 9 bytes: with 7 pending the method returns and keeps them for
            // the next piece, with 12 it takes 9 and goes round again with 3.
            int length = BinaryPrimitives.ReadInt32LittleEndian([pending[0], pending[1], pending[2], pending[3]]);
            if (pending.Count < 4 + length)
                return;
            messages.Add([.. pending.GetRange(4, length)]);
            pending.RemoveRange(0, 4 + length);
        }
    }

    private static IEnumerable<(KcpCommand Cmd, ushort Wnd)> Headers(ReadOnlySpan<byte> datagram) =>
        Segments(datagram).Select(s => (s.Cmd, s.Wnd));

    /// <summary>
    /// Walks the segments packed into one datagram: command at byte 4, window at 6, sequence number
    /// at 12, data length at 20, then the data. It fills a list because an iterator method cannot
    /// take a span parameter.
    /// </summary>
    private static List<(KcpCommand Cmd, ushort Wnd, uint Sn)> Segments(ReadOnlySpan<byte> datagram)
    {
        var result = new List<(KcpCommand, ushort, uint)>();
        while (datagram.Length >= Kcp.Overhead)
        {
            var cmd = (KcpCommand)datagram[4];
            ushort wnd = BinaryPrimitives.ReadUInt16LittleEndian(datagram[6..]);
            uint sn = BinaryPrimitives.ReadUInt32LittleEndian(datagram[12..]);
            int len = (int)BinaryPrimitives.ReadUInt32LittleEndian(datagram[20..]);
            result.Add((cmd, wnd, sn));
            datagram = datagram[(Kcp.Overhead + len)..];
        }
        return result;
    }
}
