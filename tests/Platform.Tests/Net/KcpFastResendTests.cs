using System.Buffers.Binary;
using Platform.Net;

namespace Platform.Tests.Net;

/// <summary>
/// Fast resend on hand-made acknowledgements: a later segment's acknowledgement counts against an earlier
/// segment only when the acknowledged segment left no earlier than the earlier one's last transmission.
/// </summary>
public class KcpFastResendTests
{
    private const uint Conv = 0x0BADCAFE;

    private readonly List<(uint Sn, uint Ts)> _pushes = [];

    private Kcp NewSender()
    {
        var kcp = new Kcp(Conv, (datagram, length) =>
        {
            var d = datagram.AsSpan(0, length);
            while (d.Length >= Kcp.Overhead)
            {
                if (d[4] == (byte)KcpCommand.Push)
                    _pushes.Add((BinaryPrimitives.ReadUInt32LittleEndian(d[12..]), BinaryPrimitives.ReadUInt32LittleEndian(d[8..])));
                d = d[(Kcp.Overhead + (int)BinaryPrimitives.ReadUInt32LittleEndian(d[20..]))..];
            }
        });
        kcp.WndSize(128, 128);
        kcp.NoDelay(0, 10, 2, 1);   // normal mode: no time-out resend within the test's 100 ms
        return kcp;
    }

    private static byte[] Ack(uint sn, uint ts)
    {
        var b = new byte[Kcp.Overhead];
        BinaryPrimitives.WriteUInt32LittleEndian(b, Conv);
        b[4] = (byte)KcpCommand.Ack;
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(6), 128);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(8), ts);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(12), sn);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(16), 0);   // una 0: segment 0 stays unacknowledged
        return b;
    }

    private int PushesOf(uint sn) => _pushes.Count(p => p.Sn == sn);

    public static TheoryData<string, uint[], int> Sequences => new()
    {
        // name, time stamps of the acknowledgements of segments 3 and 4 (after segment 0's resend at 1010),
        // segment 0's transmissions in the end
        { "sent before the resend: no second resend", [1000, 1000], 2 },
        { "one before, one after: not yet two", [1000, 1010], 2 },
        { "both sent with the resend: resent again", [1010, 1010], 3 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Acknowledgements_count_only_against_segments_sent_no_later(string name, uint[] laterTs, int expected)
    {
        using var kcp = NewSender();
        kcp.Update(990);
        for (int i = 0; i < 3; i++)
            kcp.Send(new byte[100]);
        kcp.Update(1000);                    // segments 0, 1, 2 leave at 1000
        Assert.Equal([(0u, 1000u), (1u, 1000u), (2u, 1000u)], _pushes);

        kcp.Update(1005);
        kcp.Input(Ack(1, 1000));
        kcp.Input(Ack(2, 1000));             // two acknowledgements of later segments: resend 0
        for (int i = 0; i < 2; i++)
            kcp.Send(new byte[100]);
        kcp.Update(1010);                    // segment 0 again, and 3, 4 for the first time, at 1010
        Assert.Equal(2, PushesOf(0));
        Assert.Equal(1010u, _pushes.Last(p => p.Sn == 0).Ts);

        // acknowledgements of 3 and 4 that echo the given send times (a hand-made peer may claim any)
        kcp.Update(1015);
        kcp.Input(Ack(3, laterTs[0]));
        kcp.Input(Ack(4, laterTs[1]));
        kcp.Update(1020);
        kcp.Update(1030);
        Assert.True(expected == PushesOf(0), $"{name}: segment 0 sent {PushesOf(0)} times");
    }

    [Fact]
    public void Several_acknowledgements_in_one_datagram_count_once_with_the_newest_sequence_and_its_time_stamp()
    {
        using var kcp = NewSender();
        kcp.Update(990);
        for (int i = 0; i < 4; i++)
            kcp.Send(new byte[100]);
        kcp.Update(1000);
        kcp.Update(1005);
        kcp.Input([.. Ack(1, 1000), .. Ack(3, 1000), .. Ack(2, 1000)]);   // one count for segment 0
        kcp.Update(1010);
        Assert.Equal(1, PushesOf(0));
        kcp.Input(Ack(3, 1000));                                          // a duplicate: the second count
        kcp.Update(1020);
        Assert.Equal(2, PushesOf(0));
    }
}
