using Platform.Devices;
using Platform.Raylib;
using Verso;
using Vireo.DevTools;

namespace Client.Desktop;

/// <summary>
/// The window's error screen and developer console: hands them each frame's keys (the console first, when there is
/// one) and gives the panel to draw over the next frame. While the console is open the game hears no keys, so
/// what is typed there does not also play the game. Main thread.
/// </summary>
internal sealed class DeveloperOverlay(ErrorScreen errors, DevConsole? console) : IDisposable
{
    public const float CONSOLE_HEIGHT = 0.75f;

    private IKeyboardDevice? _keyboard;
    private KeyboardGate? _gate;

    /// <summary>The console when <c>--editor</c> is on or the build is a debug one.</summary>
    public static DevConsole? ConsoleFor(DesktopOptions options)
    {
#if DEBUG
        const bool debugBuild = true;
#else
        const bool debugBuild = false;
#endif
        return options.Editor || debugBuild ? new DevConsole(new LuaPrompt(LuaModule.Instance.ENV)) : null;
    }

    /// <summary>Takes this frame's keys; returns the panel to show, or null for none.</summary>
    public OverlayPanel? Update(int windowHeight)
    {
        var keyboard = Keyboard();
        if (console?.HandleKeys(keyboard) != true)
            errors.HandleKeys(keyboard);
        if (_gate is not null)
            _gate.Muted = console is { IsOpen: true };
        if (console is { IsOpen: true })
            return new OverlayPanel(Lines(console.Lines(OverlayPanel.RowsFor((int)(windowHeight * CONSOLE_HEIGHT)))), CONSOLE_HEIGHT, FitLines: false);
        return errors.Current is null ? null : new OverlayPanel(Lines(errors.Lines));
    }

    public void Dispose()
    {
        if (_gate is not null && ReferenceEquals(Input.Keyboard, _gate))
            Input.Keyboard = _keyboard;
        console?.Dispose();
    }

    // The window puts its keyboard in place when it first runs a frame; the game then reads it through the gate.
    private IKeyboardDevice? Keyboard()
    {
        if (Input.Keyboard is { } current && !ReferenceEquals(current, _gate))
        {
            _keyboard = current;
            _gate = new KeyboardGate(current);
            Input.Keyboard = _gate;
        }
        return _keyboard;
    }

    private sealed class KeyboardGate(IKeyboardDevice keyboard) : IKeyboardDevice
    {
        public bool Muted { get; set; }

        public string TypedText => Muted ? "" : keyboard.TypedText;

        public bool IsDown(KeyCode key) => !Muted && keyboard.IsDown(key);

        public bool WentDown(KeyCode key) => !Muted && keyboard.WentDown(key);

        public bool WentUp(KeyCode key) => !Muted && keyboard.WentUp(key);
    }

    private static OverlayLine[] Lines(IReadOnlyList<DevTextLine> lines) => [.. lines.Select(l => new OverlayLine(l.Text, Tone(l.Kind)))];

    private static OverlayTone Tone(DevTextKind kind) => kind switch
    {
        DevTextKind.Title => OverlayTone.Title,
        DevTextKind.Detail => OverlayTone.Detail,
        DevTextKind.Hint => OverlayTone.Hint,
        DevTextKind.Warning => OverlayTone.Warning,
        DevTextKind.Error => OverlayTone.Error,
        DevTextKind.Input => OverlayTone.Input,
        _ => OverlayTone.Text,
    };
}
