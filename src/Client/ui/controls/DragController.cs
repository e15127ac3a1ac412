using System.Numerics;
using Platform.EventSystems;
using Platform.Scene;

namespace Vireo.UI;

/// <summary>
/// Reports drag movement in the object's own rotated frame: each drag step is turned by minus the object's
/// world angle about the screen axis and handed to <see cref="handler"/>. A drag with no press before it is
/// refused with an error.
/// </summary>
public sealed class DragController : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private Vector2 _prePosition;
    private bool _pressed;

    public bool canTouch { get; set; } = true;

    public Action<float, float>? handler { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!canTouch)
            return;
        _prePosition = eventData.position;
        _pressed = true;
    }

    public void OnPointerUp(PointerEventData eventData) => _pressed = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (!canTouch)
            return;
        if (!_pressed)
        {
            Log.LogError("DragController on '{0}': a drag with no press before it is ignored", Name);
            return;
        }
        var d = eventData.position - _prePosition;
        var angle = -transform.eulerAngles.Z * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        handler?.Invoke(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        _prePosition = eventData.position;
    }

    protected override void OnDisable() => _pressed = false;
}
