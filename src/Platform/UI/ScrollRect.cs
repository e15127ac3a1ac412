/*
 * Moves a content rectangle under a view from three sources: drag events, wheel events and a
 * per-frame step that glides or springs. All three go through SetContentAnchoredPosition, which
 * holds locked axes still, while the normalised setters write the content's local position
 * directly. Edge checks work on _viewBounds and _contentBounds, both in the view's local space and
 * current only after UpdateBounds, so callers refresh them before CalculateOffset. OnDrag does
 * nothing until OnBeginDrag has recorded a start. LateUpdate finishes the frame: it moves the
 * content, measures drag speed, reports changes and then takes the snapshot the next frame
 * compares with.
 */
using System.Numerics;
using Platform.EventSystems;
using Platform.Events;
using Platform.Scene;
using Platform.Timing;

namespace Platform.UI;

/// <summary>
/// A scroll view: dragging or the wheel moves <see cref="content"/> inside <see cref="viewport"/>
/// (or its own rectangle). Elastic movement lets the content go past its edges while dragged and
/// springs back; clamped movement stops at the edges; unrestricted does neither. With inertia the
/// content keeps moving after a drag and slows down by <see cref="decelerationRate"/> per second.
/// Movement runs in late update (real time); <see cref="onValueChanged"/> gets the normalised
/// position whenever the content or the bounds moved.
/// </summary>
[RequiresRectTransform]
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler, IDragHandler, IScrollHandler
{
    /// <summary>The value-changed event of a scroll view (the normalised position).</summary>
    public sealed class ScrollRectEvent : ControlEvent<Vector2>;

    public enum MovementType
    {
        Unrestricted = 0,
        Elastic = 1,
        Clamped = 2,
    }

    private ScrollRectEvent _onValueChanged = new();

    [NonSerialized] private Vector2 _velocity;
    [NonSerialized] private bool _dragging;
    [NonSerialized] private bool _scrolling;
    /// <summary>
    /// Pointer position in the view's local space when the drag began; it pairs with
    /// _contentStartPosition, and both are valid only while _dragging is set.
    /// </summary>
    [NonSerialized] private Vector2 _pointerStartLocalCursor;
    [NonSerialized] private Vector2 _contentStartPosition;
    [NonSerialized] private Bounds _viewBounds;
    [NonSerialized] private Bounds _contentBounds;
    /// <summary>
    /// The _prev fields are the state at the last snapshot. They serve two purposes: detecting a
    /// change to report, and measuring how far a drag moved the content since the last frame.
    /// </summary>
    [NonSerialized] private Bounds _prevViewBounds;
    [NonSerialized] private Bounds _prevContentBounds;
    [NonSerialized] private Vector2 _prevPosition;
    /// <summary>
    /// False until the first snapshot, so the first LateUpdate has no baseline and raises no event.
    /// </summary>
    [NonSerialized] private bool _hasPrev;
    /// <summary>
    /// Scratch buffer that GetContentBounds refills, which spares an allocation on every bounds
    /// update.
    /// </summary>
    [NonSerialized] private readonly Vector3[] _corners = new Vector3[4];

    public RectTransform? content { get; set; }

    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 1f;

    public ScrollRectEvent onValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Canvas units per second the content moves by itself.</summary>
    public Vector2 velocity
    {
        get => _velocity;
        // LateUpdate consumes this. With inertia off it is reset to zero there, unless the elastic
        // spring is moving that axis.
        set => _velocity = value;
    }

    public bool isDragging => _dragging;

    private RectTransform viewRect => viewport ?? (RectTransform)transform;

    /// <summary>0 at the left or bottom end, 1 at the right or top end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            // Each call refreshes the bounds itself, so the vertical step already sees the
            // horizontal move.
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            // With nothing hidden the division below would be by zero, so the answer is just one
            // end or the other. UpdateBounds widens small content to the view's size, so that case
            // lands here too.
            if (_contentBounds.Size.X <= _viewBounds.Size.X || MathF.Abs(_contentBounds.Size.X - _viewBounds.Size.X) < 1e-4f)
                return _viewBounds.Min.X > _contentBounds.Min.X ? 1f : 0f;
            // A view from 0 to 100 over content from -50 to 250 gives (0 + 50) / (300 - 100) =
            // 0.25. The result is not clamped: content pulled past an edge reads below 0 or above
            // 1.
            return (_viewBounds.Min.X - _contentBounds.Min.X) / (_contentBounds.Size.X - _viewBounds.Size.X);
        }
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            if (_contentBounds.Size.Y <= _viewBounds.Size.Y || MathF.Abs(_contentBounds.Size.Y - _viewBounds.Size.Y) < 1e-4f)
                return _viewBounds.Min.Y > _contentBounds.Min.Y ? 1f : 0f;
            return (_viewBounds.Min.Y - _contentBounds.Min.Y) / (_contentBounds.Size.Y - _viewBounds.Size.Y);
        }
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// Pressing the left button halts a glide at once, even if no drag follows.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button == PointerEventData.InputButton.Left)
            _velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content is null)
            return;
        UpdateBounds();
        // If the pointer cannot be mapped into the view, _dragging stays false and OnDrag ignores
        // the rest of the gesture.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, out _pointerStartLocalCursor))
            return;
        _contentStartPosition = content.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // The velocity is left as LateUpdate last measured it; that is what carries the content on
        // after release.
        if (eventData.button == PointerEventData.InputButton.Left)
            _dragging = false;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_dragging || eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content is null)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, out var cursor))
            return;
        UpdateBounds();
        // Computed from the drag's start rather than from the last event, so corrections at the
        // edges do not add up and the content lines up with the pointer again when it comes back.
        var position = _contentStartPosition + (cursor - _pointerStartLocalCursor);
        // The bounds describe the content where it is now, so the planned move is passed as a
        // delta. Adding the result puts the position exactly on the edge.
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        // The offset points back inside, so subtracting its damped form lets the content out again
        // by part of the pull. Clamped movement skips this and stays on the edge.
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, _viewBounds.Size.X);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, _viewBounds.Size.Y);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!isActiveAndEnabled || content is null)
            return;
        UpdateBounds();
        var delta = eventData.scrollDelta;
        // Turning the wheel away from the user shows what is above: the content moves down.
        delta.Y *= -1f;
        // A view that scrolls along one axis takes the stronger of the two wheel directions, so a
        // sideways gesture still moves a vertical list. On a tie its own axis wins.
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0f;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0f;
        }
        // Tells this frame's LateUpdate to use a softer spring; it is cleared there.
        if (eventData.IsScrolling())
            _scrolling = true;
        var position = content.anchoredPosition + delta * scrollSensitivity;
        // Elastic content may pass the edge here, and LateUpdate brings it back.
        if (movementType == MovementType.Clamped)
            position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    /// <summary>
    /// The order matters: drag speed needs _prevPosition from the last frame, so the snapshot has
    /// to come after it, and the bounds have to be refreshed before the offset is taken.
    /// </summary>
    protected override void LateUpdate()
    {
        if (content is null)
            return;
        UpdateBounds();
        var dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A zero time step would divide by zero in the drag speed below. Changes are still
        // reported further down.
        if (dt > 0f)
        {
            // A non-zero offset is enough to enter at rest, so content left outside its edges by a
            // resize is also brought back.
            if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
            {
                var position = content.anchoredPosition;
                for (var axis = 0; axis < 2; axis++)
                {
                    var off = axis == 0 ? offset.X : offset.Y;
                    var v = axis == 0 ? _velocity.X : _velocity.Y;
                    var p = axis == 0 ? position.X : position.Y;
                    if (movementType == MovementType.Elastic && off != 0f)
                    {
                        // The spring runs whether or not inertia is on. Its time is tripled in a
                        // frame with wheel input, so it pulls less hard against the wheel.
                        var smoothTime = _scrolling ? elasticity * 3f : elasticity;
                        p = SmoothDamp(p, p + off, ref v, smoothTime, dt);
                        if (MathF.Abs(v) < 1f)
                            v = 0f;
                    }
                    else if (inertia)
                    {
                        // Raising to the power of dt makes the slowdown independent of frame rate:
                        // at 0.135 a speed of 1000 becomes 135 after one second, in one step or in
                        // sixty. Below one unit per second it is cut to zero, since the decay
                        // alone would not reach it.
                        v *= MathF.Pow(decelerationRate, dt);
                        if (MathF.Abs(v) < 1f)
                            v = 0f;
                        p += v * dt;
                    }
                    else
                    {
                        v = 0f;
                    }
                    if (axis == 0)
                    {
                        _velocity.X = v;
                        position.X = p;
                    }
                    else
                    {
                        _velocity.Y = v;
                        position.Y = p;
                    }
                }
                // Gliding may have carried the position over an edge; the whole step is trimmed
                // back before it is applied.
                if (movementType == MovementType.Clamped)
                    position += CalculateOffset(position - content.anchoredPosition);
                SetContentAnchoredPosition(position);
            }
            if (_dragging && inertia)
            {
                // Speed is blended rather than replaced, which smooths uneven pointer events. A
                // 0.02 second frame takes 20% of the new value, and from 0.1 seconds up it takes
                // all of it. A pointer held still therefore drains the speed, and a late release
                // does not throw the content.
                var newVelocity = (content.anchoredPosition - _prevPosition) / dt;
                _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1f, dt * 10f));
            }
        }
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || content.anchoredPosition != _prevPosition)
        {
            // Listeners run before the snapshot, so a position they set through the normalised
            // properties becomes part of the baseline and raises no second event next frame.
            if (_hasPrev)
                _onValueChanged.Invoke(normalizedPosition);
            UpdatePrevData();
        }
        _scrolling = false;
    }

    private void UpdatePrevData()
    {
        _prevPosition = content?.anchoredPosition ?? Vector2.Zero;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
        _hasPrev = true;
    }

    /// <summary>
    /// Finds where the content's lower edge must lie and shifts the local position by the
    /// difference. With a view from 0 to 100, content 300 long and value 0.25, 200 is hidden and
    /// the edge belongs at -50. The value is not clamped, and neither the axis switches nor the
    /// movement type are consulted.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null)
            return;
        UpdateBounds();
        var hidden = axis == 0 ? _contentBounds.Size.X - _viewBounds.Size.X : _contentBounds.Size.Y - _viewBounds.Size.Y;
        var contentMin = (axis == 0 ? _viewBounds.Min.X : _viewBounds.Min.Y) - value * hidden;
        var local = content.localPosition;
        var current = axis == 0 ? local.X : local.Y;
        var target = current + contentMin - (axis == 0 ? _contentBounds.Min.X : _contentBounds.Min.Y);
        // Differences up to 0.01 count as already there and leave both position and velocity
        // alone.
        if (MathF.Abs(current - target) > 0.01f)
        {
            if (axis == 0)
                local.X = target;
            else
                local.Y = target;
            content.localPosition = local;
            // Stops a glide on this axis, which would otherwise carry the content away from the
            // position just set.
            if (axis == 0)
                _velocity.X = 0f;
            else
                _velocity.Y = 0f;
            UpdateBounds();
        }
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null)
            return;
        // A locked axis keeps its present coordinate, whatever the drag, wheel or spring asked
        // for.
        if (!horizontal)
            position.X = content.anchoredPosition.X;
        if (!vertical)
            position.Y = content.anchoredPosition.Y;
        if (position != content.anchoredPosition)
        {
            content.anchoredPosition = position;
            UpdateBounds();
        }
    }

    private void UpdateBounds()
    {
        var view = viewRect.rect;
        _viewBounds = new Bounds(view.min, view.max);
        if (content is null)
        {
            _contentBounds = default;
            return;
        }
        _contentBounds = GetContentBounds();
        // Content smaller than the view sits in it by its pivot.
        var size = _contentBounds.Size;
        var center = _contentBounds.Center;
        // Widens small content to the view's size, with the spare room placed by the pivot. In a
        // view from 0 to 100, content from 0 to 40 with pivot 0 has centre 20 and excess 60; the
        // centre moves to 50 and the bounds become 0 to 100. The edge checks then find no gap, so
        // the content rests there.
        var excess = _viewBounds.Size - size;
        var pivot = content.pivot;
        if (excess.X > 0f)
        {
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Size.X;
        }
        if (excess.Y > 0f)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Size.Y;
        }
        _contentBounds = new Bounds(center - size * 0.5f, center + size * 0.5f);
    }

    /// <summary>
    /// Takes the world corners into the view's local space and boxes them, so scaled or rotated
    /// content is still enclosed. The content must not be null; UpdateBounds checks that first.
    /// </summary>
    private Bounds GetContentBounds()
    {
        content!.GetWorldCorners(_corners);
        var toView = viewRect.worldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in _corners)
        {
            var p = Vector3.Transform(c, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return new Bounds(min, max);
    }

    /// <summary>
    /// Returns what must be added, after a move by delta, to close a gap between content and view
    /// edge; zero means no gap. With a view from 0 to 100 and content from 0 to 300, a delta of 20
    /// gives -20 and a delta of -250 gives 50. UpdateBounds makes the content at least as large as
    /// the view, so both sides cannot gape at once. The 0.001 tolerance keeps rounding noise from
    /// waking the spring.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted)
            return offset;
        var min = _contentBounds.Min;
        var max = _contentBounds.Max;
        if (horizontal)
        {
            min.X += delta.X;
            max.X += delta.X;
            var maxOffset = _viewBounds.Max.X - max.X;
            var minOffset = _viewBounds.Min.X - min.X;
            if (minOffset < -0.001f)
                offset.X = minOffset;
            else if (maxOffset > 0.001f)
                offset.X = maxOffset;
        }
        if (vertical)
        {
            min.Y += delta.Y;
            max.Y += delta.Y;
            var maxOffset = _viewBounds.Max.Y - max.Y;
            var minOffset = _viewBounds.Min.Y - min.Y;
            if (maxOffset > 0.001f)
                offset.Y = maxOffset;
            else if (minOffset < -0.001f)
                offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>
    /// Resistance grows with the pull and the result stays below one view size: 100 past the edge
    /// of a view 100 long shows as about 35.5. The sign follows the input.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// One step of a damped spring, with a polynomial in place of the exponential. The caller must
    /// keep velocity between frames. From 0 to 10 at rest, with smoothTime 0.1 and dt 0.02, omega
    /// is 20 and exp about 0.67, giving a position near 0.62 and a velocity near 53.6.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps the division below finite when elasticity is zero; the content then snaps back
        // almost at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Never overshoot the target.
        if (target - current > 0f == output > target)
        {
            output = target;
            // The output now equals the target, so this leaves a velocity of zero.
            velocity = (output - target) / dt;
        }
        return output;
    }

    protected override void OnDisable()
    {
        // Ends any gesture or glide so it does not resume on enabling. The snapshot is kept, so
        // content moved in the meantime is reported at the next LateUpdate.
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>
    /// Being a record struct gives it comparison by value, which the change check in LateUpdate
    /// relies on.
    /// </summary>
    private readonly record struct Bounds(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;

        public Vector2 Center => (Min + Max) * 0.5f;
    }
}
