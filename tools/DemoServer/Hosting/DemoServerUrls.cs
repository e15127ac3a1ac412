namespace DemoServer.Hosting;

/// <summary>Where a started server listens (always 127.0.0.1, one port for every endpoint).</summary>
public sealed record DemoServerUrls(int Port)
{
    public Uri Http { get; } = new($"http://127.0.0.1:{Port}/");

    /// <summary>The game dialogue; add "?compress=1" for zlib-compressed replies from the start.</summary>
    public Uri WebSocket { get; } = new($"ws://127.0.0.1:{Port}/ws");

    /// <summary>UDP port of the KCP game end point.</summary>
    public int KcpPort { get; init; }

    /// <summary>The game dialogue over KCP (UDP), in the form the scripts' UDP session connects to.</summary>
    public string Kcp => $"kcp://127.0.0.1:{KcpPort}";

    /// <summary>The content folder, with ranges and ETags.</summary>
    public Uri Content { get; } = new($"http://127.0.0.1:{Port}/content/");

    /// <summary>Base of the remote log: clients post to it + "/log" (gzip) and + "/log2" (plain). No trailing slash.</summary>
    public string RemoteLog { get; } = $"http://127.0.0.1:{Port}/remotelog";

    /// <summary>The echo endpoint for the scripts' HTTP requests.</summary>
    public Uri HttpEcho { get; } = new($"http://127.0.0.1:{Port}/http/echo");
}
