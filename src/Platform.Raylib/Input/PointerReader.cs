using System.Numerics;
using Platform.EventSystems;

namespace Platform.Raylib.Input;

/// <summary>
/// Feeds the mouse and the first touch point to the event system's pointer input, and the mouse and every touch
/// point to the polled state of <see cref="Devices.Input.pointer"/>. Runs after each poll of the
/// window's events, before the next poll (which forgets the presses and releases of the one before). Window positions have their
/// origin at the top-left; pointer input wants the bottom-left, y up. A touch acts as the left
/// button; down, up, click, drag and enter/exit come from the event system's own rules.
/// </summary>
internal sealed class PointerReader(IPointerDevice device)
{
    private static readonly PointerEventData.InputButton[] s_buttons =
        [PointerEventData.InputButton.Left, PointerEventData.InputButton.Right, PointerEventData.InputButton.Middle];

    private Vector2 _last = new(float.NaN, float.NaN);
    private bool _touching;
    private Vector2? _mouseWhileTouching;
    private List<int> _fingers = [];
    private List<int> _fingersNow = [];

    public void Read()
    {
        var height = device.WindowHeight;
        var mouseAsTouch = IsMouseAsTouch();
        FeedPolled(height, mouseAsTouch);
        if (device.TouchCount > 0 && !mouseAsTouch)
        {
            var t = device.TouchPosition(0);
            MoveIfChanged(new Vector2(t.X, height - t.Y));
            if (!_touching)
                PointerInput.Press(PointerEventData.InputButton.Left);
            _touching = true;
            _mouseWhileTouching = device.MousePosition;
            return;
        }
        if (_touching)
        {
            PointerInput.Release(PointerEventData.InputButton.Left);
            _touching = false;
        }
        var mouse = device.MousePosition;
        // After a touch the pointer stays where the finger left it until the mouse itself moves.
        if (_mouseWhileTouching != mouse)
        {
            _mouseWhileTouching = null;
            MoveIfChanged(new Vector2(mouse.X, height - mouse.Y));
        }
        for (var b = 0; b < s_buttons.Length; b++)
        {
            if (device.WentDown(b))
                PointerInput.Press(s_buttons[b]);
            if (device.WentUp(b))
                PointerInput.Release(s_buttons[b]);
        }
        var wheel = device.Wheel;
        if (wheel != Vector2.Zero)
            PointerInput.Scroll(wheel);
    }

    private void FeedPolled(int height, bool mouseAsTouch)
    {
        var polled = Devices.Input.pointer;
        var mouse = device.MousePosition;
        polled.MoveMouse(new Vector2(mouse.X, height - mouse.Y));
        for (var b = 0; b < s_buttons.Length; b++)
        {
            if (device.WentDown(b))
                polled.PressMouse(b);
            if (device.WentUp(b))
                polled.ReleaseMouse(b);
        }
        _fingersNow.Clear();
        for (var i = 0; !mouseAsTouch && i < device.TouchCount; i++)
        {
            var id = device.TouchId(i);
            var t = device.TouchPosition(i);
            polled.SetTouch(id, new Vector2(t.X, height - t.Y));
            _fingersNow.Add(id);
        }
        foreach (var id in _fingers)
        {
            if (!_fingersNow.Contains(id))
                polled.EndTouch(id);
        }
        (_fingers, _fingersNow) = (_fingersNow, _fingers);
    }

    private void MoveIfChanged(Vector2 position)
    {
        if (position == _last)
            return;
        _last = position;
        PointerInput.MoveTo(position);
    }

    // On desktop the library reports a held left button as touch point 0 at the mouse; that is the mouse.
    private bool IsMouseAsTouch() =>
        device.TouchCount == 1 && device.IsDown(0) && device.TouchPosition(0) == device.MousePosition;
}
