using System.Numerics;

namespace Platform.EventSystems;

/// <summary>One queued pointer input.</summary>
public readonly record struct PointerInputEvent(PointerInputKind Kind, Vector2 Position, PointerEventData.InputButton Button, Vector2 ScrollDelta);
