using Client.Desktop;

// Options → content set-up and build → a frame loop that boots Game and drives frames.
// The window backend slots in as one more IFrameLoop (see ChooseLoop).
var (options, error) = DesktopOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("vireo: " + error);
    Console.Error.WriteLine(DesktopOptions.USAGE);
    return ExitCodes.USAGE;
}

var game = new DesktopGame(options);
if (game.Prepare(Console.Out) is { } failure)
{
    Console.Error.WriteLine("vireo: " + failure);
    return ExitCodes.FAILED;
}

var loop = ChooseLoop(options);
if (loop is null)
{
    Console.Error.WriteLine("vireo: --screenshot needs the window backend, which this build does not have yet; use --headless --frames N");
    return ExitCodes.USAGE;
}
return loop.Run(game);

static IFrameLoop? ChooseLoop(DesktopOptions options)
{
    if (options.Screenshot is not null)
        return null;
    if (options.Headless && options.Frames is { } frames)
        return new HeadlessLoop(frames);
    return new RealTimeLoop();
}
