/*
 * Checks that an image with borders, filled horizontally, is sliced first and then cut off at the
 * fill, so its end keeps its width and the rest is not squeezed. The sprite has red end columns
 * and a green middle, which makes the slices visible as colours at known pixels. The bar is drawn
 * half full, then full to show the right end.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Raylib.Tests.Window;

/// <summary>A progress bar: a horizontally filled image of a sprite with borders, half full, in the window.</summary>
[Collection(WindowCollection.Name)]
public sealed class FilledSlicedImageTests(WindowFixture fixture)
{
    private static readonly Color32 End = new(220, 40, 40, 255);
    private static readonly Color32 Middle = new(40, 200, 60, 255);

    [SkippableFact]
    public void The_bar_keeps_its_end_at_border_width_and_stops_where_the_fill_ends()
    {
        var scene = new TestScene(fixture.Window);
        // A 200 x 40 bar at (40, 100), its sprite 30 x 30 with borders of 10: red ends, a green middle.
        var bar = scene.AddUI<Image>("bar", 40, 100, 200, 40);
        bar.sprite = EndsSprite();
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0.5f;

        var shot = scene.Draw();

        // The left end covers x 40 to 49. If the sprite were merely stretched, its 10 red columns
        // of 30 would grow to about 67 pixels and (60, 120) would be red.
        ColorAssert.Near(End, TestScene.Pixel(shot, 45, 120), where: "the left end, within its 10 pixels");
        ColorAssert.Near(Middle, TestScene.Pixel(shot, 60, 120), where: "the middle just past the end");
        // Half of 200 pixels ends the fill at x = 140. Green at 135 shows that the bar is cut
        // there; a bar squeezed to 100 pixels would have its red end from 130 to 139.
        ColorAssert.Near(Middle, TestScene.Pixel(shot, 135, 120), where: "the middle just before the fill ends");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(shot, 145, 120), where: "past the fill");
        ColorAssert.Near(Middle, TestScene.Pixel(shot, 100, 137), where: "the middle near the top: no wedge");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(shot, 100, 143), where: "above the bar");

        // The full bar ends at x = 240, so the red end covers 230 to 239 and 225 is still green.
        bar.fillAmount = 1f;
        shot = scene.Draw();
        ColorAssert.Near(End, TestScene.Pixel(shot, 235, 120), where: "the right end when full");
        ColorAssert.Near(Middle, TestScene.Pixel(shot, 225, 120), where: "the middle before the right end");
    }

    private static Sprite EndsSprite()
    {
        // The colour depends on the column alone, so the top and bottom borders are green in the
        // middle too. That is why (100, 137), inside the top border, is expected to be green.
        var pixels = new Color32[30 * 30];
        for (var y = 0; y < 30; y++)
        {
            for (var x = 0; x < 30; x++)
                pixels[y * 30 + x] = x < 10 || x >= 20 ? End : Middle;
        }
        var texture = Texture2D.FromPixels(30, 30, pixels, "ends");
        texture.filterMode = FilterMode.Point;
        // The border of 10 on each side matches the red columns, so the slices and the colours
        // change at the same place.
        return Sprite.Create(texture, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 10, 10), "ends");
    }
}
