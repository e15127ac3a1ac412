/*
 * Starts, wires up and stops a local game server in which one web application serves WebSocket,
 * content, log, echo and store requests beside a KCP endpoint on UDP. StartAsync opens the ledger,
 * configures and starts the web application, then starts KCP, whose default port is the number the
 * web server got. Both transports share one ledger, one slot machine and one store, so Configure
 * must run before a KCP dialogue is made. StopAsync cancels the shared token, ends KCP and then
 * stops the web server; DisposeAsync goes through it before it releases the ledger.
 */
using System.Net;
using DemoServer.Endpoints;
using DemoServer.Faults;
using DemoServer.Game;
using DemoServer.Kcp;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace DemoServer.Hosting;

/// <summary>
/// A running demo server on 127.0.0.1: the game dialogue over WebSocket and over KCP (UDP), the content folder over HTTP
/// with ranges and ETags, the remote log, and the echo endpoint for the scripts' HTTP requests.
/// Start with <see cref="StartAsync"/>; <see cref="StopAsync"/> (or disposing) closes open WebSocket
/// connections with a handshake and stops listening. Safe to use from any thread.
/// </summary>
public sealed class DemoServerHost : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly CancellationTokenSource _stopping = new();
    private readonly Lock _stopLock = new();
    /// <summary>
    /// Null until the first stop; read and set under _stopLock, so concurrent callers get the same
    /// task.
    /// </summary>
    private Task? _stop;
    private SlotMachine? _machine;
    /// <summary>
    /// Null until StartAsync gets that far, which is why stopping checks it.
    /// </summary>
    private KcpGameEndpoint? _kcp;

    private DemoServerHost(WebApplication app, PlayerLedger players)
    {
        _app = app;
        Players = players;
    }

    /// <summary>The bound addresses; known once <see cref="StartAsync"/> has returned.</summary>
    public DemoServerUrls Urls { get; private set; } = new(0);

    /// <summary>
    /// Given to the WebSocket and remote log endpoints; the KCP dialogue does not receive it.
    /// </summary>
    public FaultSwitches Faults { get; } = new();

    public RemoteLogStore RemoteLog { get; } = new();

    /// <summary>
    /// One ledger behind both transports, owned by this host and disposed last.
    /// </summary>
    public PlayerLedger Players { get; }

    /// <summary>The store, its signing key, credited purchases, login tokens and push messages.</summary>
    public Store.StoreServices Store { get; private set; } = null!;

    public static async Task<DemoServerHost> StartAsync(DemoServerOptions options, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Port is < 0 or > IPEndPoint.MaxPort)
            throw new ArgumentOutOfRangeException(nameof(options), options.Port, "the port is 0 (any free port) to 65535");
        string? content = null;
        if (options.ContentFolder is not null)
        {
            // Checked before the ledger or a socket is touched, so a wrong folder fails with
            // nothing to undo.
            content = Path.GetFullPath(options.ContentFolder);
            if (!Directory.Exists(content))
                throw new DirectoryNotFoundException($"the content folder '{content}' does not exist");
        }

        // The ledger file opens while the web host is built; a ledger that cannot be used stops the start before
        // anything listens.
        var opening = Task.Run(() => new PlayerLedger(options.StartBalance, options.DataFolder is { } data ? new SqliteLedgerStore(data) : null), cancel);
        // The empty builder brings no server, routing or configuration defaults, so Kestrel and
        // routing are added by hand below.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            if (options.Sockets is { } sockets)
                kestrel.ListenHandle(sockets.TakeHttpHandle());
            else
                kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.AddServerHeader = false;
        });
        builder.Services.AddRouting();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = options.ShutdownTimeout);
        var app = builder.Build();
        PlayerLedger players;
        try
        {
            // A failed open surfaces here, when only the built application needs disposing.
            players = await opening;
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }

        var host = new DemoServerHost(app, players);
        host.Configure(app, options, content);
        try
        {
            // From here Kestrel is listening, so a port of 0 has become a real number that
            // BoundPort can read.
            await app.StartAsync(cancel);
        }
        catch
        {
            await app.DisposeAsync();
            host._stopping.Dispose();
            players.Dispose();
            throw;
        }
        int port = options.Sockets?.HttpPort ?? BoundPort(app);
        try
        {
            var log = options.Log ?? (_ => { });
            // Runs for each new KCP client, with the machine and store that Configure has already
            // set on the host.
            IKcpDialogue NewDialogue(int id) => new KcpGameDialogue(players, host._machine!, log, id) { Store = host.Store };
            KcpGameEndpoint StartKcp(int kcpPort) => KcpGameEndpoint.Start(kcpPort, NewDialogue, log);
            try
            {
                // Without a KcpPort the web port's number is tried: HTTP on TCP 5000 asks for UDP
                // 5000. If that is taken, the catch below binds any free port; a KcpPort set
                // explicitly is not replaced, and its failure ends the start.
                host._kcp = options.Sockets is { } sockets ? KcpGameEndpoint.Start(sockets.TakeKcp(), NewDialogue, log) : StartKcp(options.KcpPort ?? port);
            }
            catch (System.Net.Sockets.SocketException taken) when (options.KcpPort is null && taken.SocketErrorCode == System.Net.Sockets.SocketError.AddressAlreadyInUse)
            {
                host._kcp = StartKcp(0);
            }
        }
        catch
        {
            // The web server is already running here, so it is stopped first, without the caller's
            // token, since a cancelled token would cut the cleanup short.
            await app.StopAsync(CancellationToken.None);
            await app.DisposeAsync();
            host._stopping.Dispose();
            players.Dispose();
            throw;
        }
        // Set last, because the KCP port may differ from the web port.
        host.Urls = new DemoServerUrls(port) { KcpPort = host._kcp.Port };
        return host;
    }

    private static int BoundPort(WebApplication app)
    {
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses ?? [];
        string address = bound.FirstOrDefault() ?? throw new InvalidOperationException("the web server reported no bound address");
        return new Uri(address).Port;
    }

    /// <summary>Stops once; every later call waits for that same stop.</summary>
    public Task StopAsync(CancellationToken cancel = default)
    {
        // The first caller's token governs the stop; tokens passed by later callers have no effect
        // on it.
        lock (_stopLock)
            return _stop ??= StopOnceAsync(cancel);
    }

    private async Task StopOnceAsync(CancellationToken cancel)
    {
        // Cancelled before the web server stops, so the WebSocket and echo endpoints that hold
        // this token are told to end before the shutdown timeout starts to count.
        await _stopping.CancelAsync();
        if (_kcp is not null)
            await _kcp.DisposeAsync();
        await _app.StopAsync(cancel);
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        await _app.DisposeAsync();
        _stopping.Dispose();
        // The connections are gone, so no settlement is under way.
        Players.Dispose();
    }

    /// <summary>
    /// Runs before the web server starts and fills in the machine and store that StartAsync later
    /// hands to KCP dialogues.
    /// </summary>
    private void Configure(WebApplication app, DemoServerOptions options, string? content)
    {
        var machine = _machine = new SlotMachine(options.Seed);
        var log = options.Log ?? (_ => { });
        Store = new Store.StoreServices(options.StoreFolder);
        var webSocket = new WebSocketEndpoint(Players, machine, Faults, options.MaxMessageBytes, log, _stopping.Token) { Store = Store };
        var remoteLog = new RemoteLogEndpoint(RemoteLog, Faults, log);
        var echo = new HttpEchoEndpoint(_stopping.Token);

        app.UseWebSockets();
        if (content is not null)
        {
            // Placed ahead of routing, so an existing file under /content is answered here. Files
            // with an unknown extension go out as plain bytes; without that setting they would
            // give a 404.
            app.UseStaticFiles(new StaticFileOptions
            {
                FileProvider = new PhysicalFileProvider(content),
                RequestPath = "/content",
                ContentTypeProvider = new FileExtensionContentTypeProvider(),
                ServeUnknownFileTypes = true,
                DefaultContentType = "application/octet-stream",
            });
        }
        app.UseRouting();
        app.Map("/ws", webSocket.HandleAsync);
        // The prefix must match DemoServerUrls.RemoteLog, from which clients build their
        // addresses.
        app.MapPost("/remotelog/" + RemoteLogEndpoint.COMPRESSED_ROUTE, remoteLog.HandleCompressedAsync);
        app.MapPost("/remotelog/" + RemoteLogEndpoint.PLAIN_ROUTE, remoteLog.HandlePlainAsync);
        app.MapMethods("/http/echo", ["GET", "POST"], echo.HandleAsync);
        new Store.StoreEndpoint(Store, log).Map(app);
    }
}
