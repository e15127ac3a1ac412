using Platform.EventSystems;
using Platform.Scene;

namespace Vireo.UI;

/// <summary>
/// Forwards the pointer and drag events the event system sends to its object (main thread, input phase) to
/// script callbacks; an empty slot ignores its event.
/// </summary>
public sealed class UIEventListener : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IEndDragHandler, IDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public event UIEvent? onPointerDown;

    public event UIEvent? onPointerUp;

    public event UIEvent? onPointerClick;

    public event UIEvent? onBeginDrag;

    public event UIEvent? onEndDrag;

    public event UIEvent? onDrag;

    public event UIEvent? onPointerEnter;

    public event UIEvent? onPointerExit;

    /// <summary>The listener of <paramref name="go"/>, added when it has none.</summary>
    public static UIEventListener Get(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<UIEventListener>() ?? go.AddComponent<UIEventListener>();
    }

    public void OnPointerDown(PointerEventData eventData) => Raise(onPointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Raise(onPointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Raise(onPointerClick, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Raise(onBeginDrag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Raise(onEndDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Raise(onDrag, eventData);

    public void OnPointerEnter(PointerEventData eventData) => Raise(onPointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Raise(onPointerExit, eventData);

    private void Raise(UIEvent? slot, PointerEventData eventData) => slot?.Invoke(sceneObject, UIEventData.From(eventData));
}
