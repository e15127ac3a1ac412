/*
 * Builds a small user interface from images, a mask, mixed-script text and a button, saves a frame
 * as a PNG, and checks the decoded file at chosen pixels. The helper methods make flat and framed
 * sprites, find the font files and count bright pixels where exact glyph shapes cannot be
 * predicted. The order matters: two frames settle the scene, the screenshot is requested and taken
 * by the next frame, and the click follows, so that it cannot alter the saved picture.
 */
using System.Numerics;
using Platform.EventSystems;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Text;
using Platform.UI;

namespace Platform.Raylib.Tests.Window;

/// <summary>
/// Boots a small UI (an image, a sliced image, a Latin and CJK text, a masked child and a button),
/// saves the frame as a PNG and checks the pixels of the saved file.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SmallSceneTests(WindowFixture fixture)
{
    private static readonly Color32 Red = new(220, 30, 30, 255);
    private static readonly Color32 Blue = new(30, 60, 220, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);
    private static readonly Color32 Green = new(30, 180, 60, 255);
    private static readonly Color32 Yellow = new(240, 220, 20, 255);
    private static readonly Color32 Orange = new(250, 140, 20, 255);

    public static string ScreenshotPath => Path.Combine(AppContext.BaseDirectory, "screenshots", "window-scene.png");

    [SkippableFact]
    public void The_small_scene_draws_images_slices_text_masks_and_a_button_and_the_button_clicks()
    {
        var window = fixture.Window;
        // Declared first so that it is disposed last: using declarations end in reverse order, and
        // the Latin font refers to this one as its fallback.
        using var cjk = Font.Load(ReadFont("DroidSansFallbackFull.ttf"), "DroidSansFallbackFull.ttf");
        using var latin = Font.Load(ReadFont("DejaVuSans.ttf"), "DejaVuSans.ttf");
        latin.AddFallback(cjk);
        var scene = new TestScene(window);
        // The raycaster on the canvas and the event system are what carry the pointer click to the
        // button.
        scene.Canvas.sceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("EventSystem", typeof(EventSystem));

        var image = scene.AddUI<Image>("image", 20, 160, 60, 60);
        image.sprite = SolidSprite(Red);

        var sliced = scene.AddUI<Image>("sliced", 100, 160, 100, 60);
        sliced.sprite = FramedSprite(Blue, White);
        sliced.type = Image.Type.Sliced;

        var maskImage = scene.AddUI<Image>("mask", 230, 170, 60, 40);
        maskImage.color = new Color(0.12f, 0.7f, 0.24f, 1f);
        maskImage.sceneObject.AddComponent<Mask>();
        // The child spans x 210 to 319 and y 130 to 239, larger than the mask's 230 to 289 and 170
        // to 209 on every side, so clipping can be checked all round.
        var child = scene.AddUI<Image>("masked child", 210, 130, 110, 110, maskImage.transform);
        child.color = Yellow;

        var text = scene.AddUI<Platform.UI.Text>("text", 20, 80, 280, 50);
        text.font = latin;
        text.fontSize = 32;
        text.color = White;
        // Left alignment, with overflow instead of wrapping, keeps the text on one line from x =
        // 20, which the two ink counts below depend on.
        text.alignment = TextAnchor.MiddleLeft;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.text = "Vireo 你好世界";

        var buttonImage = scene.AddUI<Image>("button", 200, 20, 100, 40);
        buttonImage.color = Orange;
        var button = buttonImage.sceneObject.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        scene.Draw(2);
        // The request is served by the frame that follows, so the file exists only after the next
        // Draw.
        window.RequestScreenshot(ScreenshotPath);
        scene.Draw(1);
        // The middle of the button, which covers x 200 to 299 and y 20 to 59; the frame after it
        // delivers the click.
        PointerInput.Click(new Vector2(250, 40));
        scene.Draw(1);

        Assert.Equal(1, clicks);
        // The decoded texture is read with y counting up from the bottom, so the window positions
        // used above apply without the flip that TestScene.Pixel makes.
        var shot = Texture2D.Decode(File.ReadAllBytes(ScreenshotPath), "screenshot");
        Assert.Equal((WindowFixture.Width, WindowFixture.Height), (shot.width, shot.height));

        ColorAssert.Near(Red, shot.GetPixel(50, 190), where: "the image");
        // One pixel in from the corner at (100, 160), within the frame of the sliced sprite.
        ColorAssert.Near(Blue, shot.GetPixel(101, 161), where: "the sliced image's corner");
        ColorAssert.Near(Blue, shot.GetPixel(198, 218), where: "the sliced image's far corner");
        ColorAssert.Near(White, shot.GetPixel(150, 190), where: "the sliced image's middle");
        ColorAssert.Near(Yellow, shot.GetPixel(260, 190), where: "the masked child inside the mask");
        ColorAssert.Near(TestScene.Background, shot.GetPixel(215, 190), where: "the masked child left of the mask");
        ColorAssert.Near(TestScene.Background, shot.GetPixel(260, 140), where: "the masked child below the mask");
        ColorAssert.Near(TestScene.Background, shot.GetPixel(300, 225), where: "the masked child above and right of the mask");
        ColorAssert.Near(Orange, shot.GetPixel(250, 40), tolerance: 12, where: "the button");
        ColorAssert.Near(TestScene.Background, shot.GetPixel(10, 10), where: "empty window");

        // The text is split by column: the Latin word falls in x 20 to 109 and the fallback glyphs
        // in 130 to 299. Counting them apart shows that the fallback font drew its share.
        var latinInk = BrightPixels(shot, 20, 110, 80, 130);
        var cjkInk = BrightPixels(shot, 130, 300, 80, 130);
        Assert.True(latinInk > 150, $"The Latin part of the text left only {latinInk} bright pixels.");
        Assert.True(cjkInk > 300, $"The CJK part of the text left only {cjkInk} bright pixels.");
        // An empty strip below the button, as a control: it shows that the background itself is
        // not counted as ink.
        Assert.Equal(0, BrightPixels(shot, 20, 300, 0, 15));
    }

    /// <summary>
    /// The upper bounds are exclusive, so 80 to 130 means rows 80 to 129. The limit of 180 lets in
    /// slightly softened glyph edges and leaves out the orange button, whose green and blue are
    /// lower.
    /// </summary>
    private static int BrightPixels(Texture2D shot, int x0, int x1, int y0, int y1)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = shot.GetPixel(x, y);
                if (p.r > 180 && p.g > 180 && p.b > 180)
                    n++;
            }
        }
        return n;
    }

    private static Sprite SolidSprite(Color32 color)
    {
        var texture = Texture2D.FromPixels(4, 4, Enumerable.Repeat(color, 16).ToArray(), "solid");
        texture.filterMode = FilterMode.Point;
        return Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f);
    }

    /// <summary>16x16: a 4-texel frame of one colour around a middle of another, sliced at the frame.</summary>
    private static Sprite FramedSprite(Color32 frame, Color32 middle)
    {
        var pixels = new Color32[16 * 16];
        for (var y = 0; y < 16; y++)
        {
            // Indices 0 to 3 and 12 to 15 on either axis belong to the frame, leaving an 8 × 8
            // middle; the border of 4 passed to Sprite.Create must match.
            for (var x = 0; x < 16; x++)
                pixels[y * 16 + x] = x < 4 || y < 4 || x >= 12 || y >= 12 ? frame : middle;
        }
        var texture = Texture2D.FromPixels(16, 16, pixels, "framed");
        texture.filterMode = FilterMode.Point;
        return Sprite.Create(texture, new Rect(0, 0, 16, 16), new Vector2(0.5f, 0.5f), 100f, new Vector4(4, 4, 4, 4), "framed");
    }

    /// <summary>
    /// Walks up from the test's output directory and takes the first content/fonts folder that
    /// holds the file, so the fonts need not be copied beside the tests. Reaching the root without
    /// a match throws.
    /// </summary>
    private static byte[] ReadFont(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "fonts", file);
            if (File.Exists(candidate))
                return File.ReadAllBytes(candidate);
        }
        throw new FileNotFoundException($"Font {file} is not in content/fonts above {AppContext.BaseDirectory}.");
    }
}
