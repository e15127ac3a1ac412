namespace Platform.Raylib.Tests;

/// <summary>
/// The one window the window tests share. Without a display the tests skip with the reason; where
/// CI set VIREO_REQUIRE_WINDOW=1 (it started a virtual X server) a window that cannot open fails them.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 320;
    public const int Height = 240;

    private readonly DesktopWindow? _window;
    private readonly string? _reason;

    public WindowFixture()
    {
        Log = new LogRecorder();
        WindowLog.Sink = Log.Write;
        var options = new WindowOptions { Title = "Vireo window tests", Width = Width, Height = Height, TargetFrameRate = 0, Resizable = false, ShaderSources = TestShaders.Find };
        DesktopWindow.TryOpen(options, out _window, out _reason);
    }

    public LogRecorder Log { get; }

    /// <summary>The window; skips the test (or fails it where a window is required) when there is none.</summary>
    public DesktopWindow Window
    {
        get
        {
            if (_window is null && Environment.GetEnvironmentVariable("VIREO_REQUIRE_WINDOW") == "1")
                Assert.Fail($"A window is required here but {_reason}.");
            Skip.If(_window is null, $"No window test: {_reason}.");
            return _window!;
        }
    }

    public void Dispose() => _window?.Dispose();
}
