using DemoServer.Hosting;

namespace Client.Desktop;

/// <summary>
/// Where the game talks to: the demo server started inside the program on a free loopback port, or one given
/// with <c>--server URL</c>. The embedded server offers the content folder built with its update folder laid
/// over it (<c>content/demo-update</c> beside <c>content/demo</c>), so the loading window finds changed files.
/// Created on the main thread before the first frame; the embedded server's sockets are bound then, and it starts
/// on the thread pool while the game starts (connections made meanwhile wait in the sockets' queues). The server
/// runs on its own threads until disposed.
/// </summary>
internal sealed class GameServer : IAsyncDisposable
{
    private readonly Task<DemoServerHost?>? _starting;
    private readonly Uri _http;

    private GameServer(Uri http, Task<DemoServerHost?>? starting, string? kcp)
    {
        _starting = starting;
        _http = http;
        var root = http.ToString().TrimEnd('/');
        WebSocket = (http.Scheme == Uri.UriSchemeHttps ? "wss" : "ws") + root[http.Scheme.Length..] + "/ws";
        Content = root + "/content/";
        RemoteLog = root + "/remotelog";
        // the embedded server names its UDP port; one elsewhere listens on its HTTP port number
        Kcp = kcp ?? $"kcp://{http.Host}:{http.Port}";
    }

    public string WebSocket { get; }
    public string Content { get; }
    public string RemoteLog { get; }
    public string Kcp { get; }

    /// <summary>The embedded server once it has started (waits for that), or null: none, or it did not start.</summary>
    public DemoServerHost? Host => _starting?.GetAwaiter().GetResult();

    /// <summary>A server started elsewhere, by its HTTP base URL (http://host:port).</summary>
    public static GameServer Remote(Uri http) => new(http, null, null);

    /// <summary>
    /// Whether the server's port takes a connection within <paramref name="timeout"/>: null when it does, else the
    /// reason (the game itself keeps retrying; this only lets the terminal say why nothing happens).
    /// </summary>
    public async Task<string?> ProbeAsync(TimeSpan timeout)
    {
        using var client = new System.Net.Sockets.TcpClient();
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            await client.ConnectAsync(_http.Host, _http.Port, limit.Token).ConfigureAwait(false);
            return null;
        }
        catch (OperationCanceledException)
        {
            return $"no answer within {timeout.TotalSeconds:0} s";
        }
        catch (System.Net.Sockets.SocketException e)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Binds a free loopback port for the demo server, then builds its content and starts it on the thread pool. A
    /// start that fails is written to <paramref name="errors"/> and closes the sockets, so the game is refused
    /// and keeps retrying, as with a server that is down.
    /// </summary>
    /// <exception cref="System.Net.Sockets.SocketException">No loopback port can be bound.</exception>
    public static GameServer StartEmbedded(string contentFolder, string platform, TextWriter progress, TextWriter errors, int? seed = null)
    {
        var sockets = DemoServerSockets.Bind();
        var urls = sockets.Urls;
        var starting = Task.Run(async () =>
        {
            try
            {
                var served = BuildServedContent(contentFolder, platform, progress);
                // The ledger and the store's pending purchases and credited tokens live beside the game's own data
                // (its spin ids among them), so they outlive a restart or a kill together.
                var data = Platform.Services.ApplicationPaths.PersistentDataPath;
                return await DemoServerHost.StartAsync(new DemoServerOptions
                {
                    Sockets = sockets,
                    ContentFolder = served,
                    Seed = seed,
                    DataFolder = Path.Combine(data, "demo-server"),
                    StoreFolder = Path.Combine(data, "demo-store"),
                }).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or ContentTool.ContentToolException or System.Net.Sockets.SocketException or InvalidOperationException)
            {
                errors.WriteLine("vireo: the embedded game server did not start: " + e.Message);
                sockets.Dispose();
                return null;
            }
        });
        return new GameServer(urls.Http, starting, urls.Kcp);
    }

    /// <summary>The folder of bundles the embedded server offers: the content, with its update folder laid over it.</summary>
    public static string BuildServedContent(string contentFolder, string platform, TextWriter progress)
    {
        var work = ContentBuild.PlaceFor(Path.Combine(AppContext.BaseDirectory, "server-content"), contentFolder);
        var merged = Path.Combine(work, "source");
        var output = Path.Combine(work, "Bundles", platform);
        using var copyLock = ContentBuild.TakeLock(work + ".lock");
        // Copying the sources costs more than the rest of the start: skip it when neither a source nor the built
        // output changed since the last build.
        var stamp = Path.Combine(work, ".served-" + platform);
        var update = Path.TrimEndingDirectorySeparator(contentFolder) + SourceContent.UPDATE_SUFFIX;
        var sources = Fingerprint(contentFolder, update);
        if (File.Exists(stamp) && File.ReadAllText(stamp) == sources + Fingerprint(output))
            return output;
        SourceContent.Merge(contentFolder, merged);
        ContentBuild.EnsureBuilt(merged, output, platform, progress);
        File.WriteAllText(stamp, sources + Fingerprint(output));
        return output;
    }

    // Every file of the folders: path, size and time of the last write.
    private static string Fingerprint(params string[] folders)
    {
        var text = new System.Text.StringBuilder();
        foreach (var folder in folders)
        {
            text.Append(Path.GetFullPath(folder)).Append('\n');
            if (!Directory.Exists(folder))
                continue;
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).OrderBy(f => f.FullName, StringComparer.Ordinal))
                text.Append(file.FullName).Append('|').Append(file.Length).Append('|').Append(file.LastWriteTimeUtc.Ticks).Append('\n');
        }
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text.ToString())));
    }

    public async ValueTask DisposeAsync()
    {
        if (_starting is not null && await _starting.ConfigureAwait(false) is { } host)
            await host.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>The Lua statement that hands the addresses to the scripts (the global "DemoServer").</summary>
    public string LuaGlobal(string? playerId = null, bool udp = false) =>
        $"DemoServer = {{ ws = {Quote(WebSocket)}, content = {Quote(Content)}, log = {Quote(RemoteLog)}, kcp = {Quote(Kcp)}"
        + (playerId is null ? "" : $", player = {Quote(playerId)}") + (udp ? ", udp = true" : "") + " }";

    // A Lua string literal of any text: every character outside printable ASCII as a decimal escape.
    private static string Quote(string text)
    {
        var quoted = new System.Text.StringBuilder("\"");
        foreach (var b in System.Text.Encoding.UTF8.GetBytes(text))
        {
            if (b is >= 0x20 and < 0x7F && b != (byte)'"' && b != (byte)'\\')
                quoted.Append((char)b);
            else
                quoted.Append('\\').Append(b.ToString("D3", System.Globalization.CultureInfo.InvariantCulture));
        }
        return quoted.Append('"').ToString();
    }

}
