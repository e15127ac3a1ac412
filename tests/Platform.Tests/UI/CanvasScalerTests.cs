/*
 * Checks that a canvas fitted to the screen gets the right scale factor and that its children land
 * on the right screen pixels. Each test sets the static Screen state, builds a canvas through
 * UiBuilder, sets its scaler where it has one, and runs one headless frame before it asserts. The
 * frame is what applies the settings, so the results are read only after it. Two theories take
 * their rows from the data tables declared above them, all for a 1920 x 1080 reference.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each one starts with its own
    /// host.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The two ratios decide each row. At 2560 x 1080 they are 2560/1920 = 1.333 and 1080/1080 = 1:
    /// Expand takes the smaller, Shrink the larger. At 1080 x 1920 they are 0.5625 and 1.778, so
    /// Expand gives 0.5625.
    /// </summary>
    public static TheoryData<int, int, CanvasScaler.ScreenMatchMode, float, float> ScaleCases => new()
    {
        // screen, mode, match, expected scale factor for a 1920 x 1080 reference
        { 1920, 1080, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0f, 1f },
        { 960, 540, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0f, 0.5f },
        { 1280, 1080, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0f, 1280f / 1920f },
        { 1280, 1080, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 1f, 1f },
        // Half way between width (x0.5) and height (x2) in log space is x1.
        { 960, 2160, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1f },
        { 2560, 1080, CanvasScaler.ScreenMatchMode.Expand, 0f, 1f },
        { 2560, 1080, CanvasScaler.ScreenMatchMode.Shrink, 0f, 2560f / 1920f },
        { 1080, 1920, CanvasScaler.ScreenMatchMode.Expand, 0f, 1080f / 1920f },
    };

    [Theory]
    [MemberData(nameof(ScaleCases))]
    public void Scaler_fits_the_reference_resolution_to_the_screen(int w, int h, CanvasScaler.ScreenMatchMode mode, float match, float expected)
    {
        Screen.SetResolution(w, h);
        var canvas = UiBuilder.Canvas();
        var scaler = canvas.sceneObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1920, 1080);
        scaler.screenMatchMode = mode;
        scaler.matchWidthOrHeight = match;

        _host.RunFrame(1 / 60f);

        Assert.Equal(expected, canvas.scaleFactor, 4);
        // The canvas covers the screen exactly: its size times the factor is the screen.
        var rt = canvas.rectTransform;
        // The rectangle is measured in canvas units, so at 960 x 540 with factor 0.5 it must be
        // 1920 units wide.
        Assert.Equal(w, rt.rect.width * canvas.scaleFactor, 2);
        Assert.Equal(h, rt.rect.height * canvas.scaleFactor, 2);
        Assert.Equal(Vector2.Zero, rt.Min(), new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(w, h), rt.Max(), new Vector2Comparer(0.01f));
    }

    /// <summary>
    /// First row: the canvas is 1920 x 1080 units, the top right pivot sits at (1900, 1060), and
    /// the element reaches back to (1700, 960); halved, that is (850, 480) to (950, 530). Third
    /// row: the anchors stretch, so sizeDelta shrinks the element by 100 to 1820 x 980 units.
    /// </summary>
    public static TheoryData<int, int, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> AnchorCases => new()
    {
        // screen, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> expected screen min corner, max corner (scale 0.5 at 960x540)
        { 960, 540, Vector2.One, Vector2.One, Vector2.One, new(-20, -20), new(200, 100), new(850, 480), new(950, 530) },
        { 1920, 1080, Vector2.One, Vector2.One, Vector2.One, new(-20, -20), new(200, 100), new(1700, 960), new(1900, 1060) },
        { 960, 540, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-100, -100), new(25, 25), new(935, 515) },
        { 1920, 1080, new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f), new(0, 40), new(400, 80), new(760, 40), new(1160, 120) },
        { 960, 540, new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f), new(0, 40), new(400, 80), new(380, 20), new(580, 60) },
    };

    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void Anchored_elements_follow_the_screen_size(int w, int h, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Vector2 min, Vector2 max)
    {
        Screen.SetResolution(w, h);
        var canvas = UiBuilder.Canvas();
        var scaler = canvas.sceneObject.AddComponent<CanvasScaler>();
        // The match mode stays at its default, which cannot matter here: both screens are 16:9
        // like the reference, so width and height give the same ratio.
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1920, 1080);
        var o = new SceneObject("e", typeof(RectTransform));
        var rt = (RectTransform)o.transform;
        rt.SetParent(canvas.transform, false);
        rt.anchorMin = aMin;
        rt.anchorMax = aMax;
        rt.pivot = pivot;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;

        _host.RunFrame(1 / 60f);

        Assert.Equal(min, rt.Min(), new Vector2Comparer(0.01f));
        Assert.Equal(max, rt.Max(), new Vector2Comparer(0.01f));
    }

    [Fact]
    public void Resizing_the_screen_refits_the_canvas_in_the_next_frame()
    {
        // No resolution is set first, because the assertion below relies on the screen starting at
        // 1280 x 720.
        var canvas = UiBuilder.Canvas();
        var image = UiBuilder.Fill<Image>(canvas, "full");
        _host.RunFrame(1 / 60f);
        Assert.Equal(new Vector2(1280, 720), image.rectTransform.Max(), new Vector2Comparer(0.01f));

        Screen.SetResolution(800, 600);
        _host.RunFrame(1 / 60f);

        Assert.Equal(new Vector2(800, 600), image.rectTransform.Max(), new Vector2Comparer(0.01f));
        // Vertices 0 and 2 are the bottom left and top right corners, so this proves the mesh was
        // rebuilt too, not just the rectangle.
        Assert.Equal(800f, image.mesh[2].position.X - image.mesh[0].position.X, 3);
    }

    [Fact]
    public void Constant_physical_size_follows_the_dpi()
    {
        Screen.SetDpi(144);
        var canvas = UiBuilder.Canvas();
        var scaler = canvas.sceneObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPhysicalSize;
        scaler.physicalUnit = CanvasScaler.Unit.Points;
        _host.RunFrame(1 / 60f);
        // A point is 1/72 inch, so 144 dpi gives 144 / 72 = 2 pixels per unit.
        Assert.Equal(2f, canvas.scaleFactor, 4);
    }
}
