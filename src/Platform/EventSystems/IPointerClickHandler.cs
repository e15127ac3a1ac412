namespace Platform.EventSystems;

/// <summary>Called by the event system in the input phase when the pointer was pressed and released on the object without dragging away.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
