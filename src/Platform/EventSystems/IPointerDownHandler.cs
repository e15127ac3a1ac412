namespace Platform.EventSystems;

/// <summary>Called by the event system in the input phase when the pointer was pressed on the object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
