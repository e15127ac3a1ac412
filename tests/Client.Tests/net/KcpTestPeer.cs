using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Platform.Net;

namespace Client.Tests.net;

/// <summary>
/// The far end of a session under test: a real UDP socket on 127.0.0.1 with our KCP engine, driven by
/// the test thread through <see cref="Pump"/>. It learns the session's address and conversation id from
/// the first datagram. <see cref="Stream"/> collects every byte the session sent.
/// In message mode every <see cref="SendBlock"/> of at most one segment reaches the session as one block.
/// </summary>
internal sealed class KcpTestPeer : IDisposable
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly byte[] _datagram = new byte[4096];
    private readonly byte[] _receive = new byte[1 << 20];
    private readonly bool _streamMode;
    private EndPoint? _remote;
    private Kcp? _kcp;
    private uint _now;

    public KcpTestPeer(bool streamMode = false)
    {
        _streamMode = streamMode;
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
    }

    public int Port => ((IPEndPoint)_socket.LocalEndPoint!).Port;

    public List<byte> Stream { get; } = [];

    public int DatagramsReceived { get; private set; }

    /// <summary>Stops answering: datagrams are read and thrown away.</summary>
    public bool Silent { get; set; }

    /// <summary>Reads what arrived, feeds the engine, drives it at <paramref name="now"/> and collects the stream.</summary>
    public void Pump(uint now)
    {
        _now = now;
        while (_socket.Available > 0)
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int length = _socket.ReceiveFrom(_datagram, ref from);
            DatagramsReceived++;
            if (Silent || length < Kcp.Overhead)
                continue;
            _remote ??= from;
            _kcp ??= NewEngine(BinaryPrimitives.ReadUInt32LittleEndian(_datagram));
            _kcp.Input(_datagram.AsSpan(0, length), regular: true, ackNoDelay: true);
        }
        if (_kcp is null)
            return;
        _kcp.Update(now);
        int received;
        while ((received = _kcp.Recv(_receive)) > 0)
            Stream.AddRange(_receive.AsSpan(0, received).ToArray());
    }

    /// <summary>Queues raw stream bytes and flushes them now.</summary>
    public void SendBlock(ReadOnlySpan<byte> bytes)
    {
        var kcp = _kcp ?? throw new InvalidOperationException("the session has not sent anything yet");
        if (kcp.Send(bytes) < 0)
            throw new InvalidOperationException($"the peer's engine refused {bytes.Length} bytes");
        kcp.Update(_now);
        _now += 10;
        kcp.Update(_now);
    }

    /// <summary>Sends one message framed as the session expects: 4-byte little-endian length, then the bytes.</summary>
    public void SendMessage(ReadOnlySpan<byte> message)
    {
        var framed = new byte[message.Length + 4];
        BinaryPrimitives.WriteInt32LittleEndian(framed, message.Length);
        message.CopyTo(framed.AsSpan(4));
        SendBlock(framed);
    }

    /// <summary>Takes every whole framed message out of <see cref="Stream"/>.</summary>
    public List<byte[]> TakeMessages()
    {
        var messages = new List<byte[]>();
        var bytes = Stream.ToArray();
        int at = 0;
        while (bytes.Length - at >= 4)
        {
            int length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
            if (bytes.Length - at - 4 < length)
                break;
            messages.Add(bytes.AsSpan(at + 4, length).ToArray());
            at += 4 + length;
        }
        Stream.RemoveRange(0, at);
        return messages;
    }

    public void Dispose()
    {
        _kcp?.Dispose();
        _socket.Dispose();
    }

    private Kcp NewEngine(uint conversation)
    {
        var kcp = new Kcp(conversation, (datagram, length) =>
        {
            if (_remote is not null)
                _socket.SendTo(datagram.AsSpan(0, length), SocketFlags.None, _remote);
        });
        kcp.WndSize(128, 128);
        kcp.NoDelay(1, 10, 2, 1);
        kcp.StreamMode = _streamMode;
        return kcp;
    }
}
