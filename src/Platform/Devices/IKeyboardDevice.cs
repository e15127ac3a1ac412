namespace Platform.Devices;

/// <summary>The keyboard the window reads; <see cref="Input"/> asks it. Main thread.</summary>
public interface IKeyboardDevice
{
    /// <summary>Held down now.</summary>
    bool IsDown(KeyCode key);

    /// <summary>Went down since the previous frame.</summary>
    bool WentDown(KeyCode key);

    /// <summary>Went up since the previous frame.</summary>
    bool WentUp(KeyCode key);

    /// <summary>Characters typed since the previous frame.</summary>
    string TypedText { get; }
}
