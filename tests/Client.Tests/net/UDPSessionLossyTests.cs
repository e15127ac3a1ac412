/*
 * Sends 150 random messages each way between a session and a test peer through a relay that drops,
 * duplicates, truncates and reorders datagrams. One thread drives everything: Step advances the
 * simulated clock by 10 ms, then pumps relay, peer and session. The handshake must finish before
 * the messages are queued.
 */
using Ext;

namespace Client.Tests.net;

public class UDPSessionLossyTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Messages_both_ways_arrive_once_whole_and_in_order_through_a_lossy_path(int seed, int noDelay)
    {
        using var peer = new KcpTestPeer(streamMode: true);
        using var relay = new UdpLossyRelay(peer.Port, seed, drop: 0.2, duplicate: 0.05, truncate: 0.03);
        var recorder = new SessionRecorder();
        var session = new UDPSession { NoDelayMode = noDelay };
        uint now = 1000;
        session.Connect("127.0.0.1", relay.Port, 77, 0xABCD, now, recorder.OnNetMsg);
        try
        {
            void Step()
            {
                now += 10;
                SpinWait.SpinUntil(() => false, 1);
                relay.Pump();
                peer.Pump(now);
                session.Update(now);
            }
            void StepUntil(Func<bool> done, string what)
            {
                for (int i = 0; i < 5000 && !done(); i++)
                    Step();
                // The condition is evaluated again after the loop, so it must bear repeated calls;
                // the delivery condition does, because it only adds to its list.
                Assert.True(done(), $"{what} did not happen; notifications: {string.Join(", ", recorder.Lines.Take(20))}");
            }

            StepUntil(() => peer.Stream.Count >= 8, "the handshake");
            // The handshake's 8 bytes are removed, or TakeMessages would return them as the first
            // message.
            peer.Stream.Clear();
            peer.SendBlock(new byte[8]);
            StepUntil(session.IsConnected, "open");

            var random = new Random(seed);
            var up = Enumerable.Range(0, 150).Select(_ => RandomMessage(random)).ToList();
            var down = Enumerable.Range(0, 150).Select(_ => RandomMessage(random)).ToList();
            foreach (var message in up)
                Assert.Equal(0, session.Send(message));
            foreach (var message in down)
                peer.SendMessage(message);

            var received = new List<byte[]>();
            // Both counts use "at least", so a surplus message ends the wait and is then caught by
            // the comparisons below.
            StepUntil(() =>
            {
                received.AddRange(peer.TakeMessages());
                return received.Count >= up.Count && recorder.Messages.Count >= down.Count;
            }, "delivery");
            // Another 500 simulated milliseconds let late duplicates surface before the lists are
            // compared.
            for (int i = 0; i < 50; i++)
                Step();
            received.AddRange(peer.TakeMessages());

            Assert.Equal(up, received);
            Assert.Equal(down, recorder.Messages);
            Assert.Equal(["open", .. down.Select(m => $"msg {m.Length}")], recorder.Lines);
            // Without this check the test could pass on a path that happened to damage nothing.
            Assert.True(relay.Dropped > 0 && relay.Duplicated > 0 && relay.Truncated > 0);
        }
        finally
        {
            session.Close();
        }
    }

    private static byte[] RandomMessage(Random random)
    {
        var message = new byte[random.Next(1, 4000)];
        random.NextBytes(message);
        return message;
    }
}
