namespace Platform.EventSystems;

/// <summary>Called by the event system in the input phase when the pressed pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
