using System.Numerics;
using Platform.Hosting;
using Platform.Scene;
using Platform.UI;

namespace Client.Benchmarks.Ui;

/// <summary>
/// A vertical scroll view for the list benchmarks: a view of <c>viewHeight</c> over a top-left anchored content,
/// with an item template of one image, under a canvas of its own; frames run on the given headless host (one
/// host for every list: a new host starts a new world) at 60 per second.
/// </summary>
internal sealed class ListBench
{
    public const float Dt = 1f / 60f;

    public ListBench(HeadlessHost host, float viewHeight, float itemHeight, bool templateInContent)
    {
        Host = host;
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        var view = (RectTransform)new SceneObject("List", typeof(RectTransform)).transform;
        view.sceneObject.SetActive(false);
        view.SetParent(root.transform, false);
        view.sizeDelta = new Vector2(300, viewHeight);
        Scroll = view.sceneObject.AddComponent<ScrollRect>();
        var viewport = (RectTransform)new SceneObject("Viewport", typeof(RectTransform)).transform;
        viewport.SetParent(view, false);
        viewport.anchorMin = Vector2.Zero;
        viewport.anchorMax = Vector2.One;
        viewport.pivot = new Vector2(0, 1);
        viewport.sizeDelta = Vector2.Zero;
        Content = TopLeft(viewport, "Content", new Vector2(300, viewHeight));
        Item = TopLeft(templateInContent ? Content : viewport, "item", new Vector2(300, itemHeight));
        Item.sceneObject.AddComponent<Image>();
        Scroll.viewport = viewport;
        Scroll.content = Content;
        Scroll.horizontal = false;
        Scroll.movementType = ScrollRect.MovementType.Clamped;
        Scroll.inertia = false;
        View = view;
    }

    public HeadlessHost Host { get; }

    public RectTransform View { get; }

    public ScrollRect Scroll { get; }

    public RectTransform Content { get; }

    public RectTransform Item { get; }

    /// <summary>Moves the content <paramref name="step"/> further down, back to the top past the end, and runs a frame.</summary>
    public void Fling(float step)
    {
        var travel = Content.rect.height - View.rect.height;
        var y = Content.anchoredPosition.Y + step;
        Content.anchoredPosition = new Vector2(0, y > travel ? 0 : y);
        Host.RunFrame(Dt);
    }

    private static RectTransform TopLeft(Transform parent, string name, Vector2 size)
    {
        var rt = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        rt.sizeDelta = size;
        return rt;
    }
}
