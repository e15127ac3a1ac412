using System.Numerics;
using Platform.EventSystems;

namespace Vireo.UI;

/// <summary>
/// What a pointer event tells a script: copied from the platform's event data so that it crosses into Lua as a
/// plain value, with no object made per call.
/// </summary>
public struct UIEventData
{
    /// <summary>0 left, 1 right, 2 middle.</summary>
    public int button;

    /// <summary>Unscaled game time of the last click, in seconds.</summary>
    public float clickTime;

    public Vector2 pressPosition;

    public Vector2 delta;

    public Vector2 position;

    public int pointerId;

    public static UIEventData From(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new UIEventData
        {
            button = (int)data.button,
            clickTime = data.clickTime,
            pressPosition = data.pressPosition,
            delta = data.delta,
            position = data.position,
            pointerId = data.pointerId,
        };
    }
}
