using Platform.Audio;
using Platform.Hosting;
using Platform.Raylib.Audio;
using Platform.Raylib.Input;
using Platform.Raylib.Rendering;
using Platform.Rendering;
using Rl = Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The desktop window. It owns the GL context, the renderer, the audio device, the keyboard and
/// the pointer feed, and installs them into the host it runs. One window per process, on the
/// thread that opened it (the main thread). A frame: read close, size, focus and minimise; feed
/// keyboard and pointer; run the host's frame (its render phase draws through the window's
/// renderer); refill audio; take a screenshot when one is due; show the frame (the library waits
/// for the target frame rate or vsync there).
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private static DesktopWindow? s_open;

    private readonly RaylibKeyboard _keyboard = new();
    private readonly PointerReader _pointer = new(new RaylibPointerDevice());
    private readonly List<(string Path, int Frame, bool Quit)> _screenshots = [];
    private Host? _attached;
    private bool _focused;
    private bool _minimized;
    private bool _captureRequested;
    private bool _disposed;
    private double _nextFrame;
    private bool _inputRead;
    private int _targetFrameRate;

    // Input is read this often while the window waits for its next frame.
    private const double InputSliceSeconds = 0.002;

    private DesktopWindow(WindowOptions options)
    {
        Options = options;
        TargetFrameRate = options.TargetFrameRate;
        Renderer = new RaylibRenderBackend(options.ShaderSources);
        Audio = options.Audio ? RaylibAudioBackend.Open() : RaylibAudioBackend.Silent();
        _focused = Events.IsFocused;
        if (options.ScreenshotAfterFrames > 0)
            _screenshots.Add((options.ScreenshotPath!, options.ScreenshotAfterFrames, options.QuitAfterScreenshot));
    }

    public WindowOptions Options { get; }

    /// <summary>Frames per second the window paces itself to (0: as fast as it can); starts as the options say.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "the frame rate is 0 (no cap) or more");
    }

    /// <summary>Runs after each poll and read of the input while the window waits for its next frame (tests).</summary>
    internal Action? InputPolledWhileWaiting { get; set; }

    public RaylibRenderBackend Renderer { get; }

    public RaylibAudioBackend Audio { get; }

    /// <summary>Where close, focus and minimise are read each frame; tests put in their own.</summary>
    internal IWindowEvents Events { get; set; } = RaylibWindowEvents.Instance;

    /// <summary>Drawing size in pixels now.</summary>
    public int Width => Rl.Raylib.GetRenderWidth();

    public int Height => Rl.Raylib.GetRenderHeight();

    /// <summary>The graphics interface the window draws with, for the start-up report ("OpenGL 3.3").</summary>
    public static string GraphicsDeviceVersion => Rl.Rlgl.GetVersion() switch
    {
        Rl.GlVersion.OpenGl11 => "OpenGL 1.1",
        Rl.GlVersion.OpenGl21 => "OpenGL 2.1",
        Rl.GlVersion.OpenGl33 => "OpenGL 3.3",
        Rl.GlVersion.OpenGl43 => "OpenGL 4.3",
        Rl.GlVersion.OpenGlEs20 => "OpenGL ES 2.0",
        var other => other.ToString(),
    };

    /// <summary>
    /// A failure to show over every frame while set (a start-up script error, say), so the window never sits black
    /// with the reason only in the terminal.
    /// </summary>
    public string? FailureText { get; set; }

    /// <summary>A panel of text to draw over every frame while set (the error screen, the developer console).</summary>
    public OverlayPanel? Panel { get; set; }

    /// <summary>Frames shown since the window opened.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The image of the last frame a capture or screenshot was taken of.</summary>
    public ScreenCapture? LastCapture { get; private set; }

    /// <summary>Opens the window, or throws <see cref="WindowUnavailableException"/> saying why it cannot.</summary>
    public static DesktopWindow Open(WindowOptions options) =>
        TryOpen(options, out var window, out var reason) ? window! : throw new WindowUnavailableException(reason!);

    /// <summary>Opens the window; false, with the reason, when there is no display or no GL context.</summary>
    public static bool TryOpen(WindowOptions options, out DesktopWindow? window, out string? reason)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.Validate();
        window = null;
        if (s_open is not null)
            throw new InvalidOperationException("A desktop window is already open; only one can be open at a time.");
        reason = DisplayProblem();
        if (reason is not null)
            return false;
        var flags = (Rl.ConfigFlags)0;
        if (options.Resizable)
            flags |= Rl.ConfigFlags.ResizableWindow;
        if (options.VSync)
            flags |= Rl.ConfigFlags.VSyncHint;
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.SetConfigFlags(flags);
        Rl.Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Rl.Raylib.IsWindowReady())
        {
            reason = $"the window could not be created (no X server or OpenGL 3.3 driver at DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")})";
            return false;
        }
        Rl.Raylib.SetExitKey(Rl.KeyboardKey.Null);
        // The window paces its frames itself, reading input while it waits (see RunFrame).
        Rl.Raylib.SetTargetFPS(0);
        window = new DesktopWindow(options);
        s_open = window;
        Services.Clipboard.Backend = new RaylibClipboard();
        return true;
    }

    /// <summary>Saves the next frame shown as a PNG at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => ScheduleScreenshot(path, 1);

    /// <summary>Saves the frame shown <paramref name="framesFromNow"/> frames from now (1: the next one) as a PNG.</summary>
    public void ScheduleScreenshot(string path, int framesFromNow, bool quitAfterwards = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(framesFromNow, 1);
        _screenshots.Add((path, FrameCount + framesFromNow, quitAfterwards));
    }

    /// <summary>Keeps the image of the next frame in <see cref="LastCapture"/>.</summary>
    public void RequestCapture() => _captureRequested = true;

    /// <summary>Runs frames until the window is closed or the game quits.</summary>
    public void Run(RealTimeHost host)
    {
        while (RunFrame(host))
        {
        }
    }

    /// <summary>Runs one frame; false once the window was closed or the game quit.</summary>
    public bool RunFrame(RealTimeHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        ObjectDisposedException.ThrowIf(_disposed, this);
        Attach(host);
        if (host.QuitRequested)
            return false;
        if (Events.ShouldClose)
        {
            host.Quit();
            return false;
        }
        UpdateScreen();
        UpdateFocus(host);
        if (!_inputRead)
            ReadInput();
        _inputRead = false;
        _keyboard.BeginFrame();

        Rl.Raylib.BeginDrawing();
        host.Tick();
        Audio.Update();
        FrameCount++;
        if (FailureText is { Length: > 0 } failure)
            FailureOverlay.Draw(failure, Rl.Raylib.GetRenderWidth(), Rl.Raylib.GetRenderHeight());
        if (Panel is { } panel)
            PanelOverlay.Draw(panel, Rl.Raylib.GetRenderWidth(), Rl.Raylib.GetRenderHeight());
        var quit = TakeDueScreenshots();
        Rl.Raylib.EndDrawing();
        WaitForNextFrame();

        if (quit)
            host.Quit();
        return !host.QuitRequested;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_attached is not null && ReferenceEquals(RenderSystem.Backend, Renderer))
            RenderSystem.Backend = new HeadlessRenderBackend();
        if (ReferenceEquals(AudioSystem.Backend, Audio))
            AudioSystem.Backend = new NullAudioBackend();
        if (ReferenceEquals(Devices.Input.Keyboard, _keyboard))
            Devices.Input.Keyboard = null;
        Audio.Dispose();
        Renderer.Dispose();
        if (Services.Clipboard.Backend is RaylibClipboard)
            Services.Clipboard.Backend = null;
        Rl.Raylib.CloseWindow();
        s_open = null;
    }

    private void Attach(Host host)
    {
        // A new host puts headless backends in place, so the window's go in once per host.
        if (ReferenceEquals(host, _attached))
            return;
        _attached = host;
        RenderSystem.Backend = Renderer;
        AudioSystem.Backend = Audio;
        Devices.Input.Keyboard = _keyboard;
    }

    // The library polls the window's events once a frame, at the end of drawing, and each poll replaces the
    // one before: a press and release between two polls would be lost. Waiting for the next frame in short
    // slices, with a poll and a read of the input after each, keeps a click shorter than a frame.
    private void WaitForNextFrame()
    {
        if (_targetFrameRate <= 0)
            return;
        ReadInput();
        _inputRead = true;
        var frameSeconds = 1.0 / _targetFrameRate;
        var now = Rl.Raylib.GetTime();
        // The first frame, or one that fell more than a frame behind, starts the schedule afresh rather than
        // running the missed frames without a pause.
        if (_nextFrame <= 0 || now - _nextFrame > frameSeconds)
            _nextFrame = now;
        _nextFrame += frameSeconds;
        for (var left = _nextFrame - now; left > 0; left = _nextFrame - Rl.Raylib.GetTime())
        {
            Rl.Raylib.WaitTime(Math.Min(left, InputSliceSeconds));
            Rl.Raylib.PollInputEvents();
            ReadInput();
            InputPolledWhileWaiting?.Invoke();
        }
    }

    private void ReadInput()
    {
        _keyboard.Collect();
        _pointer.Read();
    }

    private void UpdateScreen()
    {
        int w = Math.Max(1, Rl.Raylib.GetRenderWidth()), h = Math.Max(1, Rl.Raylib.GetRenderHeight());
        if (w != Screen.width || h != Screen.height)
            Screen.SetResolution(w, h);
    }

    private void UpdateFocus(Host host)
    {
        var focused = Events.IsFocused;
        if (focused != _focused)
        {
            _focused = focused;
            host.SetFocus(focused);
        }
        var minimized = Events.IsMinimized;
        if (minimized != _minimized)
        {
            _minimized = minimized;
            host.SetPause(minimized);
        }
    }

    private bool TakeDueScreenshots()
    {
        var due = _screenshots.Exists(s => s.Frame <= FrameCount);
        if (!due && !_captureRequested)
            return false;
        var capture = ScreenCapture.FromBackBuffer();
        LastCapture = capture;
        _captureRequested = false;
        var quit = false;
        for (var i = 0; i < _screenshots.Count; i++)
        {
            var (path, frame, quitAfterwards) = _screenshots[i];
            if (frame > FrameCount)
                continue;
            Save(capture, path);
            quit |= quitAfterwards;
            _screenshots.RemoveAt(i--);
        }
        return quit;
    }

    private static void Save(ScreenCapture capture, string path)
    {
        try
        {
            capture.SavePng(path);
            WindowLog.Info($"Screenshot saved to {Path.GetFullPath(path)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            WindowLog.Error($"Screenshot could not be saved to '{path}': {e.Message}");
        }
    }

    private static string? DisplayProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland)
            ? "there is no display: DISPLAY is not set (run under xvfb-run to get a virtual one)"
            : null;
    }
}
