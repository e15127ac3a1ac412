/*
 * Gives other scripts a way to follow drags on this object without implementing the handler
 * interfaces themselves. Each handler passes on the same event data it receives and stores
 * nothing, so a subscriber must track any start position itself.
 */
using Platform.EventSystems;
using Platform.Events;
using Platform.Scene;

namespace Vireo.UI;

/// <summary>Hands its object's begin-drag, drag and end-drag events to three events scripts subscribe to.</summary>
public sealed class SlidePage : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ControlEvent<PointerEventData> OnBeginDragEvent { get; } = new();

    public ControlEvent<PointerEventData> OnDragEvent { get; } = new();

    public ControlEvent<PointerEventData> OnEndDragEvent { get; } = new();

    public void OnBeginDrag(PointerEventData eventData) => OnBeginDragEvent.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => OnDragEvent.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => OnEndDragEvent.Invoke(eventData);
}
