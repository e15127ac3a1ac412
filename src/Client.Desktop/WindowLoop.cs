using Platform.Hosting;
using Platform.Raylib;

namespace Client.Desktop;

/// <summary>
/// The desktop window: real-time frames until the window is closed, the game quits, a stop signal arrives, or
/// <c>--frames N</c> have run (a screenshot, when asked for, is the last of them). A failed start-up or script
/// leaves the window up with the error screen over the game, which goes on running (Esc dismisses it, R reloads
/// the scripts with <c>--editor</c>); F1 or the back-quote opens the developer console in the editor or a debug
/// build. Without a display the program says so and runs without a window.
/// </summary>
internal sealed class WindowLoop(WindowOptions options, int? frames) : IFrameLoop
{
    public int Run(DesktopGame game)
    {
        if (!DesktopWindow.TryOpen(options, out var opened, out var reason))
        {
            Console.Error.WriteLine($"vireo: no window ({reason}); running without one");
            return frames is { } n ? new HeadlessLoop(n).Run(game) : new RealTimeLoop().Run(game);
        }
        using var window = opened!;
        Vireo.AppEngine.GraphicsDeviceVersion = DesktopWindow.GraphicsDeviceVersion;
        var host = new RealTimeHost();
        game.Boot();
        using var overlay = new DeveloperOverlay(game.Errors, DeveloperOverlay.ConsoleFor(game.Options));
        var reported = false;
        try
        {
            while (!StopSignals.Requested && window.RunFrame(host))
            {
                if (!reported && game.Failure is { } failure)
                {
                    Console.Error.WriteLine("vireo: " + failure);
                    if (game.StartupError is { } startup)
                        game.Errors.Show(startup);
                    reported = true;
                }
                window.Panel = overlay.Update(window.Height);
                if (frames is { } n && options.ScreenshotAfterFrames == 0 && window.FrameCount >= n)
                    host.Quit();
            }
        }
        catch (Exception e)
        {
            game.RecordFrameFailure(e);
        }
        host.Quit();
        return reported ? ExitCodes.FAILED : ExitCodes.Of(game);
    }
}
