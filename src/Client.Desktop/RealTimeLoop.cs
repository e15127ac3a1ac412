using Platform.Hosting;
using Platform.Services;

namespace Client.Desktop;

/// <summary>
/// No window, real time: frames at about 60 per second until the game or the user (Ctrl+C) quits. What runs
/// while the window backend is not part of the build.
/// </summary>
internal sealed class RealTimeLoop : IFrameLoop
{
    public int Run(DesktopGame game)
    {
        var host = new RealTimeHost();
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        game.Boot();
        while (!host.QuitRequested && !Application.IsQuitRequested && !stop.IsCancellationRequested && game.Failure is null)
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
            try
            {
                Task.Delay(TimeSpan.FromMilliseconds(16), stop.Token).GetAwaiter().GetResult();
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }
        host.Quit();
        return ExitCodes.Of(game);
    }
}
