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
return loop.Run(game);

static IFrameLoop ChooseLoop(DesktopOptions options)
{
    if (options.Headless)
        return options.Frames is { } frames ? new HeadlessLoop(frames) : new RealTimeLoop();
    var window = new WindowOptions();
    if (options.Screenshot is { } file)
        window = window with { ScreenshotPath = file, ScreenshotAfterFrames = options.Frames!.Value, QuitAfterScreenshot = true };
    return new WindowLoop(window, options.Frames);
}
