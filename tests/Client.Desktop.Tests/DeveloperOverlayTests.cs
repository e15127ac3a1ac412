/*
 * Checks who receives key presses while the developer overlay is up, and which screen it returns.
 * A fake keyboard is installed as the global Input.Keyboard, and overlay.Update is called by hand
 * as the frame step. Because that device is global state, Dispose puts the earlier one back.
 */
using Platform.Devices;
using Platform.Lua;
using Verso;
using Vireo.DevTools;

namespace Client.Desktop.Tests;

public sealed class DeveloperOverlayTests : IDisposable
{
    private readonly LuaEnvironment _lua = new();
    private readonly Keys _keys = new();
    private readonly IKeyboardDevice? _previous = Input.Keyboard;

    public DeveloperOverlayTests() => Input.Keyboard = _keys;

    public void Dispose()
    {
        Input.Keyboard = _previous;
        _lua.Dispose();
    }

    [Fact]
    public void The_console_takes_the_keys_from_the_game_while_open_and_the_error_screen_shows_when_it_is_closed()
    {
        var errors = new ErrorScreen(null);
        using (var overlay = new DeveloperOverlay(errors, new DevConsole(new LuaPrompt(_lua))))
        {
            Assert.Null(overlay.Update(720));
            _keys.Press(KeyCode.A);
            Assert.True(Input.GetKeyDown(KeyCode.A));

            _keys.Press(KeyCode.F1);
            var console = overlay.Update(720);
            Assert.Equal("Developer console", console!.Lines[0].Text);
            Assert.False(console.FitLines);
            _keys.Press(KeyCode.A);
            Assert.False(Input.GetKeyDown(KeyCode.A));

            errors.Show(new ScriptError("Game.Update on 'Game'", "Main.lua:3: boom", null));
            // One press serves two updates: the first closes the console and returns the waiting
            // error screen, the second dismisses that screen and returns null.
            _keys.Press(KeyCode.Escape);
            var screen = overlay.Update(720);
            Assert.Equal(["Script error", "Game.Update on 'Game': Main.lua:3: boom", "Esc: dismiss    (run with --editor to reload the scripts with R)"],
                screen!.Lines.Select(l => l.Text));
            Assert.True(Input.GetKeyDown(KeyCode.Escape));
            Assert.Null(overlay.Update(720));
        }
        // Disposing the overlay must leave the game's own device in place.
        Assert.Same(_keys, Input.Keyboard);
    }

    private sealed class Keys : IKeyboardDevice
    {
        private KeyCode? _pressed;

        public string TypedText => "";

        /// <summary>
        /// The key stays pressed, and counts as newly pressed, until the next Press replaces it;
        /// updates do not clear it.
        /// </summary>
        public void Press(KeyCode key) => _pressed = key;

        public bool IsDown(KeyCode key) => _pressed == key;

        public bool WentDown(KeyCode key) => _pressed == key;

        public bool WentUp(KeyCode key) => false;
    }
}
