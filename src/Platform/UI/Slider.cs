/*
 * Keeps one number in range and mirrors it in the anchors of a fill and a handle. Property writes
 * and pointer input end in Set, which clamps, rounds, stores, redraws and then notifies. Pointer
 * input gets there through UpdateDrag, which turns a screen point into a fraction of the track and
 * assigns normalizedValue. UpdateVisuals goes the other way, from value to fraction to anchors.
 * The setters for limits and rounding call both, because the fraction can change while the value
 * stays the same.
 */
using System.Numerics;
using Platform.EventSystems;
using Platform.Events;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A control for a number between <see cref="minValue"/> and <see cref="maxValue"/>. The fill
/// rectangle's anchors and the handle's position follow the value; pressing or dragging in the
/// handle's (or else the fill's) parent rectangle sets it. <see cref="onValueChanged"/> gets every
/// change made by the pointer or by setting <see cref="value"/>.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>The value-changed event of a slider.</summary>
    public sealed class SliderEvent : ControlEvent<float>;

    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private Direction _direction;
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    /// <summary>
    /// Stored after clamping and rounding by Set; changing a limit or the rounding mode sends it
    /// through Set again.
    /// </summary>
    private float _value;
    private SliderEvent _onValueChanged = new();

    /// <summary>
    /// Where the handle was grabbed, in the handle's local space; zero when the press landed
    /// elsewhere. UpdateDrag subtracts it for the whole drag.
    /// </summary>
    [NonSerialized] private Vector2 _offset;

    public RectTransform? fillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public Direction direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Raising the minimum above the value moves the value and notifies: with value 5, a
            // new minimum of 8 gives 8.
            Set(_value, true);
            UpdateVisuals();
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, true);
            // Needed even though Set redraws, since Set returns early on an unchanged value. Value
            // 5 with the maximum going from 10 to 20 stays 5, yet its fraction drops from 0.5 to
            // 0.25.
            UpdateVisuals();
        }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            // Switching rounding on turns a stored 2.6 into 3 and notifies listeners.
            Set(_value, true);
            UpdateVisuals();
        }
    }

    public virtual float value
    {
        // Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // Equal limits would divide zero by zero, so they count as 0. Reversed limits work, as
        // both signs cancel: from 10 to 0, value 7.5 gives -2.5 / -10 = 0.25.
        get => _minValue == _maxValue ? 0f : Math.Clamp((value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        // The fraction is clamped before mapping, and Set may still round the result: 0.5 on a
        // whole-number range of 0 to 5 maps to 2.5 and is stored as 2.
        set => this.value = float.Lerp(_minValue, _maxValue, Math.Clamp(value, 0f, 1f));
    }

    public SliderEvent onValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Still clamps, rounds and redraws; just the event is left out.
    /// </summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    private int Axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool ReverseValue => _direction is Direction.RightToLeft or Direction.TopToBottom;

    protected virtual void Set(float input, bool sendCallback)
    {
        // Sorting the limits is required because Math.Clamp throws when the lower one is greater.
        var lo = MathF.Min(_minValue, _maxValue);
        var hi = MathF.Max(_minValue, _maxValue);
        var v = Math.Clamp(input, lo, hi);
        if (_wholeNumbers)
            v = MathF.Round(v);
        // No change means no redraw and no event, which also ends the loop when a listener writes
        // the same value back.
        if (_value == v)
            return;
        // Stored and drawn before the event, so listeners see the new value and the matching
        // visuals.
        _value = v;
        UpdateVisuals();
        if (sendCallback)
            _onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = Axis;
        if (_fillRect is { IsDestroyed: false } fill)
        {
            // A filled image shows the fraction by its fill amount, so its anchors are opened to
            // the whole parent; shrinking them as well would apply the fraction twice.
            if (fill.sceneObject.GetComponent<Image>() is { type: Image.Type.Filled } filled)
            {
                filled.fillAmount = n;
                Stretch(fill, Vector2.Zero, Vector2.One);
            }
            else
            {
                Vector2 min = Vector2.Zero, max = Vector2.One;
                // The fill grows from the end the direction starts at. At 0.3, left to right spans
                // 0 to 0.3 and right to left spans 0.7 to 1.
                if (ReverseValue)
                    SetAxis(ref min, axis, 1f - n);
                else
                    SetAxis(ref max, axis, n);
                Stretch(fill, min, max);
            }
        }
        if (_handleRect is { IsDestroyed: false } handle)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // Both anchors get the same point along the axis, so the handle travels without
            // stretching; across the axis it spans the parent.
            var at = ReverseValue ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            Stretch(handle, min, max);
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }

    private static void Stretch(RectTransform rt, Vector2 min, Vector2 max)
    {
        rt.anchorMin = min;
        rt.anchorMax = max;
    }

    /// <summary>
    /// The track used for pointer input: the handle's parent first, then the fill's. With neither,
    /// UpdateDrag leaves the value alone.
    /// </summary>
    private RectTransform? ClickRect =>
        _handleRect?.parent as RectTransform ?? _fillRect?.parent as RectTransform;

    /// <summary>
    /// Checked again on every drag event, so a slider disabled in mid-drag stops following the
    /// pointer.
    /// </summary>
    private bool MayDrag(PointerEventData eventData) =>
        isActiveAndEnabled && IsInteractable() && eventData.button == PointerEventData.InputButton.Left;

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!MayDrag(eventData))
            return;
        // The base call selects the object and shows the pressed state; it runs after the check,
        // so a slider that is not interactable records no press.
        base.OnPointerDown(eventData);
        _offset = Vector2.Zero;
        if (_handleRect is { } handle && RectTransformUtility.RectangleContainsScreenPoint(handle, eventData.position) &&
            RectTransformUtility.ScreenPointToLocalPointInRectangle(handle, eventData.position, out var local))
        {
            // Pressing the handle keeps it where it was under the pointer.
            _offset = local;
        }
        else
        {
            // A press beside the handle jumps the value to the pointer straight away.
            UpdateDrag(eventData);
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (MayDrag(eventData))
            UpdateDrag(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Without a threshold the value follows the first small movement instead of lagging and
        // then jumping.
        eventData.useDragThreshold = false;
    }

    private void UpdateDrag(PointerEventData eventData)
    {
        if (ClickRect is not { } click || !RectTransformUtility.ScreenPointToLocalPointInRectangle(click, eventData.position, out var cursor))
            return;
        var r = click.rect;
        var size = Axis == 0 ? r.width : r.height;
        // A track without length has no fraction to offer and would divide by zero.
        if (size <= 0f)
            return;
        // Shifts the origin from the pivot to the rectangle's corner. On a track 200 wide starting
        // at -100, a cursor at 50 becomes 150; a grab offset of 10 leaves 140, so the fraction is
        // 0.7, or 0.3 when reversed.
        cursor -= r.position;
        cursor -= _offset;
        var val = Math.Clamp((Axis == 0 ? cursor.X : cursor.Y) / size, 0f, 1f);
        normalizedValue = ReverseValue ? 1f - val : val;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Brings the stored value into range without telling listeners. The redraw after it covers
        // the case where the value was already fine and Set returned early.
        Set(_value, false);
        UpdateVisuals();
    }
}
