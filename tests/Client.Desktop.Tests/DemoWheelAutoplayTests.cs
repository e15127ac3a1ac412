namespace Client.Desktop.Tests;

/// <summary>
/// The demo's prize wheel played headless: three scatters on the first spin of this seed and player open it, and the
/// pick-your-card window after it is peeled open by a drag.
/// </summary>
public sealed class DemoWheelAutoplayTests : IDisposable
{
    private readonly DemoProgram _program = new();

    [Fact]
    public async Task The_wheel_after_three_scatters_lands_on_the_server_s_segment_and_its_prize_reaches_the_balance()
    {
        var (code, output) = await _program.RunAsync(["--headless", "--autoplay", "2", "--seed", "2", "--player", "demo"]);

        Assert.True(code == 0, output);
        var first = output.Split('\n').Single(l => l.StartsWith("spin 1:", StringComparison.Ordinal));
        // The tutorial's spin, at the bet its + raised to 20: segment 7 pays 8 × the total bet of 100; the card peeled
        // after the wheel shows the server's ×10, another 1,000; the balance and the ledger include both.
        Assert.Contains("+ wheel segment 7 prize 800 (wheel shows 7) + card ×10 prize 1000 balance 101700", first, StringComparison.Ordinal);
        Assert.Contains("ledger 101700 -> ok", first, StringComparison.Ordinal);
        Assert.Contains("autoplay: all 2 spins agreed with the server", output, StringComparison.Ordinal);
    }

    public void Dispose() => _program.Dispose();
}
