using Platform.EventSystems;
using Platform.Events;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// A button that greys itself while disabled and turns a press longer than <see cref="holdTime"/> into
/// <see cref="onHoldClick"/> in place of its click. Main thread: Awake, pointer events, state changes, OnDestroy.
/// </summary>
public class CanGrayButton : Button
{
    private IGrayLook? _toGray;
    private bool _canToGray = true;
    private float _press_time;

    /// <summary>Makes the grey look of a button's object; the grey effect component replaces the tint here.</summary>
    public static Func<SceneObject, IGrayLook> GrayLookFactory { get; set; } = TintGrayLook.Attach;

    /// <summary>Seconds a press must last to be a long press; 0 or less turns the long press off.</summary>
    public float holdTime { get; set; } = 1f;

    public ControlEvent onHoldClick { get; } = new();

    /// <summary>False drops the grey look; true makes one when missing and shows the current state.</summary>
    public bool CanToGray
    {
        get => _canToGray;
        set
        {
            _canToGray = value;
            if (value)
            {
                EnsureLook();
                return;
            }
            _toGray?.Remove();
            _toGray = null;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (_canToGray)
            EnsureLook();
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        if (_toGray is not null)
            _toGray.Bright = state != SelectionState.Disabled;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_toGray is not null)
            _toGray.Bright = false;
    }

    protected override void OnDestroy()
    {
        _toGray?.Remove();
        _toGray = null;
        base.OnDestroy();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _press_time = Time.unscaledTime;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (holdTime > 0f && Time.unscaledTime - _press_time > holdTime)
        {
            if (eventData.button == PointerEventData.InputButton.Left && isActiveAndEnabled && IsInteractable())
                onHoldClick.Invoke();
            return;
        }
        base.OnPointerClick(eventData);
    }

    private void EnsureLook()
    {
        _toGray ??= GrayLookFactory(sceneObject);
        _toGray.Bright = IsInteractable();
    }
}
