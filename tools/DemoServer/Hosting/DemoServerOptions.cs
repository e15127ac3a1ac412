namespace DemoServer.Hosting;

/// <summary>How to start a demo server.</summary>
public sealed record DemoServerOptions
{
    /// <summary>The port on 127.0.0.1; 0 lets the system choose a free one (read it from <see cref="DemoServerUrls.Port"/>).</summary>
    public int Port { get; init; }

    /// <summary>UDP port of the KCP game end point on 127.0.0.1; none uses the same number as <see cref="Port"/> once bound (any free one if that is taken).</summary>
    public int? KcpPort { get; init; }

    /// <summary>Sockets bound beforehand (<see cref="Port"/> and <see cref="KcpPort"/> are then not used); the server takes them.</summary>
    public DemoServerSockets? Sockets { get; init; }

    /// <summary>Folder served under /content/; none serves nothing there.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>With a seed every spin's reels depend only on the seed, the player and the spin id.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// The server's data folder: the ledger (players, balances, settled spins) lives in a SQLite file there and
    /// survives restarts. None keeps the ledger in memory for the life of the server.
    /// </summary>
    public string? DataFolder { get; init; }

    /// <summary>Folder where the store keeps pending purchases and credited tokens across restarts; none keeps them in memory.</summary>
    public string? StoreFolder { get; init; }

    /// <summary>Balance of a player id seen for the first time.</summary>
    public ulong StartBalance { get; init; } = 100_000;

    /// <summary>Longest WebSocket message accepted; a longer one closes the connection.</summary>
    public int MaxMessageBytes { get; init; } = 1024 * 1024;

    /// <summary>Receives one line per connection, refused request, fault and log batch; called from any thread.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>How long a stop waits for open connections to finish their close handshake.</summary>
    public TimeSpan ShutdownTimeout { get; init; } = TimeSpan.FromSeconds(3);
}
