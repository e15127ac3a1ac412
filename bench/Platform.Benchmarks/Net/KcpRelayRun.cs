using Platform.Net;
using Platform.Tests.Net;

namespace Platform.Benchmarks.Net;

/// <summary>
/// Sends 1 KB messages from one engine to another through the lossy relay (drop 20 %, duplicate 5 %,
/// 5-60 ms delay, so reordering) on a simulated clock stepped by 1 ms, keeping the sender's queue topped up.
/// Reports simulated time, the delivery delay of every message (receive time - send time) and the data
/// segments the sender put on the path (first sends and resends).
/// </summary>
internal static class KcpRelayRun
{
    public const int MessageSize = 1024;

    public static (uint SimulatedMs, uint[] Delays, int Pushes) Run(int messageCount, bool noDelay, int seed)
    {
        var relay = new LossyRelay(seed, dropRate: 0.2, duplicateRate: 0.05, minDelay: 5, maxDelay: 60);
        uint now = 0;
        int pushes = 0;
        var sender = new Kcp(1, (d, n) =>
        {
            pushes += CountPushes(d.AsSpan(0, n));
            relay.Send(0, d.AsSpan(0, n), now);
        });
        var receiver = new Kcp(1, (d, n) => relay.Send(1, d.AsSpan(0, n), now));
        foreach (var kcp in (Kcp[])[sender, receiver])
        {
            kcp.WndSize(128, 128);
            if (noDelay)
                kcp.NoDelay(1, 10, 2, 1);
            else
                kcp.NoDelay(0, 30, 2, 1);    // the reliable UDP session's settings
        }

        byte[] message = new byte[MessageSize];
        byte[] buffer = new byte[MessageSize];
        var sentAt = new uint[messageCount];
        var delays = new uint[messageCount];
        int sent = 0, received = 0;
        uint nextSender = 0, nextReceiver = 0;
        LossyRelay.Receiver deliver = (to, data) => (to == 0 ? sender : receiver).Input(data);
        while (received < messageCount)
        {
            while (sent < messageCount && sender.WaitSnd < 256)
            {
                BitConverter.TryWriteBytes(message, sent);
                sender.Send(message);
                sentAt[sent++] = now;
            }
            now++;
            relay.DeliverDue(now, deliver);
            if ((int)(now - nextSender) >= 0)
            {
                sender.Update(now);
                nextSender = sender.Check(now);
            }
            if ((int)(now - nextReceiver) >= 0)
            {
                receiver.Update(now);
                nextReceiver = receiver.Check(now);
            }
            while (receiver.Recv(buffer) == MessageSize)
            {
                int index = BitConverter.ToInt32(buffer);
                if (index != received)
                    throw new InvalidOperationException($"message {index} arrived where {received} was due");
                delays[received++] = now - sentAt[index];
            }
        }
        sender.Dispose();
        receiver.Dispose();
        return (now, delays, pushes);
    }

    private static int CountPushes(ReadOnlySpan<byte> datagram)
    {
        int count = 0;
        while (datagram.Length >= Kcp.Overhead)
        {
            if (datagram[4] == (byte)KcpCommand.Push)
                count++;
            datagram = datagram[(Kcp.Overhead + (int)BitConverter.ToUInt32(datagram[20..])) ..];
        }
        return count;
    }

    /// <summary>Prints throughput and delay percentiles in simulated time for both modes, over a few relay seeds.</summary>
    public static void Report(int messageCount)
    {
        Console.WriteLine($"{messageCount} messages of {MessageSize} bytes, drop 20 %, duplicate 5 %, delay 5-60 ms");
        foreach (bool noDelay in (bool[])[false, true])
        {
            for (int seed = 1; seed <= 5; seed++)
            {
                var (ms, delays, pushes) = Run(messageCount, noDelay, seed);
                Array.Sort(delays);
                double seconds = ms / 1000.0;
                Console.WriteLine(
                    $"no-delay {(noDelay ? "on " : "off")}, seed {seed}: {ms} simulated ms, {messageCount / seconds:F0} msg/s " +
                    $"({messageCount * (double)MessageSize / seconds / 1024:F0} KB/s); delay p50 {delays[delays.Length / 2]} ms, " +
                    $"p99 {delays[(int)(delays.Length * 0.99)]} ms, max {delays[^1]} ms; " +
                    $"{pushes} data segments sent ({pushes / (double)messageCount:F3} per message)");
            }
        }
    }
}
