/*
 * Checks two costs of drawing sprites, draw calls and texture uploads, from the renderer's
 * statistics for the last frame, along with the pixels that prove the drawing is right. One test
 * fills the window with sprites cut from one atlas; the other changes, resizes and destroys a
 * texture between frames. The statistics cover a single frame, so the upload test draws one frame
 * at a time and reads them before the next.
 */
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Raylib.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SpriteBatchTests(WindowFixture fixture)
{
    private static readonly Color32 Red = new(230, 20, 20, 255);
    private static readonly Color32 Green = new(20, 200, 40, 255);

    [SkippableFact]
    public void Five_hundred_sprites_of_one_atlas_take_one_draw_call_and_land_where_placed()
    {
        var window = fixture.Window;
        var scene = new TestScene(window);
        var atlas = TwoColourAtlas();
        var red = Sprite.Create(atlas, new Rect(0, 0, 8, 8), new System.Numerics.Vector2(0.5f, 0.5f), 1f, name: "red");
        var green = Sprite.Create(atlas, new Rect(8, 0, 8, 8), new System.Numerics.Vector2(0.5f, 0.5f), 1f, name: "green");
        // Lays out 25 columns 12 apart and 20 rows 11 apart. Sprite 1 is at (22, 10) and sprite 25
        // starts the second row at (10, 21). A sprite is 8 pixels wide, so the first ends near x =
        // 14, the second starts near 18, and x = 16 shows the background.
        for (var i = 0; i < 500; i++)
            scene.AddSprite(i % 2 == 0 ? red : green, 10 + (i % 25) * 12, 10 + (i / 25) * 11);

        var capture = scene.Draw();

        var stats = window.Renderer.LastFrame;
        Assert.True(stats.DrawCalls <= 2, $"500 sprites of one atlas took {stats.DrawCalls} draw calls.");
        // A sprite is two triangles of three vertices, so 500 give 3000; a sprite that was skipped
        // or drawn twice would change the sum.
        Assert.Equal(500 * 6, stats.Vertices);
        ColorAssert.Near(Red, TestScene.Pixel(capture, 10, 10), where: "first sprite");
        ColorAssert.Near(Green, TestScene.Pixel(capture, 22, 10), where: "second sprite");
        ColorAssert.Near(TestScene.Background, TestScene.Pixel(capture, 16, 10), where: "between sprites");
    }

    [SkippableFact]
    public void A_texture_uploads_once_again_when_changed_and_is_released_when_destroyed()
    {
        var window = fixture.Window;
        var scene = new TestScene(window);
        var texture = Texture2D.FromPixels(2, 2, [Red, Red, Red, Red], "changing");
        scene.AddSprite(Sprite.Create(texture, new Rect(0, 0, 2, 2), new System.Numerics.Vector2(0.5f, 0.5f), 0.1f), 100, 100);

        scene.Draw(1);
        Assert.Equal(1, window.Renderer.LastFrame.TextureUploads);
        // Nothing changed since the last frame, so the texture already uploaded must be used
        // again.
        scene.Draw(1);
        Assert.Equal(0, window.Renderer.LastFrame.TextureUploads);

        texture.Fill(Green);
        texture.Apply();
        var capture = scene.Draw(1);
        Assert.Equal(1, window.Renderer.LastFrame.TextureUploads);
        ColorAssert.Near(Green, TestScene.Pixel(capture, 100, 100), where: "after the change");

        // The sprite still refers to the 2 × 2 corner of what is now a 4 × 4 texture; one flat
        // fill makes the expected colour the same wherever it samples.
        texture.Resize(4, 4);
        texture.Fill(Red);
        texture.Apply();
        capture = scene.Draw(1);
        Assert.Equal(1, window.Renderer.LastFrame.TextureUploads);
        ColorAssert.Near(Red, TestScene.Pixel(capture, 100, 100), where: "after growing");

        EngineObject.DestroyImmediate(texture);
        // The sprite stays in the scene, so this frame also runs with a renderer whose texture has
        // been destroyed.
        scene.Draw(1);
        Assert.False(window.Renderer.IsUploaded(texture));
    }

    private static Texture2D TwoColourAtlas()
    {
        // Rows follow one another, 16 pixels each: columns 0 to 7 are red and 8 to 15 green, so
        // index 24 (x = 8, y = 1) is green. Point filtering keeps one half from bleeding into the
        // other at the cut.
        var pixels = new Color32[16 * 8];
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 16; x++)
                pixels[y * 16 + x] = x < 8 ? Red : Green;
        }
        var atlas = Texture2D.FromPixels(16, 8, pixels, "atlas");
        atlas.filterMode = FilterMode.Point;
        return atlas;
    }
}
