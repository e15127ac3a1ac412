namespace Platform.EventSystems;

/// <summary>Called by the event system in the input phase when the pointer moved onto the object or one of its children.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
