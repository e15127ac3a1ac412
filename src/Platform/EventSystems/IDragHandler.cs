namespace Platform.EventSystems;

/// <summary>Called by the event system in the input phase when the dragging pointer moved.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
