namespace Client.Desktop.Tests;

/// <summary>A headless run against a game server that is not there says so, and says how far it ran.</summary>
public sealed class UnreachableServerTests : IDisposable
{
    private readonly DemoProgram _program = new();

    public void Dispose() => _program.Dispose();

    [Fact]
    public async Task A_closed_server_port_is_named_and_the_frames_are_counted()
    {
        // Port 1 on the loopback is never a demo server.
        var (code, output) = await _program.RunAsync(["--headless", "--frames", "5", "--server", "http://127.0.0.1:1"]);

        Assert.True(code == 0, output);
        Assert.Contains("vireo: the game server http://127.0.0.1:1/ cannot be reached (", output, StringComparison.Ordinal);
        Assert.Contains("vireo: 5 frames run (0.1 s of game time)", output, StringComparison.Ordinal);
    }
}
