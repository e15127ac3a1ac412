namespace Platform.EventSystems;

/// <summary>Called by the event system in the input phase when the wheel turned over the object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
