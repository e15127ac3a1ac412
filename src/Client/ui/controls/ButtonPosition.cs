using System.Numerics;
using Platform.EventSystems;
using Platform.Rendering;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// A button that records where it was clicked, in world space and in its own space, before its click runs.
/// Without a main camera the screen point is taken as the world point (overlay canvases live in screen pixels).
/// </summary>
public class ButtonPosition : Button
{
    public Vector3 position { get; private set; }

    public Vector3 localPosition { get; private set; }

    public override void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var screen = new Vector3(eventData.position, 0f);
        position = Camera.main is { } cam ? cam.ScreenToWorldPoint(screen) : screen;
        localPosition = transform.InverseTransformPoint(position);
        base.OnPointerClick(eventData);
    }
}
