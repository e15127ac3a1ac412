using System.Numerics;

namespace Platform.EventSystems;

/// <summary>
/// Where pointer input enters the UI. The window backend (or a test) calls these on the main
/// thread at any time; the calls are queued in order and the event system works through them in
/// the next input phase. Positions are screen pixels, origin at the bottom-left, y up.
/// </summary>
public static class PointerInput
{
    private static readonly Queue<PointerInputEvent> s_queue = new();
    private static Vector2 s_position;
    private static bool s_known;
    private static readonly bool[] s_pressed = new bool[3];

    /// <summary>Where the pointer is, after the calls made so far.</summary>
    public static Vector2 position => s_position;

    /// <summary>Whether any position was ever given (before that there is no pointer to hover with).</summary>
    public static bool hasPosition => s_known;

    public static bool IsPressed(PointerEventData.InputButton button) => s_pressed[(int)button];

    public static int queuedCount => s_queue.Count;

    public static void MoveTo(Vector2 position)
    {
        Check(position);
        s_position = position;
        s_known = true;
        s_queue.Enqueue(new PointerInputEvent(PointerInputKind.Move, position, PointerEventData.InputButton.Left, default));
    }

    /// <summary>Presses a button where the pointer is.</summary>
    public static void Press(PointerEventData.InputButton button = PointerEventData.InputButton.Left)
    {
        CheckButton(button);
        if (s_pressed[(int)button])
            return;
        s_pressed[(int)button] = true;
        s_known = true;
        s_queue.Enqueue(new PointerInputEvent(PointerInputKind.Down, s_position, button, default));
    }

    /// <summary>Moves to <paramref name="position"/>, then presses.</summary>
    public static void Press(Vector2 position, PointerEventData.InputButton button = PointerEventData.InputButton.Left)
    {
        MoveTo(position);
        Press(button);
    }

    public static void Release(PointerEventData.InputButton button = PointerEventData.InputButton.Left)
    {
        CheckButton(button);
        if (!s_pressed[(int)button])
            return;
        s_pressed[(int)button] = false;
        s_queue.Enqueue(new PointerInputEvent(PointerInputKind.Up, s_position, button, default));
    }

    /// <summary>Moves to <paramref name="position"/>, then releases.</summary>
    public static void Release(Vector2 position, PointerEventData.InputButton button = PointerEventData.InputButton.Left)
    {
        MoveTo(position);
        Release(button);
    }

    /// <summary>A press and release at <paramref name="position"/> (handled in one input phase).</summary>
    public static void Click(Vector2 position, PointerEventData.InputButton button = PointerEventData.InputButton.Left)
    {
        Press(position, button);
        Release(button);
    }

    /// <summary>The wheel turned by <paramref name="delta"/> (y positive away from the user).</summary>
    public static void Scroll(Vector2 delta)
    {
        Check(delta);
        s_queue.Enqueue(new PointerInputEvent(PointerInputKind.Scroll, s_position, PointerEventData.InputButton.Left, delta));
    }

    internal static bool TryDequeue(out PointerInputEvent e) => s_queue.TryDequeue(out e);

    internal static void Reset()
    {
        s_queue.Clear();
        s_position = default;
        s_known = false;
        Array.Clear(s_pressed);
    }

    private static void Check(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
            throw new ArgumentOutOfRangeException(nameof(v), $"Pointer input needs finite numbers, got {v}.");
    }

    private static void CheckButton(PointerEventData.InputButton button)
    {
        if ((uint)button > 2)
            throw new ArgumentOutOfRangeException(nameof(button), $"There is no pointer button {(int)button} (0 left, 1 right, 2 middle).");
    }
}
