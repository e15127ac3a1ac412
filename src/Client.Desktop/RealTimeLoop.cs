using Platform.Hosting;
using Platform.Services;

namespace Client.Desktop;

/// <summary>
/// No window, real time: frames at about 60 per second until the game quits or a stop signal (Ctrl+C, SIGTERM) arrives. What runs
/// while the window backend is not part of the build.
/// </summary>
internal sealed class RealTimeLoop : IFrameLoop
{
    public int Run(DesktopGame game)
    {
        var host = new RealTimeHost();
        game.Boot();
        while (!host.QuitRequested && !Application.IsQuitRequested && !StopSignals.Requested && game.Failure is null)
        {
            try
            {
                host.Tick();
            }
            catch (Exception e)
            {
                game.RecordFrameFailure(e);
                break;
            }
            Task.Delay(TimeSpan.FromMilliseconds(16)).GetAwaiter().GetResult();
        }
        host.Quit();
        return ExitCodes.Of(game);
    }
}
