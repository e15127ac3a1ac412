/*
 * Builds the small scenes that the UI tests run on and reads back where elements ended up. Canvas
 * makes the root, Add and Fill hang elements below it or below one another, and EventSystem adds
 * what pointer input needs. Min and Max return world corners, which equal canvas coordinates only
 * if the canvas is unscaled and starts at the origin.
 */
using System.Numerics;
using Platform.EventSystems;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>Small scenes for UI tests: canvases, elements placed by their lower-left corner, an event system.</summary>
internal static class UiBuilder
{
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        // The RectTransform is requested at creation so that the object's transform is one; Add
        // and Fill cast on that basis.
        var o = new SceneObject(name, typeof(RectTransform));
        var canvas = o.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        o.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An element whose lower-left corner sits at <paramref name="min"/> in the parent's lower-left-based space.</summary>
    public static T Add<T>(Component parent, string name, Vector2 min, Vector2 size) where T : Component
    {
        var o = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)o.transform;
        rt.SetParent(parent.transform, false);
        // With both anchors and the pivot at zero, sizeDelta is the plain size and
        // anchoredPosition is the lower-left corner.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = min;
        // The object already has a RectTransform, so that one is returned instead of adding
        // another. The detour through Component is needed because C# has no direct cast from it to
        // T.
        return typeof(T) == typeof(RectTransform) ? (T)(Component)rt : o.AddComponent<T>();
    }

    /// <summary>A child that fills its parent.</summary>
    public static T Fill<T>(Component parent, string name) where T : Component
    {
        var o = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)o.transform;
        rt.SetParent(parent.transform, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // With stretched anchors sizeDelta is the difference from the parent's size, so zero means
        // an exact fit that follows later resizing.
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        return typeof(T) == typeof(RectTransform) ? (T)(Component)rt : o.AddComponent<T>();
    }

    public static EventSystem EventSystem() => new SceneObject("EventSystem").AddComponent<EventSystem>();

    public static Vector2 Min(this RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        // GetWorldCorners fills the array clockwise from the lower left, so index 0 is the minimum
        // and index 2 the maximum while the element is not rotated.
        return new Vector2(c[0].X, c[0].Y);
    }

    public static Vector2 Max(this RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return new Vector2(c[2].X, c[2].Y);
    }
}
