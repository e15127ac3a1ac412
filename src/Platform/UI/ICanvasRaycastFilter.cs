using System.Numerics;

namespace Platform.UI;

/// <summary>A component that can refuse pointer hits on its element at some points (target pixels).</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
