/*
 * Checks through real program runs that the tutorial is remembered per player. GuideClicks starts
 * the program for a player id and keeps the printed guide lines, and the test compares them over
 * three runs that share one DemoProgram and so one data folder.
 */
namespace Client.Desktop.Tests;

/// <summary>The demo's tutorial, played headless by the autoplay through one writable-data folder.</summary>
public sealed class DemoGuideTests : IDisposable
{
    private readonly DemoProgram _program = new();

    private async Task<string[]> GuideClicks(string player)
    {
        var (code, output) = await _program.RunAsync(["--headless", "--autoplay", "1", "--player", player]);
        Assert.True(code == 0, output);
        return [.. output.Split('\n').Where(l => l.StartsWith("autoplay: guide step", StringComparison.Ordinal)).Select(l => l.TrimEnd())];
    }

    [Fact]
    public async Task A_new_player_is_shown_the_tutorial_once_and_another_player_again()
    {
        string[] tutorial =
        [
            "autoplay: guide step 1: clicked \"lobby.play\" (Tap PLAY)",
            "autoplay: guide step 2: clicked \"machine.betup\" (Tap +)",
            "autoplay: guide step 3: clicked \"machine.spin\" (Tap SPIN)",
        ];

        Assert.Equal(tutorial, await GuideClicks("guide-first"));
        // The order matters: this second run finds what the first left in the shared folder, so
        // the same id gets no guide lines, while the new id below gets all three.
        Assert.Empty(await GuideClicks("guide-first"));
        Assert.Equal(tutorial, await GuideClicks("guide-second"));
    }

    public void Dispose() => _program.Dispose();
}
