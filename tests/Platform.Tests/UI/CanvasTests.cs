/*
 * Checks that adding a Canvas to an object with a plain Transform replaces it with a
 * RectTransform, keeps its parent and child links, and sizes it to the screen in the next frame.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.UI;

public class CanvasTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Canvas_on_a_plain_object_swaps_in_a_rectangle_and_lays_out()
    {
        Screen.SetResolution(800, 600);
        var parent = new SceneObject("parent");
        var o = new SceneObject("overlay");
        o.transform.SetParent(parent.transform, false);
        // The child is attached before the canvas exists, so the swap has to re-parent it.
        var child = UiBuilder.Add<RectTransform>(o.transform, "child", new Vector2(10, 20), new Vector2(30, 40));

        var canvas = o.AddComponent<Canvas>();
        _host.RunFrame(1 / 60f);

        var rt = Assert.IsType<RectTransform>(o.transform);
        Assert.Same(rt, canvas.rectTransform);
        Assert.Same(parent.transform, rt.parent);
        Assert.Same(rt, child.parent);
        Assert.Single(o.GetComponents<Transform>());
        Assert.Equal(new Vector2(800, 600), rt.rect.size);
    }
}
