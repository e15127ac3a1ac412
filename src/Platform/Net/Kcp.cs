using System.Buffers;
using System.Buffers.Binary;

namespace Platform.Net;

/// <summary>
/// A KCP ARQ engine: reliable, ordered delivery of messages (or of a byte stream) over an unreliable
/// datagram path, speaking the published KCP segment format so that it works with any correct peer.
/// Each datagram carries one or more segments of a 24-byte little-endian header
/// (conv 4, cmd 1, frg 1, wnd 2, ts 4, sn 4, una 4, len 4) followed by len bytes of data.
/// <para>
/// Call order: <see cref="Send"/> queues data; <see cref="Input"/> takes each datagram received;
/// <see cref="Update"/> (at the time <see cref="Check"/> names, or every few ms) flushes queued data,
/// acknowledgements, window probes and retransmissions through the output callback;
/// <see cref="Recv"/> takes whole messages out. Nothing is sent before the first <see cref="Update"/>.
/// </para>
/// <para>Not thread-safe: one thread drives an engine. Times are milliseconds on a wrapping 32-bit clock.</para>
/// </summary>
public sealed class Kcp : IDisposable
{
    public const int Overhead = 24;
    public const int DefaultMtu = 1400;

    private const uint RtoNoDelay = 30;
    private const uint RtoMin = 100;
    private const uint RtoDefault = 200;
    private const uint RtoMax = 60000;
    private const int AskSend = 1;
    private const int AskTell = 2;
    private const uint DefaultSendWindow = 32;
    private const uint DefaultReceiveWindow = 128;
    private const uint DefaultInterval = 100;
    private const uint DefaultDeadLink = 20;
    private const uint ThreshInit = 2;
    private const uint ThreshMin = 2;
    private const uint ProbeInit = 5000;
    private const uint ProbeLimit = 120000;
    private const int DefaultFastAckLimit = 5;

    /// <summary>The most fragments one message may take (also the least receive window).</summary>
    private const int MaxFragments = 128;

    private readonly KcpOutput _output;
    private readonly KcpSegmentList _sendQueue = new();
    private readonly KcpSegmentList _sendBuffer = new();
    private readonly KcpSegmentList _receiveQueue = new();
    private readonly KcpSegmentList _receiveBuffer = new();
    private readonly Stack<KcpSegment> _spareSegments = new();

    private uint _mtu = DefaultMtu;
    private uint _mss = DefaultMtu - Overhead;
    private int _state;
    private uint _sndUna;
    private uint _sndNxt;
    private uint _rcvNxt;
    private uint _ssthresh = ThreshInit;
    private int _rxRttVal;
    private int _rxSrtt;
    private uint _rxRto = RtoDefault;
    private uint _rxMinRto = RtoMin;
    private uint _sndWnd = DefaultSendWindow;
    private uint _rcvWnd = DefaultReceiveWindow;
    private uint _rmtWnd = DefaultReceiveWindow;
    private uint _cwnd;
    private uint _incr;
    private int _probe;
    private uint _current;
    private uint _interval = DefaultInterval;
    private uint _tsFlush = DefaultInterval;
    private bool _updated;
    private uint _tsProbe;
    private uint _probeWait;
    private uint _deadLink = DefaultDeadLink;
    private int _noDelay;
    private int _fastResend;
    private int _fastLimit = DefaultFastAckLimit;
    private bool _noCongestionWindow;

    private uint[] _ackList = new uint[64];   // pairs of (sn, ts)
    private int _ackCount;
    private byte[] _buffer;
    private bool _disposed;

    /// <param name="conversation">Conversation id; both ends use the same one and segments of other ids are refused.</param>
    /// <param name="output">Sends one datagram.</param>
    public Kcp(uint conversation, KcpOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        Conversation = conversation;
        _output = output;
        _buffer = new byte[(DefaultMtu + Overhead) * 3];
    }

    public uint Conversation { get; }

    /// <summary>Stream mode: sends are joined into full segments and received in pieces, no message boundaries kept.</summary>
    public bool StreamMode { get; set; }

    public int Mtu => (int)_mtu;

    /// <summary>Largest payload of one segment: MTU less the header.</summary>
    public int Mss => (int)_mss;

    /// <summary>Segments queued or in flight, not yet acknowledged.</summary>
    public int WaitSnd => _sendBuffer.Count + _sendQueue.Count;

    /// <summary>The peer's receive window as last advertised.</summary>
    public int RemoteWindow => (int)_rmtWnd;

    /// <summary>Current retransmission time-out in ms.</summary>
    public int Rto => (int)_rxRto;

    /// <summary>Lower bound of the retransmission time-out (30 ms in no-delay mode, 100 otherwise).</summary>
    public int MinRto
    {
        get => (int)_rxMinRto;
        set => _rxMinRto = (uint)Math.Clamp(value, 1, (int)RtoMax);
    }

    /// <summary>A segment is resent by fast resend at most this many times (0 or less: no limit).</summary>
    public int FastResendLimit
    {
        get => _fastLimit;
        set => _fastLimit = value;
    }

    /// <summary>Transmissions of one segment after which the link counts as dead.</summary>
    public int DeadLink
    {
        get => (int)_deadLink;
        set => _deadLink = (uint)Math.Max(1, value);
    }

    /// <summary>True once a segment has been sent <see cref="DeadLink"/> times without acknowledgement.</summary>
    public bool IsDeadLink => _state != 0;

    /// <summary>
    /// Sets the MTU (datagram size); the segment payload becomes MTU - 24.
    /// Returns 0, or -1 for an MTU below 50.
    /// </summary>
    public int SetMtu(int mtu)
    {
        if (mtu < 50)
            return -1;
        _buffer = new byte[(mtu + Overhead) * 3];
        _mtu = (uint)mtu;
        _mss = _mtu - Overhead;
        return 0;
    }

    /// <summary>
    /// Sets the send and receive windows in segments; 0 or less leaves one unchanged. The receive window
    /// is at least 128 so that the largest message always fits, and at most what the 16-bit field carries.
    /// </summary>
    public void WndSize(int sendWindow, int receiveWindow)
    {
        if (sendWindow > 0)
            _sndWnd = (uint)sendWindow;
        if (receiveWindow > 0)
            _rcvWnd = (uint)Math.Clamp(receiveWindow, MaxFragments, ushort.MaxValue);
    }

    /// <summary>
    /// Tunes latency. <paramref name="noDelay"/>: 0 normal, 1 no-delay (smaller minimum RTO, gentler backoff),
    /// 2 no-delay with the backoff from the current RTO. <paramref name="interval"/>: internal flush interval in ms
    /// (10 to 5000). <paramref name="resend"/>: fast resend after this many acknowledgements of later segments
    /// (0 off). <paramref name="noCongestionWindow"/>: 1 turns congestion control off. A negative value leaves a
    /// setting unchanged.
    /// </summary>
    public void NoDelay(int noDelay, int interval, int resend, int noCongestionWindow)
    {
        if (noDelay >= 0)
        {
            _noDelay = noDelay;
            _rxMinRto = noDelay != 0 ? RtoNoDelay : RtoMin;
        }
        if (interval >= 0)
            _interval = (uint)Math.Clamp(interval, 10, 5000);
        if (resend >= 0)
            _fastResend = resend;
        if (noCongestionWindow >= 0)
            _noCongestionWindow = noCongestionWindow != 0;
    }

    /// <summary>
    /// Queues data to send on the next flush. In message mode the data is one message of at most
    /// 127 segments; in stream mode it is appended to the stream. Returns the bytes queued, -1 for
    /// a disposed engine, or -2 when the message needs too many segments.
    /// </summary>
    public int Send(ReadOnlySpan<byte> data)
    {
        if (_disposed)
            return -1;
        int sent = 0;

        // in stream mode, top up the last queued segment first
        if (StreamMode && _sendQueue.Last is { } last && last.Len < _mss)
        {
            int extend = Math.Min(data.Length, (int)_mss - last.Len);
            EnsureCapacity(last, last.Len + extend);
            data[..extend].CopyTo(last.Data.AsSpan(last.Len));
            last.Len += extend;
            last.Frg = 0;
            data = data[extend..];
            sent = extend;
        }
        if (StreamMode && data.IsEmpty)
            return sent;

        int count = data.Length <= _mss ? 1 : (data.Length + (int)_mss - 1) / (int)_mss;
        if (count >= MaxFragments)
            return StreamMode && sent > 0 ? sent : -2;

        for (int i = 0; i < count; i++)
        {
            int size = Math.Min(data.Length, (int)_mss);
            var segment = NewSegment(size);
            data[..size].CopyTo(segment.Data);
            segment.Len = size;
            segment.Frg = StreamMode ? (byte)0 : (byte)(count - i - 1);
            _sendQueue.AddLast(segment);
            data = data[size..];
            sent += size;
        }
        return sent;
    }

    /// <summary>
    /// Size of the next whole message (in stream mode, the next received piece), or -1 when there is none yet.
    /// </summary>
    public int PeekSize()
    {
        var first = _receiveQueue.First;
        if (first is null)
            return -1;
        if (first.Frg == 0)
            return first.Len;
        if (_receiveQueue.Count < first.Frg + 1)
            return -1;
        int length = 0;
        for (var s = first; s is not null; s = _receiveQueue.After(s))
        {
            length += s.Len;
            if (s.Frg == 0)
                break;
        }
        return length;
    }

    /// <summary>
    /// Takes the next whole message into <paramref name="buffer"/>. Returns its length; -1 when nothing
    /// is waiting, -2 when the next message is not complete yet, -3 when the buffer is too small (nothing taken).
    /// </summary>
    public int Recv(Span<byte> buffer)
    {
        if (_receiveQueue.Count == 0)
            return -1;
        int peekSize = PeekSize();
        if (peekSize < 0)
            return -2;
        if (peekSize > buffer.Length)
            return -3;

        bool recover = _receiveQueue.Count >= _rcvWnd;
        int length = 0;
        while (_receiveQueue.First is { } segment)
        {
            segment.Data.AsSpan(0, segment.Len).CopyTo(buffer[length..]);
            length += segment.Len;
            int fragment = segment.Frg;
            _receiveQueue.Remove(segment);
            FreeSegment(segment);
            if (fragment == 0)
                break;
        }

        MoveReceivable();

        // the window just opened again: tell the peer without waiting for its probe
        if (_receiveQueue.Count < _rcvWnd && recover)
            _probe |= AskTell;
        return length;
    }

    /// <summary>
    /// Takes one received datagram. <paramref name="regular"/>: false for a datagram that came some other way
    /// (recovered, replayed), whose window and time stamps are not trusted. <paramref name="ackNoDelay"/>: send
    /// the acknowledgements at once instead of on the next flush.
    /// Returns 0 when accepted; -1 for a datagram shorter than a header or of another conversation,
    /// -2 for a segment longer than the datagram, -3 for an unknown command. Segments before a bad one stay taken.
    /// </summary>
    public int Input(ReadOnlySpan<byte> data, bool regular = true, bool ackNoDelay = false)
    {
        if (_disposed || data.Length < Overhead)
            return -1;

        uint previousUna = _sndUna;
        uint maxAck = 0;
        uint maxAckTs = 0;
        bool sawAck = false;

        while (data.Length >= Overhead)
        {
            uint conv = BinaryPrimitives.ReadUInt32LittleEndian(data);
            if (conv != Conversation)
                return -1;
            byte cmd = data[4];
            byte frg = data[5];
            ushort wnd = BinaryPrimitives.ReadUInt16LittleEndian(data[6..]);
            uint ts = BinaryPrimitives.ReadUInt32LittleEndian(data[8..]);
            uint sn = BinaryPrimitives.ReadUInt32LittleEndian(data[12..]);
            uint una = BinaryPrimitives.ReadUInt32LittleEndian(data[16..]);
            uint len = BinaryPrimitives.ReadUInt32LittleEndian(data[20..]);
            data = data[Overhead..];

            if (len > (uint)data.Length)
                return -2;
            if (cmd is < (byte)KcpCommand.Push or > (byte)KcpCommand.WindowTell)
                return -3;

            if (regular)
                _rmtWnd = wnd;
            ParseUna(una);
            ShrinkBuffer();

            switch ((KcpCommand)cmd)
            {
                case KcpCommand.Ack:
                    if (regular && TimeDiff(_current, ts) >= 0)
                        UpdateAck(TimeDiff(_current, ts));
                    ParseAck(sn);
                    ShrinkBuffer();
                    if (!sawAck || TimeDiff(sn, maxAck) > 0)
                    {
                        maxAck = sn;
                        maxAckTs = ts;
                    }
                    sawAck = true;
                    break;

                case KcpCommand.Push:
                    if (TimeDiff(sn, _rcvNxt + _rcvWnd) < 0)
                    {
                        PushAck(sn, ts);
                        if (TimeDiff(sn, _rcvNxt) >= 0)
                        {
                            var segment = NewSegment((int)len);
                            segment.Frg = frg;
                            segment.Wnd = wnd;
                            segment.Ts = ts;
                            segment.Sn = sn;
                            segment.Una = una;
                            segment.Len = (int)len;
                            data[..(int)len].CopyTo(segment.Data);
                            ParseData(segment);
                        }
                    }
                    break;

                case KcpCommand.WindowAsk:
                    _probe |= AskTell;
                    break;

                case KcpCommand.WindowTell:
                    break;
            }

            data = data[(int)len..];
        }

        if (sawAck)
            ParseFastAck(maxAck, maxAckTs);

        if (TimeDiff(_sndUna, previousUna) > 0)
            GrowCongestionWindow();

        if (ackNoDelay && _ackCount > 0)
            FlushAcks();
        return 0;
    }

    /// <summary>
    /// Drives the engine at <paramref name="current"/> ms: flushes when the internal interval has passed.
    /// Call it repeatedly (every 10-100 ms, or at the time <see cref="Check"/> returns).
    /// </summary>
    public void Update(uint current)
    {
        if (_disposed)
            return;
        _current = current;
        if (!_updated)
        {
            _updated = true;
            _tsFlush = _current;
        }

        int slap = TimeDiff(_current, _tsFlush);
        if (slap is >= 10000 or < -10000)
        {
            _tsFlush = _current;
            slap = 0;
        }

        if (slap >= 0)
        {
            _tsFlush += _interval;
            if (TimeDiff(_current, _tsFlush) >= 0)
                _tsFlush = _current + _interval;
            Flush();
        }
    }

    /// <summary>
    /// When <see cref="Update"/> should next be called, given the time now: the next flush or retransmission,
    /// whichever comes first (at most one interval away). New sends and acknowledgements wait for that flush.
    /// </summary>
    public uint Check(uint current)
    {
        if (!_updated)
            return current;

        uint tsFlush = _tsFlush;
        if (TimeDiff(current, tsFlush) is >= 10000 or < -10000)
            tsFlush = current;
        if (TimeDiff(current, tsFlush) >= 0)
            return current;

        int tmFlush = TimeDiff(tsFlush, current);
        int tmPacket = int.MaxValue;
        for (var s = _sendBuffer.First; s is not null; s = _sendBuffer.After(s))
        {
            int diff = TimeDiff(s.ResendTs, current);
            if (diff <= 0)
                return current;
            tmPacket = Math.Min(tmPacket, diff);
        }

        uint minimal = (uint)Math.Min(tmPacket, tmFlush);
        return current + Math.Min(minimal, _interval);
    }

    /// <summary>Returns every pooled buffer. The engine sends and accepts nothing afterwards.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var list in (ReadOnlySpan<KcpSegmentList>)[_sendQueue, _sendBuffer, _receiveQueue, _receiveBuffer])
        {
            while (list.First is { } segment)
            {
                list.Remove(segment);
                FreeSegment(segment);
            }
        }
        _spareSegments.Clear();
    }

    /// <summary>Sends acknowledgements, window probes, new data and retransmissions.</summary>
    private void Flush()
    {
        if (!_updated)
            return;

        uint current = _current;
        ushort window = UnusedWindow();
        int offset = 0;

        offset = WriteAcks(window, offset);

        // probe the peer's window while it advertises zero
        if (_rmtWnd == 0)
        {
            if (_probeWait == 0)
            {
                _probeWait = ProbeInit;
                _tsProbe = _current + _probeWait;
            }
            else if (TimeDiff(_current, _tsProbe) >= 0)
            {
                _probeWait = Math.Max(_probeWait, ProbeInit);
                _probeWait = Math.Min(_probeWait + _probeWait / 2, ProbeLimit);
                _tsProbe = _current + _probeWait;
                _probe |= AskSend;
            }
        }
        else
        {
            _tsProbe = 0;
            _probeWait = 0;
        }

        if ((_probe & AskSend) != 0)
            offset = WriteControl(KcpCommand.WindowAsk, window, offset);
        if ((_probe & AskTell) != 0)
            offset = WriteControl(KcpCommand.WindowTell, window, offset);
        _probe = 0;

        uint cwnd = Math.Min(_sndWnd, _rmtWnd);
        if (!_noCongestionWindow)
            cwnd = Math.Min(_cwnd, cwnd);

        // move what the window allows from the queue into flight
        while (TimeDiff(_sndNxt, _sndUna + cwnd) < 0 && _sendQueue.First is { } next)
        {
            _sendQueue.Remove(next);
            _sendBuffer.AddLast(next);
            next.Wnd = window;
            next.Ts = current;
            next.Sn = _sndNxt++;
            next.Una = _rcvNxt;
            next.ResendTs = current;
            next.Rto = _rxRto;
            next.FastAck = 0;
            next.Xmit = 0;
        }

        uint resent = _fastResend > 0 ? (uint)_fastResend : uint.MaxValue;
        uint rtoMin = _noDelay == 0 ? _rxRto >> 3 : 0;
        bool lost = false;
        bool change = false;

        for (var segment = _sendBuffer.First; segment is not null; segment = _sendBuffer.After(segment))
        {
            bool needSend = false;
            if (segment.Xmit == 0)
            {
                needSend = true;
                segment.Xmit++;
                segment.Rto = _rxRto;
                segment.ResendTs = current + segment.Rto + rtoMin;
            }
            else if (TimeDiff(current, segment.ResendTs) >= 0)
            {
                needSend = true;
                segment.Xmit++;
                if (_noDelay == 0)
                    segment.Rto += Math.Max(segment.Rto, _rxRto);
                else
                    segment.Rto += (_noDelay < 2 ? segment.Rto : _rxRto) / 2;
                segment.ResendTs = current + segment.Rto;
                lost = true;
            }
            else if (segment.FastAck >= resent && (segment.Xmit <= _fastLimit || _fastLimit <= 0))
            {
                needSend = true;
                segment.Xmit++;
                segment.FastAck = 0;
                segment.ResendTs = current + segment.Rto;
                change = true;
            }

            if (needSend)
            {
                segment.Ts = current;
                segment.Wnd = window;
                segment.Una = _rcvNxt;
                int need = Overhead + segment.Len;
                if (offset + need > _mtu)
                    offset = Emit(offset);
                if (need > _buffer.Length)
                    Array.Resize(ref _buffer, need);
                EncodeHeader(_buffer.AsSpan(offset), KcpCommand.Push, segment.Frg, segment.Wnd, segment.Ts,
                    segment.Sn, segment.Una, segment.Len);
                offset += Overhead;
                segment.Data.AsSpan(0, segment.Len).CopyTo(_buffer.AsSpan(offset));
                offset += segment.Len;
                if (segment.Xmit >= _deadLink)
                    _state = -1;
            }
        }

        Emit(offset);

        if (change)
        {
            uint inflight = _sndNxt - _sndUna;
            _ssthresh = Math.Max(inflight / 2, ThreshMin);
            _cwnd = _ssthresh + resent;
            _incr = _cwnd * _mss;
        }
        if (lost)
        {
            _ssthresh = Math.Max(cwnd / 2, ThreshMin);
            _cwnd = 1;
            _incr = _mss;
        }
        if (_cwnd < 1)
        {
            _cwnd = 1;
            _incr = _mss;
        }
    }

    /// <summary>Sends only the pending acknowledgements (acknowledge-without-delay).</summary>
    private void FlushAcks()
    {
        if (!_updated)
            return;
        Emit(WriteAcks(UnusedWindow(), 0));
    }

    private int WriteAcks(ushort window, int offset)
    {
        for (int i = 0; i < _ackCount; i++)
        {
            if (offset + Overhead > _mtu)
                offset = Emit(offset);
            EncodeHeader(_buffer.AsSpan(offset), KcpCommand.Ack, 0, window, _ackList[i * 2 + 1], _ackList[i * 2], _rcvNxt, 0);
            offset += Overhead;
        }
        _ackCount = 0;
        return offset;
    }

    private int WriteControl(KcpCommand command, ushort window, int offset)
    {
        if (offset + Overhead > _mtu)
            offset = Emit(offset);
        EncodeHeader(_buffer.AsSpan(offset), command, 0, window, 0, 0, _rcvNxt, 0);
        return offset + Overhead;
    }

    /// <summary>Hands what the buffer holds to the output; returns the new (empty) offset.</summary>
    private int Emit(int length)
    {
        if (length > 0)
            _output(_buffer, length);
        return 0;
    }

    private void EncodeHeader(Span<byte> to, KcpCommand cmd, byte frg, ushort wnd, uint ts, uint sn, uint una, int len)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(to, Conversation);
        to[4] = (byte)cmd;
        to[5] = frg;
        BinaryPrimitives.WriteUInt16LittleEndian(to[6..], wnd);
        BinaryPrimitives.WriteUInt32LittleEndian(to[8..], ts);
        BinaryPrimitives.WriteUInt32LittleEndian(to[12..], sn);
        BinaryPrimitives.WriteUInt32LittleEndian(to[16..], una);
        BinaryPrimitives.WriteUInt32LittleEndian(to[20..], (uint)len);
    }

    private ushort UnusedWindow() =>
        (ushort)(_receiveQueue.Count < _rcvWnd ? _rcvWnd - (uint)_receiveQueue.Count : 0);

    private void UpdateAck(int rtt)
    {
        if (_rxSrtt == 0)
        {
            _rxSrtt = rtt;
            _rxRttVal = rtt / 2;
        }
        else
        {
            int delta = Math.Abs(rtt - _rxSrtt);
            _rxRttVal = (3 * _rxRttVal + delta) / 4;
            _rxSrtt = Math.Max((7 * _rxSrtt + rtt) / 8, 1);
        }
        long rto = _rxSrtt + Math.Max(_interval, 4L * _rxRttVal);
        _rxRto = (uint)Math.Clamp(rto, _rxMinRto, RtoMax);
    }

    private void ShrinkBuffer() => _sndUna = _sendBuffer.First?.Sn ?? _sndNxt;

    private void ParseAck(uint sn)
    {
        if (TimeDiff(sn, _sndUna) < 0 || TimeDiff(sn, _sndNxt) >= 0)
            return;
        for (var s = _sendBuffer.First; s is not null; s = _sendBuffer.After(s))
        {
            if (s.Sn == sn)
            {
                _sendBuffer.Remove(s);
                FreeSegment(s);
                break;
            }
            if (TimeDiff(sn, s.Sn) < 0)
                break;
        }
    }

    private void ParseUna(uint una)
    {
        while (_sendBuffer.First is { } s && TimeDiff(una, s.Sn) > 0)
        {
            _sendBuffer.Remove(s);
            FreeSegment(s);
        }
    }

    /// <summary>
    /// Counts an acknowledgement of <paramref name="sn"/>, sent at <paramref name="ts"/>, against every earlier
    /// segment in flight, but only against those last sent no later than it: a later segment that left before an
    /// earlier one was resent says nothing about that resend, and counting it would resend again for nothing.
    /// </summary>
    private void ParseFastAck(uint sn, uint ts)
    {
        if (TimeDiff(sn, _sndUna) < 0 || TimeDiff(sn, _sndNxt) >= 0)
            return;
        for (var s = _sendBuffer.First; s is not null; s = _sendBuffer.After(s))
        {
            if (TimeDiff(sn, s.Sn) < 0)
                break;
            if (sn != s.Sn && TimeDiff(ts, s.Ts) >= 0)
                s.FastAck++;
        }
    }

    private void PushAck(uint sn, uint ts)
    {
        if ((_ackCount + 1) * 2 > _ackList.Length)
            Array.Resize(ref _ackList, _ackList.Length * 2);
        _ackList[_ackCount * 2] = sn;
        _ackList[_ackCount * 2 + 1] = ts;
        _ackCount++;
    }

    /// <summary>Files a received segment by sequence number, dropping duplicates and what is outside the window.</summary>
    private void ParseData(KcpSegment incoming)
    {
        uint sn = incoming.Sn;
        if (TimeDiff(sn, _rcvNxt + _rcvWnd) >= 0 || TimeDiff(sn, _rcvNxt) < 0)
        {
            FreeSegment(incoming);
            return;
        }

        bool repeat = false;
        var anchor = _receiveBuffer.Last;
        for (; anchor is not null; anchor = _receiveBuffer.Before(anchor))
        {
            if (anchor.Sn == sn)
            {
                repeat = true;
                break;
            }
            if (TimeDiff(sn, anchor.Sn) > 0)
                break;
        }

        if (repeat)
            FreeSegment(incoming);
        else
            _receiveBuffer.InsertAfter(anchor, incoming);

        MoveReceivable();
    }

    /// <summary>Moves segments that are next in order from the receive buffer to the receive queue.</summary>
    private void MoveReceivable()
    {
        while (_receiveBuffer.First is { } s && s.Sn == _rcvNxt && _receiveQueue.Count < _rcvWnd)
        {
            _receiveBuffer.Remove(s);
            _receiveQueue.AddLast(s);
            _rcvNxt++;
        }
    }

    private void GrowCongestionWindow()
    {
        if (_cwnd >= _rmtWnd)
            return;
        uint mss = _mss;
        if (_cwnd < _ssthresh)
        {
            _cwnd++;
            _incr += mss;
        }
        else
        {
            if (_incr < mss)
                _incr = mss;
            _incr += mss * mss / _incr + mss / 16;
            if ((_cwnd + 1) * mss <= _incr)
                _cwnd = (_incr + mss - 1) / Math.Max(mss, 1);
        }
        if (_cwnd > _rmtWnd)
        {
            _cwnd = _rmtWnd;
            _incr = _rmtWnd * mss;
        }
    }

    private KcpSegment NewSegment(int size)
    {
        var segment = _spareSegments.Count > 0 ? _spareSegments.Pop() : new KcpSegment();
        segment.Data = ArrayPool<byte>.Shared.Rent(Math.Max(size, (int)_mss));
        segment.Len = 0;
        segment.Frg = 0;
        segment.Xmit = 0;
        segment.FastAck = 0;
        return segment;
    }

    private static void EnsureCapacity(KcpSegment segment, int size)
    {
        if (segment.Data.Length >= size)
            return;
        byte[] grown = ArrayPool<byte>.Shared.Rent(size);
        segment.Data.AsSpan(0, segment.Len).CopyTo(grown);
        ArrayPool<byte>.Shared.Return(segment.Data);
        segment.Data = grown;
    }

    private void FreeSegment(KcpSegment segment)
    {
        ArrayPool<byte>.Shared.Return(segment.Data);
        segment.Data = [];
        if (_spareSegments.Count < 1024)
            _spareSegments.Push(segment);
    }

    /// <summary>Signed distance between two times or sequence numbers on the wrapping 32-bit scale.</summary>
    private static int TimeDiff(uint later, uint earlier) => (int)(later - earlier);
}
