using Client.Desktop;
using Platform.Raylib;

// Options → content set-up and build → a frame loop that boots Game and drives frames.
var (options, error) = DesktopOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("vireo: " + error);
    Console.Error.WriteLine(DesktopOptions.USAGE);
    return ExitCodes.USAGE;
}

if (options.Help)
{
    Console.WriteLine(DesktopOptions.USAGE);
    return ExitCodes.OK;
}
using var signals = StopSignals.Install(Console.Error);
var loop = options.Autoplay is null ? ChooseLoop(options) : null;
using var game = new DesktopGame(options);
using var buildProgress = new BuildProgress(Console.Out);
if (game.Prepare(buildProgress) is { } failure)
{
    Console.Error.WriteLine("vireo: " + failure);
    return ExitCodes.FAILED;
}
await using var server = options.Server is { } remote
    ? GameServer.Remote(remote)
    : await StartServerAsync(game, options.Seed, buildProgress);
if (server is null)
    return ExitCodes.FAILED;
game.Server = server;
Console.WriteLine($"vireo: game server {server.WebSocket} (content {server.Content})");
if (options.Server is { } given && await server.ProbeAsync(TimeSpan.FromSeconds(3)) is { } unreachable)
    Console.Error.WriteLine($"vireo: the game server {given} cannot be reached ({unreachable}); the game keeps retrying");
if (options.Autoplay is { } spins)
{
    var autoplay = new AutoplayLoop(spins, server, Console.Out, options.Screenshot, options.Measure);
    return options.Headless ? autoplay.RunHeadless(game) : autoplay.Run(game);
}
return loop!.Run(game);

static async Task<GameServer?> StartServerAsync(DesktopGame game, int? seed, TextWriter progress)
{
    try
    {
        return await GameServer.StartEmbeddedAsync(game.ContentFolder, Vireo.VResourceModule.GetBuildPlatformName(), progress, seed);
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
