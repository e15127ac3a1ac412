using System.Numerics;
using Rl = Raylib_cs;

namespace Platform.Raylib.Input;

/// <summary>The window's mouse and touch state, as the library polled it at the end of the last frame.</summary>
internal sealed class RaylibPointerDevice : IPointerDevice
{
    public int WindowHeight => Rl.Raylib.GetScreenHeight();

    public Vector2 MousePosition => Rl.Raylib.GetMousePosition();

    public bool WentDown(int button) => Rl.Raylib.IsMouseButtonPressed((Rl.MouseButton)button);

    public bool WentUp(int button) => Rl.Raylib.IsMouseButtonReleased((Rl.MouseButton)button);

    public bool IsDown(int button) => Rl.Raylib.IsMouseButtonDown((Rl.MouseButton)button);

    public Vector2 Wheel => Rl.Raylib.GetMouseWheelMoveV();

    public int TouchCount => Rl.Raylib.GetTouchPointCount();

    public Vector2 TouchPosition(int index) => Rl.Raylib.GetTouchPosition(index);

    public int TouchId(int index) => Rl.Raylib.GetTouchPointId(index);
}
