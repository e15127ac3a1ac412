using Platform.EventSystems;
using Platform.Events;

namespace Platform.UI;

/// <summary>
/// A control that switches on and off when clicked, shows its state through <see cref="graphic"/>
/// (a check mark, faded in and out) and invokes <see cref="onValueChanged"/> with the new state.
/// In a group, turning one on turns the others off; a group that does not allow switching off
/// ignores clicks on the toggle that is on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>The value-changed event of a toggle.</summary>
    public sealed class ToggleEvent : ControlEvent<bool>;

    public enum ToggleTransition
    {
        None = 0,
        Fade = 1,
    }

    private bool _isOn;
    private ToggleGroup? _group;
    private ToggleEvent _onValueChanged = new();

    public ToggleTransition toggleTransition { get; set; } = ToggleTransition.Fade;

    /// <summary>Shown while on.</summary>
    public Graphic? graphic { get; set; }

    public ToggleEvent onValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? throw new ArgumentNullException(nameof(value));
    }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (_group is not null && isActiveAndEnabled)
            {
                _group.RegisterToggle(this);
                if (_isOn)
                    _group.NotifyToggleOn(this);
            }
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool sendCallback)
    {
        if (_isOn == value)
            return;
        if (!value && _group is { allowSwitchOff: false } g && g.isActiveAndEnabled && isActiveAndEnabled && !g.AnyOtherOn(this))
            return;
        _isOn = value;
        if (_isOn && _group is not null && isActiveAndEnabled)
            _group.NotifyToggleOn(this, sendCallback);
        PlayEffect(toggleTransition == ToggleTransition.None);
        if (sendCallback)
            _onValueChanged.Invoke(_isOn);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable())
            return;
        isOn = !isOn;
    }

    private void PlayEffect(bool instant)
    {
        if (graphic is not { IsDestroyed: false } g)
            return;
        g.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : 0.1f, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group is not null)
        {
            _group.RegisterToggle(this);
            if (_isOn)
                _group.NotifyToggleOn(this);
        }
        PlayEffect(true);
    }

    protected override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }
}
