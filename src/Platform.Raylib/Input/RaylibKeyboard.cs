using System.Text;
using Platform.Devices;
using Rl = Raylib_cs;

namespace Platform.Raylib.Input;

/// <summary>
/// The window's keyboard. <see cref="BeginFrame"/> runs once per frame before the host's frame
/// (it collects the typed characters); the queries then read the state of that frame. Main thread.
/// </summary>
internal sealed class RaylibKeyboard : IKeyboardDevice
{
    private readonly StringBuilder _typed = new();
    private string _typedText = string.Empty;

    public string TypedText => _typedText;

    public void BeginFrame()
    {
        _typed.Clear();
        Span<char> units = stackalloc char[2];
        for (var c = Rl.Raylib.GetCharPressed(); c != 0; c = Rl.Raylib.GetCharPressed())
        {
            if (Rune.IsValid(c))
                _typed.Append(units[..new Rune(c).EncodeToUtf16(units)]);
        }
        _typedText = _typed.Length == 0 ? string.Empty : _typed.ToString();
    }

    public bool IsDown(KeyCode key) => Map(key) is var k && k != Rl.KeyboardKey.Null && Rl.Raylib.IsKeyDown(k);

    public bool WentDown(KeyCode key) => Map(key) is var k && k != Rl.KeyboardKey.Null && Rl.Raylib.IsKeyPressed(k);

    public bool WentUp(KeyCode key) => Map(key) is var k && k != Rl.KeyboardKey.Null && Rl.Raylib.IsKeyReleased(k);

    internal static Rl.KeyboardKey Map(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => Rl.KeyboardKey.A + (key - KeyCode.A),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => Rl.KeyboardKey.Zero + (key - KeyCode.Alpha0),
        >= KeyCode.F1 and <= KeyCode.F12 => Rl.KeyboardKey.F1 + (key - KeyCode.F1),
        KeyCode.Backspace => Rl.KeyboardKey.Backspace,
        KeyCode.Tab => Rl.KeyboardKey.Tab,
        KeyCode.Return => Rl.KeyboardKey.Enter,
        KeyCode.Escape => Rl.KeyboardKey.Escape,
        KeyCode.Space => Rl.KeyboardKey.Space,
        KeyCode.Delete => Rl.KeyboardKey.Delete,
        KeyCode.Insert => Rl.KeyboardKey.Insert,
        KeyCode.Home => Rl.KeyboardKey.Home,
        KeyCode.End => Rl.KeyboardKey.End,
        KeyCode.PageUp => Rl.KeyboardKey.PageUp,
        KeyCode.PageDown => Rl.KeyboardKey.PageDown,
        KeyCode.LeftArrow => Rl.KeyboardKey.Left,
        KeyCode.RightArrow => Rl.KeyboardKey.Right,
        KeyCode.UpArrow => Rl.KeyboardKey.Up,
        KeyCode.DownArrow => Rl.KeyboardKey.Down,
        KeyCode.LeftShift => Rl.KeyboardKey.LeftShift,
        KeyCode.RightShift => Rl.KeyboardKey.RightShift,
        KeyCode.LeftControl => Rl.KeyboardKey.LeftControl,
        KeyCode.RightControl => Rl.KeyboardKey.RightControl,
        KeyCode.LeftAlt => Rl.KeyboardKey.LeftAlt,
        KeyCode.RightAlt => Rl.KeyboardKey.RightAlt,
        KeyCode.Minus => Rl.KeyboardKey.Minus,
        KeyCode.Equals => Rl.KeyboardKey.Equal,
        KeyCode.Comma => Rl.KeyboardKey.Comma,
        KeyCode.Period => Rl.KeyboardKey.Period,
        KeyCode.Slash => Rl.KeyboardKey.Slash,
        KeyCode.Semicolon => Rl.KeyboardKey.Semicolon,
        KeyCode.Quote => Rl.KeyboardKey.Apostrophe,
        KeyCode.LeftBracket => Rl.KeyboardKey.LeftBracket,
        KeyCode.RightBracket => Rl.KeyboardKey.RightBracket,
        KeyCode.Backslash => Rl.KeyboardKey.Backslash,
        KeyCode.BackQuote => Rl.KeyboardKey.Grave,
        _ => Rl.KeyboardKey.Null,
    };
}
