/*
 * Turns pointer events and property changes into one visible state. Handlers and setters store
 * their flag or setting, then currentSelectionState derives the state afresh and DoStateTransition
 * draws it as a tint or a sprite. _shown remembers what was drawn last, and LateUpdate compares it
 * with the derived state to catch changes that came without a call. Nothing is drawn while the
 * control is inactive; OnEnable shows the current state at once and OnDisable returns the graphic
 * to its neutral look.
 */
using Platform.EventSystems;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Base of the controls: tracks whether the pointer is over it and pressing it, and shows its state
/// (normal, highlighted, pressed, disabled) through a colour tint of <see cref="targetGraphic"/> or a
/// sprite swap of its image. It is interactable when <see cref="interactable"/> is set and no
/// opacity group above it forbids it. Events arrive in the input phase.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition
    {
        None = 0,
        ColorTint = 1,
        SpriteSwap = 2,
    }

    public enum SelectionState
    {
        Normal = 0,
        Highlighted = 1,
        Pressed = 2,
        Selected = 3,
        Disabled = 4,
    }

    private bool _interactable = true;
    private Transition _transition = Transition.ColorTint;
    private ColorBlock _colors = ColorBlock.defaultColorBlock;
    private SpriteState _spriteState;
    private Graphic? _targetGraphic;

    /// <summary>
    /// Tracked even while the control is not interactable, so it shows as highlighted as soon as it
    /// is allowed again under a resting pointer.
    /// </summary>
    [NonSerialized] private bool _pointerInside;
    /// <summary>
    /// Follows the left button only. Release, disabling the component and clearing interactable all
    /// reset it.
    /// </summary>
    [NonSerialized] private bool _pointerDown;
    /// <summary>
    /// The state last drawn. The value -1 equals no real state, so the next comparison in
    /// LateUpdate is sure to redraw.
    /// </summary>
    [NonSerialized] private SelectionState _shown = (SelectionState)(-1);

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value)
            {
                // Drops a press in progress, so switching the control back on while the button is
                // still held does not show it as pressed.
                _pointerDown = false;
            }
            OnSetProperty();
        }
    }

    public Transition transition
    {
        get => _transition;
        set
        {
            _transition = value;
            OnSetProperty();
        }
    }

    public ColorBlock colors
    {
        get => _colors;
        set
        {
            _colors = value;
            OnSetProperty();
        }
    }

    public SpriteState spriteState
    {
        get => _spriteState;
        set
        {
            _spriteState = value;
            OnSetProperty();
        }
    }

    /// <summary>The graphic tinted by the transition (by default the graphic on the same object).</summary>
    public Graphic? targetGraphic
    {
        // Looked up on demand: a graphic that is found is kept, while a miss is tried again at the
        // next read. Without an owner there is nothing to search, so null comes back.
        get
        {
            // A graphic added after the control still becomes its target.
            if (_targetGraphic is null && OwnerOrNull is not null)
                _targetGraphic = GetComponent<Graphic>();
            return _targetGraphic;
        }
        set
        {
            _targetGraphic = value;
            OnSetProperty();
        }
    }

    public Image? image
    {
        // Null when the target is some other kind of graphic, in which case a sprite swap has no
        // effect.
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>The state shown now.</summary>
    public SelectionState currentSelectionState
    {
        // The order sets the priority: disabled hides a press, and a press hides the highlight. A
        // press dragged off the control still gives Pressed, because the pointer being inside is
        // checked last.
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (_pointerDown)
                return SelectionState.Pressed;
            if (_pointerInside)
                return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Interactable itself and allowed by every opacity group above it.</summary>
    public virtual bool IsInteractable() => _interactable && (OwnerOrNull is null || CanvasGroup.AllowsInteraction(transform));

    /// <summary>
    /// Stricter than the Pressed state: the pointer must also still be over the control.
    /// </summary>
    protected bool IsPressed() => isActiveAndEnabled && _pointerDown && _pointerInside;

    protected override void Awake()
    {
        // A target assigned earlier is kept; the lookup just fills a gap.
        if (_targetGraphic is null)
            _targetGraphic = GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        // Forgets the last drawn state, then shows the current one without a fade, so a control
        // does not appear in its neutral look first.
        _shown = (SelectionState)(-1);
        DoStateTransition(currentSelectionState, true);
    }

    protected override void OnDisable()
    {
        // Release and exit events may not reach a disabled control, so the flags are cleared here;
        // otherwise it could come back looking pressed.
        _pointerDown = false;
        _pointerInside = false;
        InstantClearState();
    }

    protected override void LateUpdate()
    {
        // Opacity groups above can change without telling anyone; catch up here.
        var state = currentSelectionState;
        // The comparison keeps a running fade from being restarted every frame.
        if (state != _shown)
            DoStateTransition(state, false);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left)
            return;
        // Selection needs an interactable control, but the press is recorded either way. That does
        // no harm to the display, since currentSelectionState tests for disabled first.
        if (IsInteractable())
            EventSystem.current?.SetSelectedSceneObject(sceneObject);
        _pointerDown = true;
        Evaluate();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left)
            return;
        // Cleared wherever the pointer is. The control then goes to highlighted if the pointer is
        // still inside, otherwise to normal.
        _pointerDown = false;
        Evaluate();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        Evaluate();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        Evaluate();
    }

    private void OnSetProperty()
    {
        // An inactive control just stores the setting; OnEnable draws with it later.
        if (isActiveAndEnabled)
            DoStateTransition(currentSelectionState, false);
    }

    private void Evaluate()
    {
        if (isActiveAndEnabled)
            DoStateTransition(currentSelectionState, false);
    }

    /// <summary>
    /// Undoes what the current transition drew: white for a tint, no override for a sprite.
    /// Transition.None drew nothing, so it has nothing to undo.
    /// </summary>
    private void InstantClearState()
    {
        switch (_transition)
        {
            case Transition.ColorTint:
                StartColorTween(Color.white, true);
                break;
            case Transition.SpriteSwap:
                if (image is { IsDestroyed: false } img)
                    img.overrideSprite = null;
                break;
        }
        _shown = (SelectionState)(-1);
    }

    /// <summary>Shows <paramref name="state"/>; <paramref name="instant"/> skips the fade.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        // Only this base method records the drawn state during a transition. An override that does
        // not call it leaves _shown behind, and LateUpdate would then start the transition again
        // every frame.
        _shown = state;
        switch (_transition)
        {
            case Transition.ColorTint:
            {
                var tint = state switch
                {
                    SelectionState.Highlighted => _colors.highlightedColor,
                    SelectionState.Pressed => _colors.pressedColor,
                    SelectionState.Selected => _colors.selectedColor,
                    SelectionState.Disabled => _colors.disabledColor,
                    _ => _colors.normalColor,
                };
                StartColorTween(tint * _colors.colorMultiplier, instant);
                break;
            }
            case Transition.SpriteSwap:
            {
                // The normal state maps to null, which removes the override instead of setting a
                // sprite.
                Sprite? s = state switch
                {
                    SelectionState.Highlighted => _spriteState.highlightedSprite,
                    SelectionState.Pressed => _spriteState.pressedSprite,
                    SelectionState.Selected => _spriteState.selectedSprite,
                    SelectionState.Disabled => _spriteState.disabledSprite,
                    _ => null,
                };
                if (image is { IsDestroyed: false } img)
                    img.overrideSprite = s;
                break;
            }
        }
    }

    private void StartColorTween(Color target, bool instant)
    {
        // The pattern fails for a missing graphic as well as for a destroyed one, so both are
        // passed over quietly.
        if (targetGraphic is not { IsDestroyed: false } g)
            return;
        g.CrossFadeColor(target, instant ? 0f : _colors.fadeDuration, true, true);
    }
}
