/*
 * Drives single engines with chosen calls and hand-written hex datagrams and checks the bytes they
 * send. Each test makes an engine with NewEngine, whose output callback adds every datagram to
 * _sent, then uses Send, Input and Update at chosen times. An engine sends nothing until its first
 * Update, so the tests that expect a datagram call Update first.
 */
using Platform.Net;

namespace Platform.Tests.Net;

/// <summary>Pins the bytes on the wire against the published segment layout, not against ourselves.</summary>
public class KcpWireFormatTests
{
    /// <summary>
    /// Four different bytes, so the 44332211 at the start of each datagram shows the byte order.
    /// </summary>
    private const uint Conv = 0x11223344;

    private readonly List<byte[]> _sent = [];

    /// <summary>
    /// The range on an array makes a copy, so a kept datagram does not change if the engine reuses
    /// its buffer.
    /// </summary>
    private Kcp NewEngine() => new(Conv, (datagram, length) => _sent.Add(datagram[..length]));

    /// <summary>
    /// With congestion control on, the congestion window starts at 0 and opens to 1 at the end of the first
    /// flush, so data leaves on the second one.
    /// </summary>
    private static void FirstFlushes(Kcp kcp, uint at)
    {
        // The default flush interval is 100 ms, so the first call flushes and the second falls
        // exactly on the next flush. Data sent then carries the second call's time as its time
        // stamp.
        kcp.Update(at - 100);
        kcp.Update(at);
    }

    [Fact]
    public void A_push_carries_the_24_byte_little_endian_header_then_the_data()
    {
        using var kcp = NewEngine();
        kcp.Send("abc"u8);
        FirstFlushes(kcp, 1000);

        var datagram = Assert.Single(_sent);
        // Conversation, command 0x51 (push), fragment 0, window 0x0080 = 128, time stamp 0x03E8 =
        // 1000, sequence number 0, una 0, length 3, then abc.
        Assert.Equal(
            "44332211" + "51" + "00" + "8000" + "E8030000" + "00000000" + "00000000" + "03000000" + "616263",
            Convert.ToHexString(datagram));
    }

    [Fact]
    public void A_message_longer_than_a_segment_counts_its_fragments_down_to_zero()
    {
        using var kcp = NewEngine();
        Assert.Equal(0, kcp.SetMtu(100));     // 76 bytes of data per segment
        kcp.NoDelay(-1, -1, -1, 1);            // no congestion window: all three leave at once
        kcp.Send(new byte[200]);
        kcp.Update(5);

        var segments = _sent.Select(d => (Frg: d[5], Sn: BitConverter.ToUInt32(d, 12), Len: BitConverter.ToUInt32(d, 20))).ToList();
        // 200 bytes split as 76 + 76 + 48. The fragment byte tells how many fragments still
        // follow, so 0 marks the last.
        Assert.Equal([(2, 0u, 76u), (1, 1u, 76u), (0, 2u, 48u)], segments.Select(s => ((int)s.Frg, s.Sn, s.Len)));
        Assert.All(_sent, d => Assert.True(d.Length <= 100));
    }

    [Fact]
    public void A_received_push_is_acknowledged_with_its_sn_and_ts_and_the_next_una()
    {
        using var kcp = NewEngine();
        kcp.Update(0);
        byte[] push = Convert.FromHexString(
            "44332211" + "51" + "00" + "8000" + "E8030000" + "00000000" + "00000000" + "03000000" + "616263");
        Assert.Equal(0, kcp.Input(push));
        kcp.Update(100);

        // The acknowledgement echoes the push's time stamp 1000 and sequence number 0; its una is
        // 1, the next number expected.
        var ack = Assert.Single(_sent);
        // window 127: one segment is waiting to be read
        Assert.Equal("44332211" + "52" + "00" + "7F00" + "E8030000" + "00000000" + "01000000" + "00000000",
            Convert.ToHexString(ack));

        byte[] buffer = new byte[10];
        Assert.Equal(3, kcp.Recv(buffer));
        Assert.Equal("abc"u8.ToArray(), buffer[..3]);
    }

    [Fact]
    public void Acknowledge_without_delay_sends_the_ack_during_input()
    {
        using var kcp = NewEngine();
        kcp.Update(0);
        byte[] push = Convert.FromHexString(
            "44332211" + "51" + "00" + "8000" + "05000000" + "00000000" + "00000000" + "00000000");
        // No Update follows: the acknowledgement must already be in _sent when Input returns.
        Assert.Equal(0, kcp.Input(push, regular: true, ackNoDelay: true));
        var ack = Assert.Single(_sent);
        Assert.Equal(82, ack[4]);
    }

    [Fact]
    public void A_handcrafted_ack_clears_the_send_buffer()
    {
        using var kcp = NewEngine();
        kcp.Send("abc"u8);
        FirstFlushes(kcp, 1000);
        Assert.Single(_sent);
        Assert.Equal(1, kcp.WaitSnd);

        // Una is 0 here and so confirms nothing; it is the sequence number field, also 0, that
        // takes segment 0 out of the send buffer.
        byte[] ack = Convert.FromHexString(
            "44332211" + "52" + "00" + "8000" + "E8030000" + "00000000" + "00000000" + "00000000");
        kcp.Update(1030);
        Assert.Equal(0, kcp.Input(ack));
        Assert.Equal(0, kcp.WaitSnd);
    }

    [Fact]
    public void A_window_ask_is_answered_with_a_window_tell()
    {
        using var kcp = NewEngine();
        kcp.Update(0);
        byte[] ask = Convert.FromHexString(
            "44332211" + "53" + "00" + "8000" + "00000000" + "00000000" + "00000000" + "00000000");
        Assert.Equal(0, kcp.Input(ask));
        kcp.Update(100);
        var tell = Assert.Single(_sent);
        Assert.Equal("44332211" + "54" + "00" + "8000" + "00000000" + "00000000" + "00000000" + "00000000",
            Convert.ToHexString(tell));
    }

    [Fact]
    public void Several_segments_in_one_datagram_are_all_taken()
    {
        using var kcp = NewEngine();
        kcp.Update(0);
        // Each segment is 24 bytes of header and 1 of data, so the second starts at byte 25, found
        // from the first one's length field.
        byte[] two = Convert.FromHexString(
            "44332211" + "51" + "00" + "8000" + "01000000" + "00000000" + "00000000" + "01000000" + "41" +
            "44332211" + "51" + "00" + "8000" + "01000000" + "01000000" + "00000000" + "01000000" + "42");
        Assert.Equal(0, kcp.Input(two));
        byte[] buffer = new byte[4];
        Assert.Equal(1, kcp.Recv(buffer));
        Assert.Equal((byte)'A', buffer[0]);
        Assert.Equal(1, kcp.Recv(buffer));
        Assert.Equal((byte)'B', buffer[0]);
    }

    [Fact]
    public void Stream_mode_joins_small_sends_into_one_segment()
    {
        using var kcp = NewEngine();
        kcp.StreamMode = true;
        kcp.Send("ab"u8);
        kcp.Send("cd"u8);
        // Without a congestion window the data leaves on the first flush, so one Update is enough.
        kcp.NoDelay(-1, -1, -1, 1);
        kcp.Update(0);
        var datagram = Assert.Single(_sent);
        Assert.Equal("44332211" + "51" + "00" + "8000" + "00000000" + "00000000" + "00000000" + "04000000" + "61626364",
            Convert.ToHexString(datagram));
    }

    [Fact]
    public void With_congestion_control_the_first_flush_sends_no_data()
    {
        using var kcp = NewEngine();
        kcp.Send("abc"u8);
        kcp.Update(900);
        Assert.Empty(_sent);
        Assert.Equal(1000u, kcp.Check(900));
    }

    [Fact]
    public void Nothing_is_sent_before_the_first_update()
    {
        using var kcp = NewEngine();
        kcp.Send("abc"u8);
        // Even an acknowledgement asked for without delay is held back while Update has not run,
        // and Check names the present time, which means an update is due at once.
        Assert.Equal(0, kcp.Input(Convert.FromHexString(
            "44332211" + "51" + "00" + "8000" + "05000000" + "00000000" + "00000000" + "00000000"), ackNoDelay: true));
        Assert.Empty(_sent);
        Assert.Equal(0u + 7, kcp.Check(7));
    }
}
