namespace Platform.EventSystems;

/// <summary>Called by the event system in the input phase when the pointer pressed on the object was released (anywhere).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
