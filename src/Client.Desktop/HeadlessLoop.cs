using System.Globalization;
using Platform.Hosting;

namespace Client.Desktop;

/// <summary>No window: a fixed number of frames of 1/60 s on the headless host, stopping at the first failure or a stop signal.</summary>
internal sealed class HeadlessLoop(int frames) : IFrameLoop
{
    public const float FRAME_SECONDS = 1f / 60f;

    public int Run(DesktopGame game)
    {
        var host = new HeadlessHost();
        game.Boot();
        var ran = 0;
        for (var i = 0; i < frames && !host.QuitRequested && !StopSignals.Requested; i++)
        {
            ran++;
            try
            {
                host.RunFrame(FRAME_SECONDS);
            }
            catch (Exception e)
            {
                // A platform fault in a frame phase: report it and stop, rather than crash without a word.
                game.RecordFrameFailure(e);
                break;
            }
            if (game.Failure is not null)
                break;
        }
        host.Quit();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"vireo: {ran} frames run ({ran * FRAME_SECONDS:0.0} s of game time){(StopSignals.Requested ? ", stopped by a signal" : "")}"));
        return ExitCodes.OfHeadless(game);
    }
}
