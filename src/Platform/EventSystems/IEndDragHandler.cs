namespace Platform.EventSystems;

/// <summary>Called by the event system in the input phase when the dragging pointer was released.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
