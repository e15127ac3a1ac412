using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Platform.Lua;
using Platform.Net;
using Vireo;

namespace Ext;

/// <summary>
/// A reliable session over UDP: the KCP engine in stream mode, a handshake that carries a magic number,
/// messages framed by a 4-byte little-endian length, and a receive time-out.
/// <para>
/// Threads: <see cref="Connect"/>, <see cref="Send(byte[])"/>, <see cref="Update"/> and <see cref="Close"/>
/// run on the main thread, which alone touches the engine and the stream state. The socket's completion
/// threads only copy datagrams into pooled records and queue them (<see cref="LockQueue{T}"/>).
/// </para>
/// <para>
/// Disconnect reasons reported with <see cref="NET_MSG_TYPE.NET_MSG_T_DISCONNECTED"/>: 1 time-out,
/// 2 a received length outside 1..65,536, 3 a handshake reply shorter than 8 bytes (0, closed by the
/// scripts, is reported by <see cref="UdpSessionLua"/>). The session never closes itself.
/// </para>
/// </summary>
public sealed class UDPSession
{
    public const int UDP_BUFF_SIZE = 2048;
    public const int RECV_BUF_SIZE = 65536;
    public const int MAGICNUM_SIZE = 4;
    public const int MSG_LEN_SIZE = 4;

    public const int REASON_CLOSED = 0;
    public const int REASON_TIMEOUT = 1;
    public const int REASON_BAD_LENGTH = 2;
    public const int REASON_SHORT_HANDSHAKE = 3;

    /// <summary>The longest message <see cref="Send(byte[])"/> takes: the send buffer less the length field.</summary>
    public const int MAX_SEND_SIZE = RECV_BUF_SIZE - MSG_LEN_SIZE;

    private const int POOL_LIMIT = 50;
    private const int HANDSHAKE_REPLY_SIZE = 8;

    private volatile Socket? mSocket;
    private Kcp? mKCP;
    private uint mNextUpdateTime;
    private SocketAsyncEventArgs? _recvSocketAsynEvt;
    private LockQueue<SocketAsyncEventArgs>? _sendSocketAsynEvtPool;
    private LockQueue<UDP_RECV_DATA>? _recvDataPool;
    private readonly LockQueue<UDP_RECV_DATA> _recvDataList = new();
    private long _lastRecvTick;
    private ProcNetMsgCallBack? _msgHandler;
    private uint _timeout = 30_000;
    private int _stream_buf_pos;
    private int _stream_msg_need;
    private int _recvCnt;
    private bool _ended;
    private readonly byte[] _recbuffer = new byte[RECV_BUF_SIZE];
    private readonly byte[] _stream_buf = new byte[RECV_BUF_SIZE];
    private readonly byte[] _send_buf = new byte[RECV_BUF_SIZE];
    private readonly List<UDP_RECV_DATA> _recvTranslatList = [];

    public uint MagicNum { get; private set; }

    public IPEndPoint? RemoteAddress { get; private set; }

    public IPEndPoint? LocalAddress { get; private set; }

    /// <summary>KCP no-delay mode used by the next <see cref="Connect"/>: 0 (the default) or 1.</summary>
    internal int NoDelayMode { get; set; }

    /// <summary>Segments queued or in flight, not yet acknowledged (for measurements).</summary>
    internal int PendingSegments => mKCP?.WaitSnd ?? 0;

    /// <summary>Receive time-out in seconds.</summary>
    private uint TimeOut
    {
        get => _timeout / 1000;
        set => _timeout = value * 1000;
    }

    /// <summary>
    /// Resolves <paramref name="host"/> (blocking), connects a datagram socket to it, starts receiving and
    /// sends the handshake (the magic number as the first message). <paramref name="current"/> is the
    /// millisecond tick. A resolution failure throws and leaves the session without a socket.
    /// </summary>
    public void Connect(string host, int port, uint kcpid, uint magicnum, uint current, ProcNetMsgCallBack handler)
    {
        ArgumentNullException.ThrowIfNull(host);
        var addresses = Dns.GetHostAddresses(host);
        if (addresses.Length == 0)
            throw new SocketException((int)SocketError.HostNotFound);
        var address = addresses[0];

        var socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            socket.Connect(address, port);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        RemoteAddress = socket.RemoteEndPoint as IPEndPoint;
        LocalAddress = socket.LocalEndPoint as IPEndPoint;

        var kcp = new Kcp(kcpid, RawSend);
        kcp.WndSize(128, 128);
        kcp.NoDelay(NoDelayMode, 30, 2, 1);
        kcp.StreamMode = true;
        mKCP = kcp;

        MagicNum = magicnum;
        _lastRecvTick = current;
        _msgHandler = handler;
        mNextUpdateTime = current;

        _recvDataPool ??= new LockQueue<UDP_RECV_DATA>(POOL_LIMIT, () => new UDP_RECV_DATA());
        _recvDataList.ClearSafe();
        _stream_buf_pos = 0;
        _stream_msg_need = 0;
        _recvCnt = 0;
        _ended = false;
        mSocket = socket;
        var receive = new SocketAsyncEventArgs { UserToken = socket };
        receive.SetBuffer(new byte[UDP_BUFF_SIZE], 0, UDP_BUFF_SIZE);
        receive.Completed += OnReceiveCompleted;
        _recvSocketAsynEvt = receive;
        PostReceive(socket, receive);

        _sendSocketAsynEvtPool ??= new LockQueue<SocketAsyncEventArgs>(POOL_LIMIT, NewSendRecord);

        Span<byte> magic = stackalloc byte[MAGICNUM_SIZE];
        BinaryPrimitives.WriteUInt32LittleEndian(magic, magicnum);
        Send(magic);
        kcp.Update(current);
    }

    /// <summary>Sends one message: 0, or -1 without a socket or for a message of 0 or more than <see cref="MAX_SEND_SIZE"/> bytes.</summary>
    public int Send(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Send(data, data.Length);
    }

    /// <summary>Sends the first <paramref name="length"/> bytes of <paramref name="data"/> as one message.</summary>
    public int Send(byte[] data, int length)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (length < 0 || length > data.Length)
        {
            Log.Error($"UDPSession.Send: length {length} is outside the {data.Length} bytes given");
            return -1;
        }
        return Send(data.AsSpan(0, length));
    }

    /// <summary>Sends <paramref name="length"/> bytes of native memory at <paramref name="data"/> as one message.</summary>
    public unsafe int Send(nint data, int length)
    {
        if (data == 0 || length < 0)
        {
            Log.Error($"UDPSession.Send: no native message at {data} of length {length}");
            return -1;
        }
        return Send(new ReadOnlySpan<byte>((void*)data, length));
    }

    private int Send(ReadOnlySpan<byte> message)
    {
        if (mSocket is null || mKCP is not { } kcp)
            return -1;
        if (message.Length == 0 || message.Length > MAX_SEND_SIZE)
        {
            Log.Error($"UDPSession.Send: a message has 1 to {MAX_SEND_SIZE} bytes, not {message.Length}; not sent");
            return -1;
        }
        BinaryPrimitives.WriteInt32LittleEndian(_send_buf, message.Length);
        message.CopyTo(_send_buf.AsSpan(MSG_LEN_SIZE));
        return kcp.Send(_send_buf.AsSpan(0, message.Length + MSG_LEN_SIZE)) < 0 ? -1 : 0;
    }

    /// <summary>
    /// Main thread, once per frame: drives the engine when it is due, feeds it the datagrams that arrived,
    /// checks the time-out and delivers what the stream completed (the handshake reply, then messages).
    /// </summary>
    public void Update(uint current)
    {
        if (mSocket is null || mKCP is not { } kcp)
            return;
        if ((int)(current - mNextUpdateTime) >= 0)
        {
            kcp.Update(current);
            mNextUpdateTime = kcp.Check(current);
        }

        if (_recvDataList.translatData(_recvTranslatList))
        {
            foreach (var record in _recvTranslatList)
            {
                if (kcp.Input(record.data.AsSpan(0, record.size), regular: true, ackNoDelay: true) == 0)
                    _lastRecvTick = current;
            }
            _recvDataPool?.pushDataSafe(_recvTranslatList);
            _recvTranslatList.Clear();
        }

        // elapsed on the wrapping 32-bit tick, so the time-out also works across its wrap
        long silent = (uint)(current - (uint)_lastRecvTick);
        if (silent >= _timeout)
        {
            ProcNetMsg(NET_MSG_TYPE.NET_MSG_T_DISCONNECTED, null, REASON_TIMEOUT);
            return;
        }

        while (mKCP is { } engine)
        {
            int received = engine.Recv(_recbuffer);
            if (received <= 0)
                return;
            if (_recvCnt == 0)
            {
                if (received >= HANDSHAKE_REPLY_SIZE)
                {
                    _recvCnt = 1;
                    ProcNetMsg(NET_MSG_TYPE.NET_MSG_T_CONNECTED, null, 0);
                }
                else
                {
                    ProcNetMsg(NET_MSG_TYPE.NET_MSG_T_DISCONNECTED, null, REASON_SHORT_HANDSHAKE);
                }
                return;
            }
            if (!Reassemble(received))
                return;
        }
    }

    /// <summary>True with a connected socket once the handshake reply has arrived, until the session reports its end.</summary>
    public bool IsConnected() => mSocket is { Connected: true } && _recvCnt > 0 && !_ended;

    /// <summary>Closes the socket and forgets the engine, the pools' records and the handler. Main thread.</summary>
    public void Close()
    {
        var socket = mSocket;
        mSocket = null;
        socket?.Dispose();
        _recvSocketAsynEvt?.Dispose();
        _recvSocketAsynEvt = null;
        mKCP?.Dispose();
        mKCP = null;
        _sendSocketAsynEvtPool?.ClearSafe();
        _recvDataList.ClearSafe();
        _recvDataPool?.ClearSafe();
        _msgHandler = null;
    }

    /// <summary>Feeds one block of stream bytes through the length/message reassembler; false when delivery must stop.</summary>
    private bool Reassemble(int count)
    {
        int at = 0;
        while (at < count)
        {
            if (_stream_msg_need == 0)
            {
                int take = Math.Min(MSG_LEN_SIZE - _stream_buf_pos, count - at);
                _recbuffer.AsSpan(at, take).CopyTo(_stream_buf.AsSpan(_stream_buf_pos));
                at += take;
                _stream_buf_pos += take;
                if (_stream_buf_pos < MSG_LEN_SIZE)
                    continue;
                int length = BinaryPrimitives.ReadInt32LittleEndian(_stream_buf);
                _stream_buf_pos = 0;
                if (length is < 1 or > RECV_BUF_SIZE)
                {
                    _stream_msg_need = 0;
                    ProcNetMsg(NET_MSG_TYPE.NET_MSG_T_DISCONNECTED, null, REASON_BAD_LENGTH);
                    return false;
                }
                _stream_msg_need = length;
            }
            else
            {
                int take = Math.Min(_stream_msg_need - _stream_buf_pos, count - at);
                _recbuffer.AsSpan(at, take).CopyTo(_stream_buf.AsSpan(_stream_buf_pos));
                at += take;
                _stream_buf_pos += take;
                if (_stream_buf_pos < _stream_msg_need)
                    continue;
                int length = _stream_msg_need;
                _stream_buf_pos = 0;
                _stream_msg_need = 0;
                _recvCnt++;
                ProcNetMsg(NET_MSG_TYPE.NET_MSG_T_DATA, _stream_buf.AsSpan(0, length).ToArray(), 0);
                if (mSocket is null)
                    return false;
            }
        }
        return true;
    }

    private void ProcNetMsg(NET_MSG_TYPE type, byte[]? data, int reason)
    {
        // A session that reported its end ("err" or "close") is not connected, also inside that callback.
        if (type == NET_MSG_TYPE.NET_MSG_T_DISCONNECTED)
            _ended = true;
        if (_msgHandler is not { } handler)
            return;
        try
        {
            handler(type, data, reason);
        }
#pragma warning disable CA1031 // a failing receiver (a script callback) must not break the session's delivery
        catch (Exception failed)
#pragma warning restore CA1031
        {
            // A Lua error has been reported through the error hook already.
            if (failed is not LuaException)
                Log.Error("UDPSession: the receiver of {0} failed: {1}", type, failed);
        }
    }

    /// <summary>The engine's output (main thread): one datagram, sent asynchronously from a pooled record.</summary>
    private void RawSend(byte[] datagram, int length)
    {
        if (mSocket is not { } socket || _sendSocketAsynEvtPool is not { } pool)
            return;
        if (length > UDP_BUFF_SIZE)
        {
            Log.Error($"UDPSession: a datagram of {length} bytes is larger than {UDP_BUFF_SIZE}; not sent");
            return;
        }
        var record = pool.popDataSafe() ?? NewSendRecord();
        datagram.AsSpan(0, length).CopyTo(record.Buffer);
        record.SetBuffer(0, length);
        try
        {
            if (!socket.SendAsync(record))
                pool.pushDataSafe(record);
        }
        catch (ObjectDisposedException)
        {
            // closed meanwhile
        }
    }

    private SocketAsyncEventArgs NewSendRecord()
    {
        var record = new SocketAsyncEventArgs();
        record.SetBuffer(new byte[UDP_BUFF_SIZE], 0, UDP_BUFF_SIZE);
        record.Completed += OnSendCompleted;
        return record;
    }

    private void OnSendCompleted(object? sender, SocketAsyncEventArgs record) => _sendSocketAsynEvtPool?.pushDataSafe(record);

    /// <summary>Posts receives until one is pending; completions that finish at once are taken in this loop, not by recursion.</summary>
    private void PostReceive(Socket socket, SocketAsyncEventArgs receive)
    {
        while (true)
        {
            try
            {
                if (socket.ReceiveAsync(receive))
                    return;
            }
            catch (Exception closed) when (closed is ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            if (!TakeDatagram(socket, receive))
                return;
        }
    }

    private void OnReceiveCompleted(object? sender, SocketAsyncEventArgs receive)
    {
        if (receive.UserToken is Socket socket && TakeDatagram(socket, receive))
            PostReceive(socket, receive);
    }

    /// <summary>Socket thread: queues a received datagram; false when receiving stops.</summary>
    private bool TakeDatagram(Socket socket, SocketAsyncEventArgs receive)
    {
        if (!ReferenceEquals(mSocket, socket))
            return false;
        switch (receive.SocketError)
        {
            case SocketError.Success:
                break;
            // One oversized datagram, or the peer's port not open yet (an ICMP answer to an earlier send):
            // drop that datagram and keep listening, so a late or careless peer does not make the session deaf.
            case SocketError.MessageSize or SocketError.ConnectionReset or SocketError.ConnectionRefused:
                return true;
            default:
                return false;
        }
        int size = receive.BytesTransferred;
        if (size <= 0)
            return true;
        var record = _recvDataPool?.popDataSafe() ?? new UDP_RECV_DATA();
        receive.Buffer.AsSpan(0, size).CopyTo(record.data);
        record.size = size;
        _recvDataList.pushDataSafe(record);
        return true;
    }
}
