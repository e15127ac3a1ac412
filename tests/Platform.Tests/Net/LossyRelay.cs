namespace Platform.Tests.Net;

/// <summary>
/// An in-memory datagram path between two ends (0 and 1), driven by a simulated millisecond clock.
/// Seeded: drops, duplicates and delays each datagram at random; different delays reorder datagrams
/// within the delay window.
/// </summary>
internal sealed class LossyRelay(int seed, double dropRate, double duplicateRate, int minDelay, int maxDelay)
{
    private readonly Random _random = new(seed);
    private readonly PriorityQueue<(int To, byte[] Data), (uint At, long Order)> _inFlight = new();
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
        byte[] copy = datagram.ToArray();
        Offered++;
        Tap?.Invoke(from, copy, now);
        if (Filter?.Invoke(from, copy) == true || _random.NextDouble() < dropRate)
        {
            Dropped++;
            return;
        }
        int copies = _random.NextDouble() < duplicateRate ? 2 : 1;
        for (int i = 0; i < copies; i++)
        {
            uint at = now + (uint)_random.Next(minDelay, maxDelay + 1);
            _inFlight.Enqueue((1 - from, copy), (at, _order++));
        }
    }

    /// <summary>Hands every datagram due by <paramref name="now"/> to <paramref name="deliver"/> (end, bytes).</summary>
    public void DeliverDue(uint now, Action<int, byte[]> deliver)
    {
        while (_inFlight.TryPeek(out var item, out var key) && (int)(now - key.At) >= 0)
        {
            _inFlight.Dequeue();
            deliver(item.To, item.Data);
        }
    }
}
