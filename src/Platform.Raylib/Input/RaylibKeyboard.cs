/*
 * Gathers key edges and typed characters from the library between frames and answers queries by
 * KeyCode. Collect adds to the pending sets and the text builder; BeginFrame moves these into the
 * frame's own sets and string, which WentDown, WentUp and TypedText read. IsDown bypasses that
 * buffering and asks the library directly. Map translates keys for both polling and queries, so
 * both sides agree on which keys exist.
 */
using System.Text;
using Platform.Devices;
using Rl = Raylib_cs;

namespace Platform.Raylib.Input;

/// <summary>
/// The window's keyboard. <see cref="Collect"/> runs after every poll of the window's events (several per frame
/// while the window waits for the next one), since each poll forgets the keys and characters of the one before;
/// <see cref="BeginFrame"/> runs once per frame before the host's frame and hands what was collected to that
/// frame's queries. Main thread.
/// </summary>
internal sealed class RaylibKeyboard : IKeyboardDevice
{
    /// <summary>
    /// Built from Map, so a key added there is polled too. Dropping Null keeps it out of the sets,
    /// which makes WentDown and WentUp false for an unmapped key.
    /// </summary>
    private static readonly Rl.KeyboardKey[] s_keys =
        [.. Enum.GetValues<KeyCode>().Select(Map).Where(k => k != Rl.KeyboardKey.Null).Distinct()];

    private readonly StringBuilder _typed = new();
    /// <summary>
    /// A key tapped between two frames lands in both pending sets, so its press and release both
    /// reach the next frame.
    /// </summary>
    private readonly HashSet<Rl.KeyboardKey> _pendingDown = [];
    private readonly HashSet<Rl.KeyboardKey> _pendingUp = [];
    private readonly HashSet<Rl.KeyboardKey> _down = [];
    private readonly HashSet<Rl.KeyboardKey> _up = [];
    private string _typedText = string.Empty;

    public string TypedText => _typedText;

    /// <summary>Keeps the characters typed and the keys pressed or released since the last poll.</summary>
    public void Collect()
    {
        // A character above U+FFFF needs two UTF-16 units: U+1F600 becomes D83D DE00.
        Span<char> units = stackalloc char[2];
        for (var c = Rl.Raylib.GetCharPressed(); c != 0; c = Rl.Raylib.GetCharPressed())
        {
            // The Rune constructor throws on surrogates and out-of-range values, so those are
            // skipped.
            if (Rune.IsValid(c))
                _typed.Append(units[..new Rune(c).EncodeToUtf16(units)]);
        }
        foreach (var key in s_keys)
        {
            if (Rl.Raylib.IsKeyPressed(key))
                _pendingDown.Add(key);
            if (Rl.Raylib.IsKeyReleased(key))
                _pendingUp.Add(key);
        }
    }

    public void BeginFrame()
    {
        _typedText = _typed.Length == 0 ? string.Empty : _typed.ToString();
        _typed.Clear();
        _down.Clear();
        // Copy before clearing the pending set; if nothing was collected, the frame's set ends up
        // empty, so a press lasts one frame.
        _down.UnionWith(_pendingDown);
        _pendingDown.Clear();
        _up.Clear();
        _up.UnionWith(_pendingUp);
        _pendingUp.Clear();
    }

    /// <summary>
    /// Can be false while WentDown is true, when the key was released again before the frame began.
    /// </summary>
    public bool IsDown(KeyCode key) => Map(key) is var k && k != Rl.KeyboardKey.Null && Rl.Raylib.IsKeyDown(k);

    public bool WentDown(KeyCode key) => _down.Contains(Map(key));

    public bool WentUp(KeyCode key) => _up.Contains(Map(key));

    /// <summary>
    /// The range arms need both enums to number these keys consecutively: KeyCode.C is A + 2, which
    /// gives the library's C.
    /// </summary>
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
