namespace Client.Desktop.Tests;

/// <summary>The demo played headless in editor mode: scripts from the content folder, bundles from the program's build.</summary>
public sealed class EditorModeTests : IDisposable
{
    private readonly DemoProgram _program = new();

    public void Dispose() => _program.Dispose();

    [Fact]
    public async Task The_demo_plays_in_editor_mode()
    {
        var (code, output) = await _program.RunAsync(["--editor", "--headless", "--autoplay", "2", "--seed", "5"]);

        Assert.True(code == 0, output);
        Assert.Matches(@"Platform = \w+Editor", output);
        Assert.Contains("autoplay: all 2 spins agreed with the server", output, StringComparison.Ordinal);
        // In the editor window scripts run again at every open, as they are edited.
        Assert.Contains("Reload Lua: ui/Lobby", output, StringComparison.Ordinal);
    }
}
