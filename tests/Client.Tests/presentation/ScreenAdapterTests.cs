/*
 * Tests UIAdapter, which scales a panel to cover its canvas, and UILobbyMiddleAdapter, which
 * places and sizes a panel by the canvas aspect. CanvasOf sets the screen size and makes the
 * canvas, and Panel hangs a rectangle below it. The tests add an adapter, run host frames and read
 * the rectangle. UIAdapter also remembers the scale it found and puts it back when destroyed.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo;

namespace Client.Tests.presentation;

/// <summary>The two UI adapters on canvases of the common screen shapes, driven through the frame's GUI pass.</summary>
public sealed class ScreenAdapterTests
{
    private readonly HeadlessHost _host = new();

    // A constant-pixel canvas, so the canvas is exactly the screen's size.
    private static Canvas CanvasOf(int width, int height)
    {
        Screen.SetResolution(width, height);
        var root = new SceneObject("canvas", typeof(RectTransform));
        return root.AddComponent<Canvas>();
    }

    private static RectTransform Panel(Canvas canvas, Vector2 size, Vector2 position)
    {
        var o = new SceneObject("middle", typeof(RectTransform));
        o.transform.SetParent(canvas.transform, false);
        var rt = (RectTransform)o.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// The expected scale is the larger of width ÷ 1920 and height ÷ 1080. For 1920 × 1440 these
    /// are 1 and 1.333, so 4/3 wins; for 2520 × 1080 they are 1.3125 and 1, so the width wins.
    /// </summary>
    public static TheoryData<int, int, float> CoverScales() => new()
    {
        { 1920, 1080, 1f },       // 16:9, the design
        { 1280, 720, 2f / 3f },   // 16:9 smaller
        { 1920, 1440, 4f / 3f },  // 4:3: the height decides
        { 2520, 1080, 1.3125f },  // 21:9: the width decides
        { 2400, 1080, 1.25f },
    };

    [Theory]
    [MemberData(nameof(CoverScales))]
    public void The_adapter_covers_the_canvas_from_start_and_on_each_gui_pass(int width, int height, float expected)
    {
        var canvas = CanvasOf(width, height);
        var panel = Panel(canvas, new Vector2(1920f, 1080f), Vector2.Zero);
        panel.sceneObject.AddComponent<UIAdapter>();

        _host.RunFrame(0.02f);

        Assert.Equal(new Vector3(expected), panel.localScale);
    }

    [Fact]
    public void A_resized_screen_is_followed_and_destruction_gives_the_first_scale_back()
    {
        var canvas = CanvasOf(1920, 1080);
        var panel = Panel(canvas, new Vector2(1920f, 1080f), Vector2.Zero);
        // A scale other than 1, with z unlike x and y, so that giving it back cannot be mistaken
        // for a reset to one. While the adapter lives, all three axes get the covering scale.
        panel.localScale = new Vector3(0.5f, 0.5f, 1f);
        var adapter = panel.sceneObject.AddComponent<UIAdapter>();
        _host.RunFrame(0.02f);

        Screen.SetResolution(1920, 1440);
        _host.RunFrame(0.02f);
        Assert.Equal(new Vector3(4f / 3f), panel.localScale);

        EngineObject.Destroy(adapter);
        // The scale is read after a further frame, which lets the destruction take effect.
        _host.RunFrame(0.02f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), panel.localScale);
    }

    // Anchor (= pivot), x, scale, width; the height and y are the panel's own.
    public static TheoryData<int, int, float, float, float, float> MiddleBranches() => new()
    {
        { 1920, 1080, 0.5f, 40f, 1f, 1920f },          // exactly 16:9: not narrower, centred
        { 1920, 1440, 0f, 0f, 4f / 3f, 1440f },        // 4:3: left-anchored, scaled up, narrowed
        { 1024, 768, 0f, 0f, 4f / 3f, 1440f },         // 4:3 of another size: the same (only the aspect counts)
        { 2520, 1080, 0.5f, 40f, 1f, 1920f },          // 21:9: wider, centred
        { 1080, 1080, 0f, 0f, 16f / 9f, 1080f },       // square
    };

    /// <summary>
    /// Below 16:9 the width becomes 1080 × aspect and the scale (16/9) ÷ aspect, so the scaled
    /// width stays 1920. At 4:3 that is 1440 × 4/3, and for a square 1080 × 16/9. From 16:9 upwards
    /// the panel is 1920 wide at scale 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(MiddleBranches))]
    public void The_middle_panel_takes_its_branch_by_the_canvas_aspect(int width, int height, float anchor, float x, float scale, float panelWidth)
    {
        var canvas = CanvasOf(width, height);
        var panel = Panel(canvas, new Vector2(1000f, 300f), new Vector2(-70f, 25f));
        panel.sceneObject.AddComponent<UILobbyMiddleAdapter>();

        _host.RunFrame(0.02f);

        var a = new Vector2(anchor, 0.5f);
        Assert.Equal((a, a, a), (panel.anchorMin, panel.anchorMax, panel.pivot));
        // The starting x of −70 is replaced in both branches, while y stays at 25.
        Assert.Equal(new Vector2(x, 25f), panel.anchoredPosition);
        Assert.Equal(scale, panel.localScale.X, 4);
        Assert.Equal(new Vector3(panel.localScale.X), panel.localScale);
        Assert.Equal(panelWidth, panel.sizeDelta.X, 3);
        Assert.Equal(300f, panel.sizeDelta.Y);
    }

    [Fact]
    public void Without_a_canvas_above_them_the_adapters_leave_the_object_alone_and_still_restore_on_destruction()
    {
        // A 4:3 screen, on which both adapters would change the rectangle if there were a canvas
        // above it.
        Screen.SetResolution(1920, 1440);
        var o = new SceneObject("loose", typeof(RectTransform));
        var rt = (RectTransform)o.transform;
        rt.localScale = new Vector3(2f, 2f, 2f);
        rt.sizeDelta = new Vector2(500f, 100f);
        o.AddComponent<UIAdapter>();
        o.AddComponent<UILobbyMiddleAdapter>();
        _host.RunFrames(2, 0.02f);

        Assert.Equal((new Vector3(2f), new Vector2(500f, 100f), new Vector2(0.5f, 0.5f)), (rt.localScale, rt.sizeDelta, rt.anchorMin));

        // Moves the scale away from its first value; otherwise the check after Destroy would pass
        // even if nothing were restored.
        rt.localScale = Vector3.One;
        EngineObject.Destroy(o);
        _host.RunFrame(0.02f);
        Assert.Equal(new Vector3(2f), rt.localScale);
    }
}
