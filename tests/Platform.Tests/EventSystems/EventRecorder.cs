/*
 * Writes the pointer events of its object into one static log shared by all recorders, so a test
 * can assert the order across objects. The log outlives a test and has to be cleared before the
 * next one.
 */
using Platform.EventSystems;
using Platform.Scene;

namespace Platform.Tests.EventSystems;

/// <summary>Records every pointer event it receives, as "name:event".</summary>
public sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public static readonly List<string> Log = [];

    /// <summary>
    /// Null until the first event; afterwards the very object the handler received, not a snapshot.
    /// Tests read it for button, position, delta and click count.
    /// </summary>
    public PointerEventData? Last { get; private set; }

    private void Add(string what, PointerEventData e)
    {
        Last = e;
        Log.Add($"{Name}:{what}");
    }

    public void OnPointerDown(PointerEventData eventData) => Add("down", eventData);
    public void OnPointerUp(PointerEventData eventData) => Add("up", eventData);
    public void OnPointerClick(PointerEventData eventData) => Add("click", eventData);
    public void OnPointerEnter(PointerEventData eventData) => Add("enter", eventData);
    public void OnPointerExit(PointerEventData eventData) => Add("exit", eventData);
    public void OnBeginDrag(PointerEventData eventData) => Add("begin", eventData);
    public void OnDrag(PointerEventData eventData) => Add("drag", eventData);
    public void OnEndDrag(PointerEventData eventData) => Add("end", eventData);
    public void OnScroll(PointerEventData eventData) => Add("scroll", eventData);
}
