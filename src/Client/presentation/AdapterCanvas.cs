using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Vireo;

/// <summary>What the screen adapters share: the root canvas above an object and scale changes that are real ones.</summary>
internal static class AdapterCanvas
{
    /// <summary>The root canvas of the nearest canvas on the object or above it; null without one.</summary>
    public static Canvas? RootAbove(Component component) => component.GetComponentInParent<Canvas>()?.rootCanvas;

    /// <summary>The canvas rectangle's size, or false for a canvas without area (nothing sensible fits it).</summary>
    public static bool TryGetSize(RectTransform? canvasRect, out Vector2 size)
    {
        size = canvasRect is null || canvasRect.IsDestroyed ? Vector2.Zero : canvasRect.rect.size;
        return size.X > 0f && size.Y > 0f && float.IsFinite(size.X) && float.IsFinite(size.Y);
    }

    // Setting a transform's scale recomputes its subtree even when nothing changes; a GUI pass runs every frame.
    public static void SetScale(Transform transform, Vector3 scale)
    {
        if (transform.localScale != scale)
            transform.localScale = scale;
    }
}
