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
// The embedded server's sockets are bound at once, and it builds what it serves and starts on the thread pool
// while the game builds its own content on another worker; meanwhile the Lua environment and its bindings, the
// costliest part of the boot, are made on this thread, which runs the game (the waits below keep it here).
GameServer? embedded = null;
string? noPort = null;
var failure = game.Prepare(buildProgress, (content, platform) =>
{
    if (options.Server is not null)
        return;
    try
    {
        embedded = GameServer.StartEmbedded(content, platform, new BuildProgress(Console.Out), Console.Error, options.Seed);
    }
    catch (System.Net.Sockets.SocketException e)
    {
        noPort = e.Message;
    }
}, DesktopGame.WarmUp);
if (failure is not null || noPort is not null)
{
    Console.Error.WriteLine("vireo: " + (failure ?? "the embedded game server did not start: " + noPort));
    if (embedded is not null)
        await embedded.DisposeAsync();
    return ExitCodes.FAILED;
}
await using var server = options.Server is { } remote ? GameServer.Remote(remote) : embedded!;
game.Server = server;
Console.WriteLine($"vireo: game server {server.WebSocket} (content {server.Content})");
if (options.Server is { } given && server.ProbeAsync(TimeSpan.FromSeconds(3)).GetAwaiter().GetResult() is { } unreachable)
    Console.Error.WriteLine($"vireo: the game server {given} cannot be reached ({unreachable}); the game keeps retrying");
if (options.Autoplay is { } spins)
{
    var autoplay = new AutoplayLoop(spins, server, Console.Out, options.Screenshot, options.Measure, options.WindowSize);
    return options.Headless ? autoplay.RunHeadless(game) : autoplay.Run(game);
}
return loop!.Run(game);

static IFrameLoop ChooseLoop(DesktopOptions options)
{
    if (options.Headless)
        return options.Frames is { } frames ? new HeadlessLoop(frames) : new RealTimeLoop();
    var window = new WindowOptions();
    if (options.WindowSize is var (width, height))
        window = window with { Width = width, Height = height };
    if (options.Screenshot is { } file)
        window = window with { ScreenshotPath = file, ScreenshotAfterFrames = options.Frames!.Value, QuitAfterScreenshot = true };
    return new WindowLoop(window, options.Frames);
}
