using DemoServer.Hosting;

namespace Client.Desktop;

/// <summary>
/// Where the game talks to: the demo server started inside the program on a free loopback port, or one given
/// with <c>--server URL</c>. The embedded server offers the content folder built with its update folder laid
/// over it (<c>content/demo-update</c> beside <c>content/demo</c>), so the loading window finds changed files.
/// Created on the main thread before the first frame; the server runs on its own threads until disposed.
/// </summary>
internal sealed class GameServer : IAsyncDisposable
{
    public const string UPDATE_SUFFIX = "-update";

    private readonly DemoServerHost? _host;

    private GameServer(Uri http, DemoServerHost? host)
    {
        _host = host;
        var root = http.ToString().TrimEnd('/');
        WebSocket = (http.Scheme == Uri.UriSchemeHttps ? "wss" : "ws") + root[http.Scheme.Length..] + "/ws";
        Content = root + "/content/";
        RemoteLog = root + "/remotelog";
        // the embedded server names its UDP port; one elsewhere listens on its HTTP port number
        Kcp = host?.Urls.Kcp ?? $"kcp://{http.Host}:{http.Port}";
    }

    public string WebSocket { get; }
    public string Content { get; }
    public string RemoteLog { get; }
    public string Kcp { get; }

    /// <summary>The embedded server, when this program started one.</summary>
    public DemoServerHost? Host => _host;

    /// <summary>A server started elsewhere, by its HTTP base URL (http://host:port).</summary>
    public static GameServer Remote(Uri http) => new(http, null);

    /// <summary>Builds the server's content and starts the demo server on a free loopback port.</summary>
    public static async Task<GameServer> StartEmbeddedAsync(string contentFolder, string platform, TextWriter progress, int? seed = null)
    {
        var served = BuildServedContent(contentFolder, platform, progress);
        var host = await DemoServerHost.StartAsync(new DemoServerOptions
        {
            Port = 0,
            ContentFolder = served,
            Seed = seed,
            // the store's pending purchases and credited tokens live beside the game's data, so they outlive a kill
            StoreFolder = Path.Combine(Platform.Services.ApplicationPaths.PersistentDataPath, "demo-store"),
        }).ConfigureAwait(false);
        return new GameServer(host.Urls.Http, host);
    }

    /// <summary>The folder of bundles the embedded server offers: the content, with its update folder laid over it.</summary>
    public static string BuildServedContent(string contentFolder, string platform, TextWriter progress)
    {
        var work = Path.Combine(AppContext.BaseDirectory, "server-content");
        var merged = Path.Combine(work, "source");
        var output = Path.Combine(work, "Bundles", platform);
        var update = Path.TrimEndingDirectorySeparator(contentFolder) + UPDATE_SUFFIX;
        if (Directory.Exists(merged))
            Directory.Delete(merged, true);
        CopyTree(contentFolder, merged);
        if (Directory.Exists(update))
            CopyTree(update, merged);
        ContentBuild.EnsureBuilt(merged, output, platform, progress);
        return output;
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            File.Copy(file, target, true);
            File.SetLastWriteTimeUtc(target, File.GetLastWriteTimeUtc(file));
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (_host is not null)
            await _host.DisposeAsync().ConfigureAwait(false);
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
