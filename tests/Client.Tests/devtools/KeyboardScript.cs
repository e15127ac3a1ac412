using Platform.Devices;

namespace Client.Tests.devtools;

/// <summary>A keyboard whose frame is set by the test: the keys that went down and the characters typed.</summary>
internal sealed class KeyboardScript : IKeyboardDevice
{
    private readonly HashSet<KeyCode> _down = [];

    public string TypedText { get; private set; } = "";

    /// <summary>Makes the next frame hold these presses and this text.</summary>
    public KeyboardScript Frame(string typed = "", params KeyCode[] pressed)
    {
        _down.Clear();
        _down.UnionWith(pressed);
        TypedText = typed;
        return this;
    }

    public bool IsDown(KeyCode key) => _down.Contains(key);

    public bool WentDown(KeyCode key) => _down.Contains(key);

    public bool WentUp(KeyCode key) => false;
}
