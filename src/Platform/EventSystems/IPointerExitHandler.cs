namespace Platform.EventSystems;

/// <summary>Called by the event system in the input phase when the pointer left the object and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
