using System.Numerics;

namespace Platform.Devices;

/// <summary>
/// Keyboard, mouse and touch state for game code. The window backend installs its keyboard at start-up; without one
/// (headless) no key is ever down. The mouse and touches are polled from <see cref="pointer"/>, which the window
/// feeds and tests drive; a new host starts it with nothing pressed. Read on the main thread during a frame.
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

    /// <summary>The mouse and touch points the queries below read.</summary>
    public static PointerState pointer { get; } = new();

    public static bool GetKey(KeyCode key) => s_keyboard?.IsDown(key) ?? false;

    public static bool GetKeyDown(KeyCode key) => s_keyboard?.WentDown(key) ?? false;

    public static bool GetKeyUp(KeyCode key) => s_keyboard?.WentUp(key) ?? false;

    /// <summary>Characters typed this frame.</summary>
    public static string inputString => s_keyboard?.TypedText ?? string.Empty;

    /// <summary>The mouse in screen pixels (origin bottom-left, y up; z is 0).</summary>
    public static Vector3 mousePosition => new(pointer.mousePosition, 0f);

    /// <summary>Mouse button held (0 left, 1 right, 2 middle).</summary>
    public static bool GetMouseButton(int button) => pointer.GetMouseButton(button);

    /// <summary>Mouse button pressed since the previous frame.</summary>
    public static bool GetMouseButtonDown(int button) => pointer.GetMouseButtonDown(button);

    /// <summary>Mouse button released since the previous frame.</summary>
    public static bool GetMouseButtonUp(int button) => pointer.GetMouseButtonUp(button);

    /// <summary>Touch points this frame, the ones lifted since the previous frame included.</summary>
    public static int touchCount => pointer.touchCount;

    /// <summary>Touch <paramref name="index"/> of this frame (0 to <see cref="touchCount"/> − 1).</summary>
    public static Touch GetTouch(int index) => pointer.GetTouch(index);
}
