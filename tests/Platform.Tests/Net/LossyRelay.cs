using System.Buffers;

namespace Platform.Tests.Net;

/// <summary>
/// An in-memory datagram path between two ends (0 and 1), driven by a simulated millisecond clock.
/// Seeded: drops, duplicates and delays each datagram at random; different delays reorder datagrams
/// within the delay window. Copies in flight are pooled, so the path itself allocates little.
/// </summary>
internal sealed class LossyRelay(int seed, double dropRate, double duplicateRate, int minDelay, int maxDelay)
{
    public delegate void Receiver(int to, ReadOnlySpan<byte> datagram);

    private readonly Random _random = new(seed);
    private readonly PriorityQueue<(int To, byte[] Data, int Length), (uint At, long Order)> _inFlight = new();
    private long _order;

    /// <summary>Sees every datagram offered to the path (before loss): sender end, bytes, time.</summary>
    public Action<int, ReadOnlyMemory<byte>, uint>? Tap { get; set; }

    /// <summary>Drops a datagram when it returns true (on top of the random loss).</summary>
    public Func<int, ReadOnlyMemory<byte>, bool>? Filter { get; set; }

    public int Offered { get; private set; }

    public int Dropped { get; private set; }

    /// <summary>Offers a datagram sent by end <paramref name="from"/> at <paramref name="now"/>.</summary>
    public void Send(int from, ReadOnlySpan<byte> datagram, uint now)
    {
        Offered++;
        if (Tap is not null || Filter is not null)
        {
            byte[] copy = datagram.ToArray();
            Tap?.Invoke(from, copy, now);
            if (Filter?.Invoke(from, copy) == true)
            {
                Dropped++;
                return;
            }
        }
        if (_random.NextDouble() < dropRate)
        {
            Dropped++;
            return;
        }
        int copies = _random.NextDouble() < duplicateRate ? 2 : 1;
        for (int i = 0; i < copies; i++)
        {
            byte[] data = ArrayPool<byte>.Shared.Rent(datagram.Length);
            datagram.CopyTo(data);
            uint at = now + (uint)_random.Next(minDelay, maxDelay + 1);
            _inFlight.Enqueue((1 - from, data, datagram.Length), (at, _order++));
        }
    }

    /// <summary>Hands every datagram due by <paramref name="now"/> to <paramref name="receiver"/>.</summary>
    public void DeliverDue(uint now, Receiver receiver)
    {
        while (_inFlight.TryPeek(out var item, out var key) && (int)(now - key.At) >= 0)
        {
            _inFlight.Dequeue();
            receiver(item.To, item.Data.AsSpan(0, item.Length));
            ArrayPool<byte>.Shared.Return(item.Data);
        }
    }
}
