namespace Platform.EventSystems;

/// <summary>Called by the event system in the input phase when a press that may become a drag began on the object.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
