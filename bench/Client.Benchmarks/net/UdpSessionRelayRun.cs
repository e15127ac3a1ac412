/*
 * Measures how a session's messages fare over a lossy path, in six runs: three seeds without
 * no-delay mode and three with it. Each run binds a peer socket, puts a relay in front of it, and
 * connects the session to the relay. A single loop then updates both ends, answers the handshake,
 * takes frames out of the peer's byte stream and refills the sender. Every message carries its
 * index, which both proves the order and finds its send time. Report sorts the delays and prints
 * the figures.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Ext;
using Platform.Net;

namespace Client.Benchmarks.net;

/// <summary>
/// A measured run of the reliable UDP session on real sockets and real time: 1 KB messages from a
/// <see cref="UDPSession"/> through a relay thread (drop 20 %, duplicate 5 %, delay 5-60 ms, so reordering)
/// to a KCP peer in stream mode, with the sender's queue kept topped up. The session and the peer are driven
/// every millisecond on this thread. Reports throughput and the delivery delay (arrival - send) percentiles.
/// </summary>
internal static class UdpSessionRelayRun
{
    public const int MessageSize = 1024;

    public static void Report(int messageCount)
    {
        Console.WriteLine($"UDP session: {messageCount} messages of {MessageSize} bytes through a relay: drop 20 %, duplicate 5 %, delay 5-60 ms");
        foreach (bool noDelay in (bool[])[false, true])
        {
            for (int seed = 1; seed <= 3; seed++)
            {
                var (seconds, delays) = Run(messageCount, noDelay, seed);
                // Sorting turns percentiles into positions: of 10,000 delays, the median is at
                // index 5,000, p99 at 9,900 and the maximum at 9,999.
                Array.Sort(delays);
                Console.WriteLine(
                    $"no-delay {(noDelay ? "on " : "off")}, seed {seed}: {seconds:F2} s, {messageCount / seconds:F0} msg/s " +
                    $"({messageCount * (double)MessageSize / seconds / 1024:F0} KB/s); delay p50 {delays[delays.Length / 2]:F0} ms, " +
                    $"p99 {delays[(int)(delays.Length * 0.99)]:F0} ms, max {delays[^1]:F0} ms");
            }
        }
    }

    private static (double Seconds, double[] Delays) Run(int count, bool noDelay, int seed)
    {
        using var peerSocket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        peerSocket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        peerSocket.ReceiveBufferSize = 8 << 20;
        // The peer's socket must be bound first, since the relay needs its port. Being declared
        // later, the relay is also disposed before that socket.
        using var relay = new DelayingUdpRelay(((IPEndPoint)peerSocket.LocalEndPoint!).Port, seed, 0.2, 0.05, 5, 60);
        var relayEnd = new IPEndPoint(IPAddress.Loopback, relay.Port);
        using var peer = new Kcp(1, (d, n) => peerSocket.SendTo(d.AsSpan(0, n), SocketFlags.None, relayEnd));
        peer.WndSize(128, 128);
        // In KCP's terms the update interval is 10 ms with no-delay and 30 ms without; both modes
        // use fast resend after 2 skips and turn congestion control off.
        peer.NoDelay(noDelay ? 1 : 0, noDelay ? 10 : 30, 2, 1);
        peer.StreamMode = true;

        var session = new UDPSession { NoDelayMode = noDelay ? 1 : 0 };
        var clock = Stopwatch.StartNew();
        // The cast keeps the low 32 bits, so the value wraps about every 49.7 days; both ends get
        // the same clock reading in each pass.
        uint Tick() => (uint)Environment.TickCount64;
        session.Connect("127.0.0.1", relay.Port, 1, 0xBEEF, Tick(), (_, _, _) => { });

        var sentAt = new double[count];
        var delays = new double[count];
        var message = new byte[MessageSize];
        var datagram = new byte[4096];
        var block = new byte[65536];
        // Stream mode does not keep message boundaries, so received bytes collect here until a
        // whole handshake or frame is present.
        var stream = new List<byte>();
        bool handshaken = false;
        int sent = 0, received = 0;
        double start = 0;
        while (received < count)
        {
            uint now = Tick();
            session.Update(now);
            while (peerSocket.Available > 0)
            {
                int n = peerSocket.Receive(datagram);
                peer.Input(datagram.AsSpan(0, n), true, true);
            }
            peer.Update(now);
            int got;
            while ((got = peer.Recv(block)) > 0)
                stream.AddRange(block.AsSpan(0, got).ToArray());
            // The first 8 bytes of the stream are the session's handshake, not a message. They are
            // removed once, before any frame is cut, and answered with 8 bytes.
            if (!handshaken && stream.Count >= 8)
            {
                stream.RemoveRange(0, 8);
                handshaken = true;
                peer.Send(new byte[8]);
            }
            // A frame is 4 bytes of prefix and 1,024 of payload, 1,028 in all. The prefix is
            // skipped, and the index is read from the payload's first 4 bytes, at offset 4.
            while (handshaken && stream.Count >= 4 + MessageSize)
            {
                var frame = stream.GetRange(0, 4 + MessageSize).ToArray();
                stream.RemoveRange(0, 4 + MessageSize);
                int index = BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(4));
                // Messages must arrive exactly once and in order; a gap or a repeat ends the run
                // with an exception instead of skewing the figures.
                if (index != received)
                    throw new InvalidOperationException($"message {index} arrived where {received} was due");
                delays[received++] = clock.Elapsed.TotalMilliseconds - sentAt[index];
            }
            if (session.IsConnected())
            {
                // The clock for throughput starts with the first message, so connecting is left
                // out of the result.
                if (sent == 0)
                    start = clock.Elapsed.TotalSeconds;
                // Refills only up to 256 pending segments. A message's delay includes its wait in
                // this queue, so a higher limit would lengthen the delays reported.
                while (sent < count && session.PendingSegments < 256)
                {
                    BinaryPrimitives.WriteInt32LittleEndian(message, sent);
                    session.Send(message);
                    sentAt[sent++] = clock.Elapsed.TotalMilliseconds;
                }
            }
            // Gives up the thread between passes; the sleep also limits how finely arrival times
            // are resolved.
            Thread.Sleep(1);
        }
        double seconds = clock.Elapsed.TotalSeconds - start;
        session.Close();
        return (seconds, delays);
    }
}
