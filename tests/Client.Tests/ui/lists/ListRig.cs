using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Client.Tests.ui.lists;

/// <summary>
/// A scroll view as list templates build it: the view (scroll view on it) with a "Viewport" that fills it,
/// holding a top-left anchored "Content" and an item template, placed at the screen's lower-left corner.
/// The view is inactive so a test can add and set its list component before it wakes.
/// </summary>
internal sealed class ListRig
{
    public ListRig(Transform parent, Vector2 viewSize, Vector2 itemSize, bool horizontal, bool templateInContent = false, string name = "List")
    {
        View = UiRig.Element(parent, name, Vector2.Zero, viewSize, active: false);
        Scroll = View.sceneObject.AddComponent<ScrollRect>();
        var viewport = (RectTransform)new SceneObject("Viewport", typeof(RectTransform)).transform;
        viewport.SetParent(View, false);
        viewport.anchorMin = Vector2.Zero;
        viewport.anchorMax = Vector2.One;
        viewport.sizeDelta = Vector2.Zero;
        viewport.sceneObject.AddComponent<RectMask2D>();
        Content = TopLeft(viewport, "Content", viewSize);
        Item = TopLeft(templateInContent ? Content : viewport, "item", itemSize);
        Item.sceneObject.AddComponent<Image>();
        Scroll.viewport = viewport;
        Scroll.content = Content;
        Scroll.horizontal = horizontal;
        Scroll.vertical = !horizontal;
        Scroll.movementType = ScrollRect.MovementType.Clamped;
        Scroll.inertia = false;
    }

    public RectTransform View { get; }

    public ScrollRect Scroll { get; }

    public RectTransform Content { get; }

    public RectTransform Item { get; }

    private static RectTransform TopLeft(Transform parent, string name, Vector2 size)
    {
        var rt = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        rt.sizeDelta = size;
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }
}
