namespace Platform.Devices;

/// <summary>
/// Keyboard state for game code. The window backend installs its keyboard at start-up; without one
/// (headless) no key is ever down. Read on the main thread during a frame.
/// </summary>
public static class Input
{
    private static IKeyboardDevice? s_keyboard;

    /// <summary>The keyboard read from; null when there is none.</summary>
    public static IKeyboardDevice? Keyboard
    {
        get => s_keyboard;
        set => s_keyboard = value;
    }

    public static bool GetKey(KeyCode key) => s_keyboard?.IsDown(key) ?? false;

    public static bool GetKeyDown(KeyCode key) => s_keyboard?.WentDown(key) ?? false;

    public static bool GetKeyUp(KeyCode key) => s_keyboard?.WentUp(key) ?? false;

    /// <summary>Characters typed this frame.</summary>
    public static string inputString => s_keyboard?.TypedText ?? string.Empty;
}
