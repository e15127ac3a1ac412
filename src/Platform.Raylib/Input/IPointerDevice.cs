using System.Numerics;

namespace Platform.Raylib.Input;

/// <summary>What the pointer feed reads each frame: the mouse (positions from the top-left) and touch points.</summary>
internal interface IPointerDevice
{
    int WindowHeight { get; }

    Vector2 MousePosition { get; }

    /// <summary>Button 0 left, 1 right, 2 middle.</summary>
    bool WentDown(int button);

    bool WentUp(int button);

    bool IsDown(int button);

    Vector2 Wheel { get; }

    int TouchCount { get; }

    Vector2 TouchPosition(int index);

    /// <summary>The finger id of touch point <paramref name="index"/>, the same while that finger stays down.</summary>
    int TouchId(int index);
}
