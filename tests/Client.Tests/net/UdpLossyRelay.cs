using System.Net;
using System.Net.Sockets;

namespace Client.Tests.net;

/// <summary>
/// A UDP relay on 127.0.0.1 between a session (which connects to <see cref="Port"/>) and a peer port.
/// Seeded, pumped by the test thread: drops, duplicates, truncates and reorders datagrams (each pump sends
/// what it holds in a shuffled order, so datagrams are reordered within a window).
/// </summary>
internal sealed class UdpLossyRelay(int peerPort, int seed, double drop, double duplicate, double truncate) : IDisposable
{
    private readonly Socket _socket = Bind();
    private readonly IPEndPoint _peer = new(IPAddress.Loopback, peerPort);
    private readonly Random _random = new(seed);
    private readonly byte[] _buffer = new byte[65536];
    private readonly List<(byte[] Data, EndPoint To)> _held = [];
    private EndPoint? _session;

    public int Port => ((IPEndPoint)_socket.LocalEndPoint!).Port;

    public int Dropped { get; private set; }

    public int Duplicated { get; private set; }

    public int Truncated { get; private set; }

    public int Forwarded { get; private set; }

    public void Pump()
    {
        while (_socket.Available > 0)
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int length = _socket.ReceiveFrom(_buffer, ref from);
            bool fromPeer = from.Equals(_peer);
            if (!fromPeer)
                _session ??= from;
            var to = fromPeer ? _session : _peer;
            if (to is null)
                continue;
            if (_random.NextDouble() < drop)
            {
                Dropped++;
                continue;
            }
            if (_random.NextDouble() < truncate && length > 1)
            {
                length = _random.Next(1, length);
                Truncated++;
            }
            var copy = _buffer.AsSpan(0, length).ToArray();
            _held.Add((copy, to));
            if (_random.NextDouble() < duplicate)
            {
                _held.Add((copy, to));
                Duplicated++;
            }
        }
        // hold back some datagrams one more pump, and shuffle the rest: reordering within a window
        var release = new List<(byte[] Data, EndPoint To)>();
        var keep = new List<(byte[] Data, EndPoint To)>();
        foreach (var item in _held)
            (_random.NextDouble() < 0.3 ? keep : release).Add(item);
        _random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(release));
        foreach (var (data, to) in release)
        {
            _socket.SendTo(data, to);
            Forwarded++;
        }
        _held.Clear();
        _held.AddRange(keep);
    }

    public void Dispose() => _socket.Dispose();

    private static Socket Bind()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }
}
