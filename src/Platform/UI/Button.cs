using Platform.EventSystems;
using Platform.Events;

namespace Platform.UI;

/// <summary>A control that invokes <see cref="onClick"/> when clicked with the left button while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click event of a button.</summary>
    public sealed class ButtonClickedEvent : ControlEvent;

    private ButtonClickedEvent _onClick = new();

    public ButtonClickedEvent onClick
    {
        get => _onClick;
        set => _onClick = value ?? throw new ArgumentNullException(nameof(value));
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable())
            return;
        _onClick.Invoke();
    }
}
