using System.Buffers.Binary;
using Ext;

namespace Client.Tests.net;

/// <summary>
/// A <see cref="UDPSession"/> connected over loopback to a <see cref="KcpTestPeer"/>, both driven by the test
/// thread on a simulated millisecond clock that advances 10 ms per step. Steps wait briefly for datagrams in
/// flight; conditions are bounded by steps, never by wall time.
/// </summary>
internal sealed class SessionHarness : IDisposable
{
    public const uint KcpId = 0x1234_5678;
    public const uint Magic = 0xCAFE_F00D;
    public const uint Start = 5_000;

    public SessionHarness(bool peerStreamMode = false, int noDelay = 0)
    {
        Peer = new KcpTestPeer(peerStreamMode);
        Session.NoDelayMode = noDelay;
        Session.Connect("127.0.0.1", Peer.Port, KcpId, Magic, Now, (type, data, reason) =>
        {
            Recorder.OnNetMsg(type, data, reason);
            AfterNotification?.Invoke(Recorder.Lines[^1]);
        });
    }

    public KcpTestPeer Peer { get; }

    /// <summary>Runs inside the session's handler, after the line is recorded.</summary>
    public Action<string>? AfterNotification { get; set; }

    public UDPSession Session { get; } = new();

    public SessionRecorder Recorder { get; } = new();

    public uint Now { get; private set; } = Start;

    public void Step()
    {
        Now += 10;
        SpinWait.SpinUntil(() => false, 1);
        Peer.Pump(Now);
        Session.Update(Now);
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="maxSteps"/>.</summary>
    public void StepUntil(Func<bool> done, int maxSteps = 1000, string what = "the condition")
    {
        for (int i = 0; i < maxSteps; i++)
        {
            if (done())
                return;
            Step();
        }
        Assert.Fail($"{what} did not happen within {maxSteps} steps; notifications: {string.Join(", ", Recorder.Lines)}");
    }

    /// <summary>Waits for the handshake, checks it, and answers it with a reply of <paramref name="replySize"/> bytes (none for 0).</summary>
    public void Handshake(int replySize = 8)
    {
        StepUntil(() => Peer.Stream.Count >= 8, what: "the handshake");
        var handshake = Peer.Stream.ToArray();
        Assert.Equal(4, BinaryPrimitives.ReadInt32LittleEndian(handshake));
        Assert.Equal(Magic, BinaryPrimitives.ReadUInt32LittleEndian(handshake.AsSpan(4)));
        Peer.Stream.Clear();
        if (replySize > 0)
            Peer.SendBlock(new byte[replySize]);
    }

    public void Open()
    {
        Handshake();
        StepUntil(() => Recorder.Lines.Contains("open"), what: "open");
    }

    public void Dispose()
    {
        Session.Close();
        Peer.Dispose();
    }
}
