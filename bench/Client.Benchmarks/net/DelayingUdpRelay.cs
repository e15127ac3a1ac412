/*
 * Stands between a session and a peer on one loopback socket and forwards in both directions,
 * telling them apart by the sender's address. The constructor binds the socket and starts the
 * thread; callers then read Port and send there. The thread receives datagrams, holds the
 * surviving copies in a queue ordered by due time, and sends those that have come due. Only that
 * thread touches the queue and the random generator, so neither needs a lock.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Client.Benchmarks.net;

/// <summary>
/// A UDP relay on 127.0.0.1 running on its own thread: drops, duplicates and delays each datagram at random
/// (a different delay per copy, so datagrams are reordered within the delay window). Seeded.
/// </summary>
internal sealed class DelayingUdpRelay : IDisposable
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly IPEndPoint _peer;
    private readonly Random _random;
    private readonly double _drop;
    private readonly double _duplicate;
    private readonly int _minDelay;
    private readonly int _maxDelay;
    private readonly Thread _thread;
    private readonly PriorityQueue<(byte[] Data, EndPoint To), long> _held = new();
    private volatile bool _stop;
    /// <summary>
    /// The first sender that is not the peer, kept for the relay's lifetime. Until it is known,
    /// datagrams from the peer have nowhere to go and are discarded.
    /// </summary>
    private EndPoint? _session;

    public DelayingUdpRelay(int peerPort, int seed, double drop, double duplicate, int minDelay, int maxDelay)
    {
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _socket.ReceiveBufferSize = 8 << 20;
        _peer = new IPEndPoint(IPAddress.Loopback, peerPort);
        _random = new Random(seed);
        (_drop, _duplicate, _minDelay, _maxDelay) = (drop, duplicate, minDelay, maxDelay);
        _thread = new Thread(Run) { IsBackground = true, Name = "relay" };
        _thread.Start();
    }

    public int Port => ((IPEndPoint)_socket.LocalEndPoint!).Port;

    public void Dispose()
    {
        _stop = true;
        // Waits for the loop to end before the socket closes under it; datagrams still held are
        // dropped.
        _thread.Join();
        _socket.Dispose();
    }

    private void Run()
    {
        var buffer = new byte[65536];
        var clock = Stopwatch.StartNew();
        while (!_stop)
        {
            // The wait is in microseconds, so an idle relay still looks for due datagrams about
            // every half millisecond.
            if (_socket.Poll(500, SelectMode.SelectRead))
            {
                while (_socket.Available > 0)
                {
                    EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                    int length = _socket.ReceiveFrom(buffer, ref from);
                    bool fromPeer = from.Equals(_peer);
                    if (!fromPeer)
                        _session ??= from;
                    var to = fromPeer ? _session : _peer;
                    if (to is null || _random.NextDouble() < _drop)
                        continue;
                    // The receive buffer is reused at once, so a held datagram needs its own
                    // bytes; duplicates can share them.
                    var copy = buffer.AsSpan(0, length).ToArray();
                    int copies = _random.NextDouble() < _duplicate ? 2 : 1;
                    // Next excludes its upper bound, hence the + 1: limits of 5 and 60 give delays
                    // from 5 to 60 ms.
                    for (int i = 0; i < copies; i++)
                        _held.Enqueue((copy, to), clock.ElapsedMilliseconds + _random.Next(_minDelay, _maxDelay + 1));
                }
            }
            long now = clock.ElapsedMilliseconds;
            while (_held.TryPeek(out var item, out long due) && due <= now)
            {
                _held.Dequeue();
                _socket.SendTo(item.Data, item.To);
            }
        }
    }
}
