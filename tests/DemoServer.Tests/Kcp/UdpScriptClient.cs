using Ext;

namespace DemoServer.Tests.Kcp;

/// <summary>
/// The scripts' side over KCP: a real <see cref="UdpSessionLua"/> on the system tick, driven by the test
/// thread with <see cref="StepUntil"/> (bounded by steps of about a millisecond).
/// </summary>
internal sealed class UdpScriptClient : IDisposable
{
    private readonly UdpSessionLua _lua = new();

    public UdpScriptClient(string url, uint magic = 0x5649_5245)
    {
        _lua.connect(url, OnEvent, kcpid: 0x00C0_FFEE, magic);
    }

    public List<string> Events { get; } = [];

    public List<byte[]> Messages { get; } = [];

    public UdpSessionLua Lua => _lua;

    public void StepUntil(Func<bool> done, string what, int maxSteps = 5000)
    {
        for (int i = 0; i < maxSteps && !done(); i++)
        {
            Thread.Sleep(1);
            _lua.procEvent();
        }
        Assert.True(done(), $"{what} did not happen; events: {string.Join(", ", Events)}");
    }

    public void Open() => StepUntil(_lua.isConnected, "open");

    /// <summary>Sends a message and waits for the next one back.</summary>
    public byte[] Ask(byte[] message)
    {
        int before = Messages.Count;
        _lua.sendMsg(message);
        StepUntil(() => Messages.Count > before, "the reply");
        return Messages[before];
    }

    public void Dispose() => _lua.close();

    private void OnEvent(string kind, object? value)
    {
        Events.Add(value is byte[] bytes ? $"{kind} {bytes.Length}" : value is null ? kind : $"{kind} {value}");
        if (value is byte[] message)
            Messages.Add(message);
    }
}
