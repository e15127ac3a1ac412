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

var loop = ChooseLoop(options);
var game = new DesktopGame(options);
if (game.Prepare(Console.Out) is { } failure)
{
    Console.Error.WriteLine("vireo: " + failure);
    return ExitCodes.FAILED;
}
await using var server = options.Server is { } remote
    ? GameServer.Remote(remote)
    : await StartServerAsync(game);
if (server is null)
    return ExitCodes.FAILED;
game.Server = server;
Console.WriteLine($"vireo: game server {server.WebSocket} (content {server.Content})");
if (options.Autoplay is { } spins)
    return new AutoplayLoop(spins, server, Console.Out).Run(game);
return loop.Run(game);

static async Task<GameServer?> StartServerAsync(DesktopGame game)
{
    try
    {
        return await GameServer.StartEmbeddedAsync(game.ContentFolder, Vireo.VResourceModule.GetBuildPlatformName(), Console.Out);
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
