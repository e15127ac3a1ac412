using System.Numerics;
using Platform.EventSystems;
using Rl = Raylib_cs;

namespace Platform.Raylib.Input;

/// <summary>
/// Feeds the mouse and the first touch point to the event system's pointer input. Runs once per
/// frame before the host's frame, after the window polled its events. Window positions have their
/// origin at the top-left; pointer input wants the bottom-left, y up. A touch acts as the left
/// button; down, up, click, drag and enter/exit come from the event system's own rules.
/// </summary>
internal sealed class PointerReader
{
    private static readonly (Rl.MouseButton Mouse, PointerEventData.InputButton Pointer)[] s_buttons =
    [
        (Rl.MouseButton.Left, PointerEventData.InputButton.Left),
        (Rl.MouseButton.Right, PointerEventData.InputButton.Right),
        (Rl.MouseButton.Middle, PointerEventData.InputButton.Middle),
    ];

    private Vector2 _last = new(float.NaN, float.NaN);
    private bool _touching;

    public void Read()
    {
        var height = Rl.Raylib.GetScreenHeight();
        var touches = Rl.Raylib.GetTouchPointCount();
        if (touches > 0 && !IsMouseEmulatedTouch())
        {
            ReadTouch(height);
            return;
        }
        if (_touching)
        {
            PointerInput.Release(PointerEventData.InputButton.Left);
            _touching = false;
        }
        var mouse = Rl.Raylib.GetMousePosition();
        MoveIfChanged(new Vector2(mouse.X, height - mouse.Y));
        foreach (var (m, p) in s_buttons)
        {
            if (Rl.Raylib.IsMouseButtonPressed(m))
                PointerInput.Press(p);
            if (Rl.Raylib.IsMouseButtonReleased(m))
                PointerInput.Release(p);
        }
        var wheel = Rl.Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            PointerInput.Scroll(wheel);
    }

    private void ReadTouch(int height)
    {
        var t = Rl.Raylib.GetTouchPosition(0);
        MoveIfChanged(new Vector2(t.X, height - t.Y));
        if (!_touching)
        {
            PointerInput.Press(PointerEventData.InputButton.Left);
            _touching = true;
        }
    }

    private void MoveIfChanged(Vector2 position)
    {
        if (position == _last)
            return;
        _last = position;
        PointerInput.MoveTo(position);
    }

    // On desktop the library reports a held left button as touch point 0; that is the mouse.
    private static bool IsMouseEmulatedTouch() =>
        Rl.Raylib.GetTouchPointCount() == 1 && Rl.Raylib.IsMouseButtonDown(Rl.MouseButton.Left)
        && Rl.Raylib.GetTouchPosition(0) == Rl.Raylib.GetMousePosition();
}
