namespace Client.Desktop.Tests;

/// <summary>The demo's big win played headless: the first spin of this seed and player pays 50 times the total bet.</summary>
public sealed class DemoBigWinAutoplayTests : IDisposable
{
    private readonly DemoProgram _program = new();

    [Fact]
    public async Task A_big_win_shows_the_banner_timed_to_the_count_up_and_its_mascot_raises_the_coin_sound_twice()
    {
        var (code, output) = await _program.RunAsync(["--headless", "--autoplay", "1", "--seed", "1234", "--player", "demo"]);

        Assert.True(code == 0, output);
        Assert.Contains("win 5000 balance 104900", output, StringComparison.Ordinal);
        // 20 coins: 19 gaps of 0.07 s and a 0.55 s flight; the 2 s intro is sped up to fit.
        Assert.Contains("BigWin: 5,000 shown, the intro lasting 1.88 s", output, StringComparison.Ordinal);
        Assert.Equal(2, output.Split('\n').Count(l => l.Contains("BigWin: coin event plays 'coin'", StringComparison.Ordinal)));
        Assert.Contains("autoplay: all 1 spins agreed with the server", output, StringComparison.Ordinal);
    }

    public void Dispose() => _program.Dispose();
}
