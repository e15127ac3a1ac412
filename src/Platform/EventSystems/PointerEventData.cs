using System.Numerics;
using Platform.Scene;

namespace Platform.EventSystems;

/// <summary>
/// What one pointer (one mouse button, or one touch) is doing. The event system keeps one per
/// pointer and button and updates it before each event it sends. Positions are screen pixels,
/// origin at the bottom-left, y up.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public InputButton button { get; set; }

    /// <summary>Mouse pointers are -1 (left), -2 (right), -3 (middle); touches count from 0.</summary>
    public int pointerId { get; set; } = -1;

    public Vector2 position { get; set; }

    /// <summary>Movement since the last event of this pointer.</summary>
    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    /// <summary>Game time (unscaled seconds) of the last click.</summary>
    public float clickTime { get; set; }

    /// <summary>Clicks in a row, each within 0.3 s of the previous.</summary>
    public int clickCount { get; set; }

    public Vector2 scrollDelta { get; set; }

    /// <summary>The object that received the press (the pointer-down handler), or null.</summary>
    public SceneObject? pointerPress { get; set; }

    /// <summary>The object first hit under the press, whether or not it handled it.</summary>
    public SceneObject? rawPointerPress { get; set; }

    /// <summary>The object that would receive a click on release (press or click handler).</summary>
    public SceneObject? pointerClick { get; set; }

    /// <summary>The object receiving drag events, or null.</summary>
    public SceneObject? pointerDrag { get; set; }

    /// <summary>The object the pointer is over (the nearest with an enter handler), or null.</summary>
    public SceneObject? pointerEnter { get; set; }

    /// <summary>Objects the pointer is inside now, innermost first.</summary>
    public List<SceneObject> hovered { get; } = [];

    public RaycastResult pointerCurrentRaycast { get; set; }

    public RaycastResult pointerPressRaycast { get; set; }

    public bool eligibleForClick { get; set; }

    public bool dragging { get; set; }

    /// <summary>Whether a drag uses the drag threshold (a handler of potential drags can turn it off).</summary>
    public bool useDragThreshold { get; set; } = true;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public bool IsScrolling() => scrollDelta.LengthSquared() > 0f;

    public override string ToString() =>
        $"pointer {pointerId} {button} at {position} press {pressPosition} on {pointerPress?.Name ?? "-"} enter {pointerEnter?.Name ?? "-"} drag {pointerDrag?.Name ?? "-"}";
}
