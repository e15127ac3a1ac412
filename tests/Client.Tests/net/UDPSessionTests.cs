/*
 * Checks a session's handshake, message framing, size limits, time-out and handler behaviour
 * against a test peer over loopback. Most tests use SessionHarness: Handshake or Open brings the
 * session to the wanted state, the peer sends raw blocks, and the recorder's lines are compared as
 * a whole. A message on the wire is a 4-byte little-endian length followed by its body, which
 * Framed builds. Time is simulated, so a test moves it by stepping or by passing a later time to
 * Update.
 */
using System.Buffers.Binary;
using Ext;

namespace Client.Tests.net;

public class UDPSessionTests
{
    /// <summary>
    /// Builds a message as it travels: Framed(3, 1) gives 3 0 0 0 1 1 1, which is 7 bytes.
    /// </summary>
    private static byte[] Framed(int length, byte fill = 7)
    {
        var bytes = new byte[length + 4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, length);
        bytes.AsSpan(4).Fill(fill);
        return bytes;
    }

    [Fact]
    public void Handshake_sends_the_magic_number_as_the_first_framed_message()
    {
        using var h = new SessionHarness();
        // A reply size of 0 leaves the handshake unanswered, so the session has an address and a
        // socket but does not count as connected.
        h.Handshake(replySize: 0);
        Assert.False(h.Session.IsConnected());
        Assert.Equal(SessionHarness.Magic, h.Session.MagicNum);
        Assert.Equal(h.Peer.Port, h.Session.RemoteAddress!.Port);
        Assert.NotEqual(0, h.Session.LocalAddress!.Port);
    }

    [Fact]
    public void A_reply_of_eight_bytes_or_more_is_one_open_whatever_it_holds()
    {
        using var h = new SessionHarness();
        h.Handshake(replySize: 0);
        // looks like a framed message, but the reply is never examined
        h.Peer.SendBlock(Framed(8));
        h.StepUntil(() => h.Recorder.Lines.Count > 0);
        // Extra steps give a wrong second notification time to show; had the reply been parsed as
        // a message, "msg 8" would appear.
        for (int i = 0; i < 20; i++)
            h.Step();
        Assert.Equal(["open"], h.Recorder.Lines);
        Assert.True(h.Session.IsConnected());
    }

    [Fact]
    public void A_short_reply_is_reported_and_the_session_keeps_waiting_for_a_valid_one()
    {
        using var h = new SessionHarness();
        // Seven bytes is one short of the smallest valid reply.
        h.Handshake(replySize: 7);
        h.StepUntil(() => h.Recorder.Lines.Count > 0);
        Assert.Equal(["err 3"], h.Recorder.Lines);
        Assert.False(h.Session.IsConnected());
        h.Peer.SendBlock(new byte[8]);
        h.StepUntil(() => h.Recorder.Lines.Count > 1);
        Assert.Equal(["err 3", "open"], h.Recorder.Lines);
    }

    [Fact]
    public void A_message_split_over_three_blocks_after_its_length_is_delivered_once_whole()
    {
        using var h = new SessionHarness();
        h.Open();
        // The body outgrows one byte's range, so its values wrap to 0 at index 256. It is sent as
        // 100, 1 and 199 bytes, after a block holding only the length 300.
        var body = Enumerable.Range(0, 300).Select(i => (byte)i).ToArray();
        var length = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, body.Length);
        h.Peer.SendBlock(length);
        h.Peer.SendBlock(body.AsSpan(0, 100));
        h.Peer.SendBlock(body.AsSpan(100, 1));
        h.Peer.SendBlock(body.AsSpan(101));
        h.StepUntil(() => h.Recorder.Messages.Count > 0);
        for (int i = 0; i < 10; i++)
            h.Step();
        Assert.Equal(["open", "msg 300"], h.Recorder.Lines);
        Assert.Equal(body, h.Recorder.Messages[0]);
    }

    [Fact]
    public void A_length_field_split_over_blocks_and_two_messages_in_one_block_are_delivered_in_order()
    {
        using var h = new SessionHarness();
        h.Open();
        // The framed messages take 7, 9 and 6 bytes, 22 together, and are cut at offsets 2 and 15.
        // Message 2 covers offsets 7 to 15, so its last body byte travels at the head of the third
        // block, before message 3.
        var block = Framed(3, 1).Concat(Framed(5, 2)).Concat(Framed(2, 3)).ToArray();
        h.Peer.SendBlock(block.AsSpan(0, 2));          // half a length field
        h.Peer.SendBlock(block.AsSpan(2, 13));         // rest of it, message 1, and message 2 whole
        h.Peer.SendBlock(block.AsSpan(15));            // message 3
        h.StepUntil(() => h.Recorder.Messages.Count == 3);
        Assert.Equal(["open", "msg 3", "msg 5", "msg 2"], h.Recorder.Lines);
        // The fill bytes 1, 2 and 3 identify the messages, so this checks the order by content as
        // well as by length.
        Assert.Equal([(byte)1, (byte)2, (byte)3], h.Recorder.Messages.Select(m => m[0]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(65_537)]
    [InlineData(-1)]
    public void A_length_outside_1_to_65536_is_reason_2_and_the_next_block_starts_a_new_length(int length)
    {
        using var h = new SessionHarness();
        h.Open();
        // Six zero bytes follow the bad length. If they were kept, they would be read as the start
        // of the next length and "msg 4" would not come out.
        var bad = new byte[4 + 6];
        BinaryPrimitives.WriteInt32LittleEndian(bad, length);
        h.Peer.SendBlock(bad);                 // the rest of this block is thrown away
        h.Peer.SendBlock(Framed(4));
        h.StepUntil(() => h.Recorder.Lines.Count == 3);
        Assert.Equal(["open", "err 2", "msg 4"], h.Recorder.Lines);
    }

    [Fact]
    public void The_largest_message_of_65536_bytes_is_accepted()
    {
        using var h = new SessionHarness(peerStreamMode: true);
        h.Open();
        // Multiplying by 7 makes neighbouring bytes differ and the pattern repeat only after 256
        // bytes, so shifted or lost pieces are likely to show in the comparison.
        var message = Enumerable.Range(0, 65_536).Select(i => (byte)(i * 7)).ToArray();
        h.Peer.SendMessage(message);
        h.StepUntil(() => h.Recorder.Messages.Count == 1, maxSteps: 3000);
        Assert.Equal(message, h.Recorder.Messages[0]);
    }

    [Fact]
    public void Messages_sent_reach_the_peer_framed_and_in_order()
    {
        using var h = new SessionHarness();
        h.Open();
        var messages = new[] { new byte[] { 1 }, Enumerable.Repeat((byte)9, 3000).ToArray(), new byte[UDPSession.MAX_SEND_SIZE] };
        Assert.Equal(0, h.Session.Send(messages[0]));
        // The array holds 3003 bytes but the length argument says 3000; the trailing 1, 2, 3 must
        // not reach the peer.
        Assert.Equal(0, h.Session.Send([.. messages[1], 1, 2, 3], messages[1].Length));
        unsafe
        {
            // The pointer overload is given the largest permitted size, with the array pinned for
            // the duration of the call.
            fixed (byte* native = messages[2])
                Assert.Equal(0, h.Session.Send((nint)native, messages[2].Length));
        }
        var received = new List<byte[]>();
        h.StepUntil(() =>
        {
            // Messages may arrive over several steps, so each check adds what the peer has
            // completed since the last one.
            received.AddRange(h.Peer.TakeMessages());
            return received.Count == 3;
        }, maxSteps: 3000);
        Assert.Equal(messages, received);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(UDPSession.MAX_SEND_SIZE + 1)]
    public void A_message_of_no_bytes_or_too_many_is_refused_with_minus_one_and_an_error(int length)
    {
        using var log = new ClientLogRecorder("UDPSession.Send");
        using var h = new SessionHarness();
        Assert.Equal(-1, h.Session.Send(new byte[length]));
        // A session without a socket also returns -1, so the logged length is what shows that the
        // size was the cause.
        Assert.Contains(log.Messages, m => m.Contains($"not {length}", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_socket_send_is_minus_one_and_update_does_nothing()
    {
        // Connect is never called, so there is no socket to close at the end.
        var session = new UDPSession();
        Assert.Equal(-1, session.Send([1, 2, 3]));
        session.Update(100);
        Assert.False(session.IsConnected());
    }

    [Fact]
    public void The_time_out_is_reported_on_every_update_after_30_seconds_of_silence()
    {
        using var h = new SessionHarness();
        h.Open();
        h.Peer.Silent = true;
        // The last step delivered "open" at this time, so silence is counted from here. Update is
        // called directly with later times: 29,999 ms stays quiet, and 30,000 ms and each later
        // call report "close 1".
        uint last = h.Now;
        h.Session.Update(last + 29_999);
        Assert.Equal(["open"], h.Recorder.Lines);
        h.Session.Update(last + 30_000);
        h.Session.Update(last + 30_010);
        h.Session.Update(last + 90_000);
        Assert.Equal(["open", "close 1", "close 1", "close 1"], h.Recorder.Lines);
    }

    [Fact]
    public void A_handler_that_closes_the_session_stops_the_delivery_at_once()
    {
        using var h = new SessionHarness();
        h.Open();
        h.AfterNotification = line =>
        {
            if (line.StartsWith("msg", StringComparison.Ordinal))
                h.Session.Close();
        };
        // Both messages share one block, so the second is already at hand when the handler closes
        // the session during the first.
        h.Peer.SendBlock(Framed(1).Concat(Framed(2)).ToArray());
        h.StepUntil(() => h.Recorder.Lines.Count == 2);
        for (int i = 0; i < 5; i++)
            h.Step();
        Assert.Equal(["open", "msg 1"], h.Recorder.Lines);
        Assert.False(h.Session.IsConnected());
    }

    [Fact]
    public void A_handler_that_throws_does_not_stop_the_next_notification()
    {
        using var peer = new KcpTestPeer();
        using var log = new ClientLogRecorder("handler-9f31");
        var session = new UDPSession();
        var seen = new List<int>();
        // The length is noted before the throw, so the list shows each call even though none
        // returns normally. The open notification counts as 0.
        session.Connect("127.0.0.1", peer.Port, SessionHarness.KcpId, 1, 0, (_, data, _) =>
        {
            seen.Add(data?.Length ?? 0);
            throw new InvalidOperationException("script error handler-9f31");
        });
        try
        {
            uint now = 0;
            void Step()
            {
                now += 10;
                SpinWait.SpinUntil(() => false, 1);
                peer.Pump(now);
                session.Update(now);
            }
            for (int i = 0; i < 500 && peer.Stream.Count < 8; i++)
                Step();
            peer.SendBlock(new byte[8]);
            peer.SendBlock(Framed(3).Concat(Framed(4)).ToArray());
            for (int i = 0; i < 500 && seen.Count < 3; i++)
                Step();
            Assert.Equal([0, 3, 4], seen);
            // One log entry is expected for each of the three failed calls.
            Assert.Equal(3, log.Messages.Count);
            Assert.Contains("the receiver of NET_MSG_T_CONNECTED failed", log.Messages.First(), StringComparison.Ordinal);
        }
        finally
        {
            session.Close();
        }
    }
}
