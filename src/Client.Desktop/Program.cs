using Client.Desktop;
using Platform.Raylib;

// Options → content set-up and build → a frame loop that boots Game and drives frames.
var (options, error) = DesktopOptions.Parse(args);
if (options is null)
    return ContentTool.CommandLines.CommandLineText.Report(DesktopOptions.PROGRAM, error!, Console.Error);

if (options.Help)
{
    Console.WriteLine(DesktopOptions.USAGE);
    return ExitCodes.OK;
}
using var signals = StopSignals.Install(Console.Error);
var loop = options.Autoplay is null ? ChooseLoop(options) : null;
using var game = new DesktopGame(options);
using var buildProgress = new BuildProgress(Console.Out);
// The embedded server builds what it serves and starts on the thread pool while the game builds its own content.
Task<GameServer?>? starting = null;
var failure = game.Prepare(buildProgress, (content, platform) =>
{
    if (options.Server is null)
        starting = Task.Run(() => StartServerAsync(content, platform, options.Seed, new BuildProgress(Console.Out)));
});
if (failure is not null)
{
    Console.Error.WriteLine("vireo: " + failure);
    if (starting is not null && await starting is { } unused)
        await unused.DisposeAsync();
    return ExitCodes.FAILED;
}
// Meanwhile the Lua environment and its bindings, the costliest part of the boot, are made on this thread, which
// runs the game: the waits below keep it here (an await would go on on another thread).
DesktopGame.WarmUp();
await using var server = options.Server is { } remote
    ? GameServer.Remote(remote)
    : starting!.GetAwaiter().GetResult();
if (server is null)
    return ExitCodes.FAILED;
game.Server = server;
Console.WriteLine($"vireo: game server {server.WebSocket} (content {server.Content})");
if (options.Server is { } given && server.ProbeAsync(TimeSpan.FromSeconds(3)).GetAwaiter().GetResult() is { } unreachable)
    Console.Error.WriteLine($"vireo: the game server {given} cannot be reached ({unreachable}); the game keeps retrying");
if (options.Autoplay is { } spins)
{
    var autoplay = new AutoplayLoop(spins, server, Console.Out, options.Screenshot, options.Measure);
    return options.Headless ? autoplay.RunHeadless(game) : autoplay.Run(game);
}
return loop!.Run(game);

static async Task<GameServer?> StartServerAsync(string content, string platform, int? seed, TextWriter progress)
{
    try
    {
        return await GameServer.StartEmbeddedAsync(content, platform, progress, seed);
    }
    catch (Exception e) when (e is IOException or ContentTool.ContentToolException or System.Net.Sockets.SocketException or InvalidOperationException)
    {
        Console.Error.WriteLine("vireo: the embedded game server did not start: " + e.Message);
        return null;
    }
}

static IFrameLoop ChooseLoop(DesktopOptions options)
{
    if (options.Headless)
        return options.Frames is { } frames ? new HeadlessLoop(frames) : new RealTimeLoop();
    var window = new WindowOptions();
    if (options.Screenshot is { } file)
        window = window with { ScreenshotPath = file, ScreenshotAfterFrames = options.Frames!.Value, QuitAfterScreenshot = true };
    return new WindowLoop(window, options.Frames);
}
