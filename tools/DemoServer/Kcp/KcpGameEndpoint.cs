using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace DemoServer.Kcp;

/// <summary>
/// The game server's KCP end point: one UDP port on 127.0.0.1. Each client (address and conversation id
/// from its first datagram) sends the handshake, 04 00 00 00 and a 4-byte magic number, which is answered
/// with those same 8 bytes; then every message either way is a 4-byte little-endian length and the message,
/// inside the KCP byte stream. Requests go to the connection's <see cref="IKcpDialogue"/>.
/// <para>
/// Threads: one task receives datagrams and queues them; one loop task owns every engine: it feeds them the
/// datagrams, drives them every 10 ms, answers requests and forgets clients silent for
/// <see cref="IdleTimeout"/>. <see cref="DisposeAsync"/> stops both.
/// </para>
/// </summary>
public sealed class KcpGameEndpoint : IAsyncDisposable
{
    public const int HANDSHAKE_SIZE = 8;
    public const int MAX_MESSAGE_SIZE = 65536;
    private const int DATAGRAM_SIZE = 2048;
    private const int TICK_MS = 10;

    private readonly Socket _socket;
    private readonly Func<int, IKcpDialogue> _newDialogue;
    private readonly Action<string> _log;
    private readonly Channel<(EndPoint From, byte[] Data)> _datagrams = Channel.CreateUnbounded<(EndPoint, byte[])>(new UnboundedChannelOptions { SingleReader = true, SingleWriter = true });
    private readonly Dictionary<EndPoint, KcpConnection> _connections = [];
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _receiving;
    private readonly Task _running;
    private int _lastId;
    private int _connectionCount;

    private KcpGameEndpoint(Socket socket, Func<int, IKcpDialogue> newDialogue, Action<string> log)
    {
        _socket = socket;
        _newDialogue = newDialogue;
        _log = log;
        _receiving = Task.Run(ReceiveLoopAsync);
        _running = Task.Run(RunLoopAsync);
    }

    /// <summary>The UDP port on 127.0.0.1.</summary>
    public int Port => ((IPEndPoint)_socket.LocalEndPoint!).Port;

    /// <summary>A client heard from for no longer than this is forgotten.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>Clients known now (read from any thread; for tests and diagnostics).</summary>
    public int ConnectionCount => Volatile.Read(ref _connectionCount);

    /// <summary>
    /// Binds <paramref name="port"/> on 127.0.0.1 (0: any free port) and starts serving.
    /// <paramref name="newDialogue"/> makes the message handling of each new client (given its number).
    /// </summary>
    public static KcpGameEndpoint Start(int port, Func<int, IKcpDialogue> newDialogue, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(newDialogue);
        if (port is < 0 or > IPEndPoint.MaxPort)
            throw new ArgumentOutOfRangeException(nameof(port), port, "the KCP port is 0 (any free port) to 65535");
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        return new KcpGameEndpoint(socket, newDialogue, log ?? (_ => { }));
    }

    /// <summary>Starts serving on a UDP socket already bound, which the end point disposes when it stops.</summary>
    public static KcpGameEndpoint Start(Socket bound, Func<int, IKcpDialogue> newDialogue, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(bound);
        ArgumentNullException.ThrowIfNull(newDialogue);
        return new KcpGameEndpoint(bound, newDialogue, log ?? (_ => { }));
    }

    public async ValueTask DisposeAsync()
    {
        if (_stop.IsCancellationRequested)
            return;
        await _stop.CancelAsync();
        _socket.Dispose();
        _datagrams.Writer.TryComplete();
        await Task.WhenAll(_receiving, _running).ConfigureAwait(false);
        foreach (var connection in _connections.Values)
            connection.Dispose();
        _connections.Clear();
        _stop.Dispose();
    }

    private async Task ReceiveLoopAsync()
    {
        var buffer = new byte[DATAGRAM_SIZE];
        EndPoint any = new IPEndPoint(IPAddress.Any, 0);
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                var received = await _socket.ReceiveFromAsync(buffer, SocketFlags.None, any, _stop.Token).ConfigureAwait(false);
                if (received.ReceivedBytes > 0)
                    _datagrams.Writer.TryWrite((received.RemoteEndPoint, buffer.AsSpan(0, received.ReceivedBytes).ToArray()));
            }
            catch (SocketException lost) when (lost.SocketErrorCode is SocketError.ConnectionReset or SocketError.MessageSize)
            {
                // an ICMP answer to an earlier send, or an oversized datagram: keep listening
            }
            catch (Exception stopped) when (stopped is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
        }
    }

    private async Task RunLoopAsync()
    {
        var reader = _datagrams.Reader;
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                using var tick = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
                tick.CancelAfter(TICK_MS);
                await reader.WaitToReadAsync(tick.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // a tick without datagrams
            }
            catch (ChannelClosedException)
            {
                return;
            }
            if (_stop.IsCancellationRequested)
                return;
            uint now = (uint)Environment.TickCount64;
            while (reader.TryRead(out var datagram))
                Take(datagram.From, datagram.Data, now);
            Drive(now);
        }
    }

    private void Take(EndPoint from, byte[] datagram, uint now)
    {
        if (!_connections.TryGetValue(from, out var connection))
        {
            if (datagram.Length < Platform.Net.Kcp.Overhead)
                return;
            int id = ++_lastId;
            uint conversation = BinaryPrimitives.ReadUInt32LittleEndian(datagram);
            connection = new KcpConnection(id, from, conversation, _newDialogue(id), (bytes, length) => SendTo(from, bytes, length), now);
            _connections.Add(from, connection);
            Volatile.Write(ref _connectionCount, _connections.Count);
            _log($"kcp {id}: open from {from}, conversation {conversation}");
        }
        connection.Input(datagram, now);
    }

    private void Drive(uint now)
    {
        List<KcpConnection>? gone = null;
        foreach (var connection in _connections.Values)
        {
            connection.Update(now);
            bool idle = now - connection.LastHeard > IdleTimeout.TotalMilliseconds;
            if (connection.Broken is not null || idle)
                (gone ??= []).Add(connection);
        }
        if (gone is null)
            return;
        foreach (var connection in gone)
        {
            _log(connection.Broken is { } broken ? $"kcp {connection.Id}: dropped, {broken}" : $"kcp {connection.Id}: forgotten after {IdleTimeout.TotalSeconds} s of silence");
            _connections.Remove(connection.Remote);
            connection.Dispose();
        }
        Volatile.Write(ref _connectionCount, _connections.Count);
    }

    private void SendTo(EndPoint to, byte[] datagram, int length)
    {
        try
        {
            _socket.SendTo(datagram.AsSpan(0, length), SocketFlags.None, to);
        }
        catch (Exception lost) when (lost is SocketException or ObjectDisposedException)
        {
            // the datagram is lost; the engine resends what matters
        }
    }
}
