using Platform.Net;

namespace Platform.Tests.Net;

/// <summary>
/// Two engines joined by a <see cref="LossyRelay"/> under one simulated clock.
/// Each <see cref="Step"/> advances the clock by 1 ms, delivers due datagrams and updates each engine
/// when the time its <see cref="Kcp.Check"/> named has come.
/// </summary>
internal sealed class KcpLink : IDisposable
{
    private uint _nextA;
    private uint _nextB;
    private readonly LossyRelay.Receiver _deliver;

    public const uint Conversation = 0x5EED_0001;

    public KcpLink(LossyRelay relay, uint startTime, Action<Kcp> configure)
    {
        Relay = relay;
        Now = startTime;
        A = new Kcp(Conversation, (datagram, length) => Relay.Send(0, datagram.AsSpan(0, length), Now));
        B = new Kcp(Conversation, (datagram, length) => Relay.Send(1, datagram.AsSpan(0, length), Now));
        configure(A);
        configure(B);
        _deliver = (to, data) => Assert.Equal(0, (to == 0 ? A : B).Input(data));
        Update(force: true);
    }

    public LossyRelay Relay { get; }

    public Kcp A { get; }

    public Kcp B { get; }

    public uint Now { get; private set; }

    public void Step()
    {
        Now++;
        Relay.DeliverDue(Now, _deliver);
        Update(force: false);
    }

    private void Update(bool force)
    {
        if (force || (int)(Now - _nextA) >= 0)
        {
            A.Update(Now);
            _nextA = A.Check(Now);
        }
        if (force || (int)(Now - _nextB) >= 0)
        {
            B.Update(Now);
            _nextB = B.Check(Now);
        }
    }

    public void Dispose()
    {
        A.Dispose();
        B.Dispose();
    }
}
