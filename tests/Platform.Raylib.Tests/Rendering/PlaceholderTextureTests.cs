/*
 * Checks that image bytes which cannot be decoded give a logged error and a magenta and black
 * checker instead of an exception. The first test looks at the returned texture's name and pixels
 * without drawing; the second shows it on a quad and reads the window back.
 */
using Platform.Raylib.Rendering;

namespace Platform.Raylib.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class PlaceholderTextureTests(WindowFixture fixture)
{
    [Fact]
    public void An_image_that_does_not_decode_is_named_in_an_error_and_becomes_the_checker()
    {
        fixture.Log.Clear();

        var texture = PlaceholderTexture.DecodeOrPlaceholder([1, 2, 3, 4, 5], "ui/broken.png");

        Assert.Contains(fixture.Log.Errors, e => e.Contains("Texture 'ui/broken.png' could not be decoded", StringComparison.Ordinal));
        Assert.Equal("ui/broken.png", texture.Name);
        // The colour changes one cell along x and changes back one cell further along y, which
        // tells a checker from stripes.
        Assert.Equal(PlaceholderTexture.Magenta, texture.GetPixel(0, 0));
        Assert.Equal(PlaceholderTexture.Black, texture.GetPixel(PlaceholderTexture.Cell, 0));
        Assert.Equal(PlaceholderTexture.Magenta, texture.GetPixel(PlaceholderTexture.Cell, PlaceholderTexture.Cell));
    }

    [SkippableFact]
    public void The_placeholder_is_visible_on_screen()
    {
        var scene = new TestScene(fixture.Window);
        var graphic = scene.AddUI<SolidGraphic>("broken image", 0, 0, 64, 64);
        graphic.texture = PlaceholderTexture.DecodeOrPlaceholder([0], "broken");
        // Point filtering keeps the cells from blending into each other, so pixels inside a cell
        // show its exact colour.
        graphic.texture.filterMode = Platform.Rendering.FilterMode.Point;

        var capture = scene.Draw();

        ColorAssert.Near(PlaceholderTexture.Magenta, TestScene.Pixel(capture, 2, 2), where: "first cell");
        ColorAssert.Near(PlaceholderTexture.Black, TestScene.Pixel(capture, 10, 2), where: "second cell");
    }
}
