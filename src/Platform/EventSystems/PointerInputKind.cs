/*
 * Tags each queued pointer input; only Down and Up carry a meaningful button.
 */
namespace Platform.EventSystems;

public enum PointerInputKind
{
    Move = 0,
    Down = 1,
    Up = 2,
    Scroll = 3,
}
